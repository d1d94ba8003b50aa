using Handful.Engine.Core;

namespace Handful.Game.Scenes.Story;

/// <summary>A spawned spark burst removes itself once it has burnt out.</summary>
public sealed class SparkLife : Component
{
    public float seconds = 1f;

    protected override void OnStart() => Destroy(GameObject, seconds);
}
