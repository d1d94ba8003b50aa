using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Internal;

/// <summary>
/// Finds what overlaps each trigger after the step. Jitter's solver leaves out pairs with no
/// dynamic body (a kinematic beam crossing a static trigger), so triggers are tested here:
/// the tree gives candidates by bounds, then an exact overlap test decides.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly PhysicsWorld world;
    private readonly List<IDynamicTreeProxy> candidates = new();

    public TriggerScanner(PhysicsWorld world) => this.world = world;

    public void Scan()
    {
        var triggers = world.TriggerColliders;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (trigger.Runtime is not { Built: true } rt)
            {
                continue;
            }

            for (int s = 0; s < rt.Attached.Count; s++)
            {
                ScanShape(trigger, rt.Attached[s]);
            }
        }
    }

    private void ScanShape(Collider trigger, RigidBodyShape shape)
    {
        var box = shape.WorldBoundingBox;
        candidates.Clear();
        world.Native.DynamicTree.Query(candidates, box);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape otherShape)
            {
                continue;
            }

            var other = world.OwnerOf(otherShape);
            if (other == null || other == trigger)
            {
                continue;
            }

            // Two triggers: the one with the smaller id does the test.
            if (other.IsTrigger && other.Id < trigger.Id)
            {
                continue;
            }

            if (!world.Filter.ShouldTrigger(trigger, other))
            {
                continue;
            }

            if (world.Contacts.SeenThisStep(PhysicsWorld.PairKey(trigger.Id, other.Id)))
            {
                continue;
            }

            if (Overlaps(shape, otherShape))
            {
                world.Contacts.Touch(trigger, other, true);
            }
        }

        candidates.Clear();
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }
}
