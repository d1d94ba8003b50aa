using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Story;

/// <summary>A spawned spark burst removes itself once it has burnt out.</summary>
public sealed class SparkLife : Component
{
    public float seconds = 1f;

    protected override void OnStart() => Destroy(GameObject, seconds);
}
