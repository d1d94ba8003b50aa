namespace Handful.Engine.Core;

/// <summary>A field a copy starts with its default value instead of the template's (run-time handles, caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
