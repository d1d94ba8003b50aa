using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a vacuuming scene hands its play-throughs: the vacuum's mouth, and the trash with the colliders that show which pieces are still out.</summary>
public sealed record VacuumHandles(VacuumTrigger Mouth, IReadOnlyList<Collider> Trash)
{
    public IEnumerable<Collider> Left => Trash.Where(c => c.Enabled);
}
