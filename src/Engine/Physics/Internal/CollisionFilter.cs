using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Handful.Engine.Physics.Internal;

/// <summary>
/// Decides which collider pairs may touch: not two parts of one body, not a body with collision
/// detection off, the layer matrix, pairs told to ignore each other, bodies joined by a joint
/// that keeps them apart. Triggers never reach the solver; they are scanned separately.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld world;

    public CollisionFilter(PhysicsWorld world) => this.world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb)
        {
            return false;
        }

        var a = world.OwnerOf(sa);
        var b = world.OwnerOf(sb);
        return a != null && b != null && !a.IsTrigger && !b.IsTrigger && ShouldCollide(a, b);
    }

    /// <summary>Trigger events need a body on at least one side (kinematic counts).</summary>
    public bool ShouldTrigger(Collider trigger, Collider other) =>
        Allowed(trigger, other) && (trigger.Runtime!.Body != null || other.Runtime!.Body != null);

    public bool ShouldCollide(Collider a, Collider b) => Allowed(a, b);

    private bool Allowed(Collider a, Collider b)
    {
        if (a.Runtime is not { } ra || b.Runtime is not { } rb)
        {
            return false;
        }

        var bodyA = ra.Body;
        var bodyB = rb.Body;
        if (bodyA != null && bodyA == bodyB)
        {
            return false;
        }

        if (bodyA is { DetectCollisions: false } || bodyB is { DetectCollisions: false })
        {
            return false;
        }

        if (!world.LayerMatrix.Collides(a.GameObject.Layer, b.GameObject.Layer))
        {
            return false;
        }

        if (world.IgnoredPairs.Count > 0 && world.IgnoredPairs.Contains(PhysicsWorld.PairKey(a.Id, b.Id)))
        {
            return false;
        }

        return bodyA == null || bodyB == null || world.JointedPairs.Count == 0 ||
               !world.JointedPairs.ContainsKey(PhysicsWorld.PairKey(bodyA.Id, bodyB.Id));
    }
}
