namespace Handful.Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle, in own units.</summary>
public readonly record struct Padding(float Left = 0f, float Right = 0f, float Top = 0f, float Bottom = 0f)
{
    public static Padding All(float v) => new(v, v, v, v);
}
