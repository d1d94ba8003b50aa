using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>An effect that removes itself, such as a splash: it is gone <see cref="destroyTime"/> seconds after it appears.</summary>
public sealed class Water : Component
{
    public float destroyTime = 5f;

    protected override void OnCreate() => Destroy(GameObject, destroyTime);
}
