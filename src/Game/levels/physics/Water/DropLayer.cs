using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// Poured drops leave the spout in small bunches: on their own layer, which does not collide
/// with itself, they fall as a stream instead of bursting apart.
/// </summary>
public sealed class DropLayer : Component
{
    protected override void OnCreate() => Engine.Physics.Physics.IgnoreLayerCollision(GameLayers.Drop, GameLayers.Drop);
}
