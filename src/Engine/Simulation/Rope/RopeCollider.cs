using Handful.Engine.Core;

namespace Handful.Engine.Simulation.Rope;

/// <summary>
/// Sits beside a collider to give it a rope <see cref="thickness"/>: a marker level scripts read
/// from the rope's collider registry to tell special colliders apart (a cutter, a hazard).
/// Colliders without one are still collided with, at thickness 0.
/// </summary>
public sealed class RopeCollider : Component
{
    public float thickness;
}
