using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Lights;

namespace Handful.Game.Scenes.Lights;

/// <summary>
/// What a bulb-shooting scene hands its play-throughs: the bulbs in the order they are shot, the
/// gun's muzzle and aim, the man under the lamp, and the room.
/// </summary>
public sealed record BulbHandles(IReadOnlyList<LightSphere> Bulbs, Transform Muzzle, System.Numerics.Vector3 Aim, Transform ManChest, RogdollController Man, RoomGlow Room)
{
    /// <summary>The bulb hanging to be shot now: the first not yet broken, once it is showing.</summary>
    public LightSphere? Current => Bulbs.FirstOrDefault(b => !b.isBreak);

    public bool AllBroken => Bulbs.All(b => b.isBreak);
}
