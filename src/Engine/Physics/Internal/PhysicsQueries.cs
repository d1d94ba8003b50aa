/*
 * Answers spatial questions by syncing the world first, then reading Jitter's tree and mapping the
 * shapes found back to their owning colliders. Both ray entry points set the filter fields and go
 * through Cast, whose callbacks read those fields while the tree is searched. Overlaps take
 * candidates by bounds and confirm them with an exact test, and closest points are measured shape
 * by shape. The filter fields, probe, candidate list and stamp are reused between calls, so one
 * instance must not run two queries at once.
 */
using System.Numerics;
using Handful.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Internal;

/// <summary>Ray casts, overlaps and closest points against the world as of the last sync.</summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld world;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly SphereShape probe = new(1f);
    private int rayMask;
    private Collider? rayOnly;
    /// <summary>
    /// Number of the current overlap query. Raising it makes the marks left on colliders by earlier
    /// queries stale, with no need to clear them.
    /// </summary>
    private int stamp;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        // The callbacks are stored once as delegates so that a cast does not allocate new ones.
        rayPre = AcceptForRay;
        rayPost = KeepRayHit;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = RaycastHit.Miss(origin);
        // Written as a negated comparison so that NaN is rejected along with zero and negative
        // distances.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }

        world.EnsureSynced();
        var dir = Vector3.Normalize(direction);
        rayMask = layerMask;
        // Clearing this makes AcceptForRay use the layer mask instead of a single collider.
        rayOnly = null;
        return Cast(origin, dir, maxDistance, ref hit);
    }

    public bool RaycastCollider(Collider collider, Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = RaycastHit.Miss(ray.Origin);
        if (!(maxDistance > 0f))
        {
            return false;
        }

        world.EnsureSynced();
        // AcceptForRay ignores the mask while rayOnly is set, so the target's layer plays no part
        // here.
        rayMask = ~0;
        rayOnly = collider;
        bool found = Cast(ray.Origin, ray.Direction, maxDistance, ref hit);
        rayOnly = null;
        return found;
    }

    private bool Cast(Vector3 origin, Vector3 dir, float maxDistance, ref RaycastHit hit)
    {
        // An infinite distance is replaced by a large finite length before it reaches the tree.
        float limit = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        if (!world.Native.DynamicTree.RayCast(origin, dir, limit, rayPre, rayPost, out var proxy, out var normal, out float lambda))
        {
            return false;
        }

        if (proxy is not RigidBodyShape shape || world.OwnerOf(shape) is not { } collider)
        {
            return false;
        }

        // The hit is overwritten only on success, so a failed cast leaves the caller with the Miss
        // value set earlier.
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = collider,
            Rigidbody = collider.Runtime?.Body,
            Transform = collider.Transform,
        };
        return true;
    }

    private bool AcceptForRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || world.OwnerOf(shape) is not { } c)
        {
            return false;
        }

        // The mask has one bit per layer: layer 3 tests bit value 8, so a mask of 9 accepts layers
        // 0 and 3.
        return rayOnly != null ? c == rayOnly : (rayMask & (1 << c.GameObject.Layer)) != 0;
    }

    // A ray that starts inside a shape does not hit it (the gun's own barrel, the camera's near plane).
    private static bool KeepRayHit(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        world.EnsureSynced();
        // The floor keeps the probe's radius positive when the caller asks for zero, which then
        // acts almost as a point test.
        probe.Radius = Math.Max(radius, 1e-5f);
        stamp++;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        candidates.Clear();
        world.Native.DynamicTree.Query(candidates, box);
        JQuaternion identity = JQuaternion.Identity;
        JVector at = center;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || world.OwnerOf(shape) is not { Runtime: { } rt } c)
            {
                continue;
            }

            // A collider with several shapes can turn up several times among the candidates. Once
            // one of its shapes has matched, the stamp skips the rest, so it is listed once.
            if (rt.QueryStamp == stamp || (layerMask & (1 << c.GameObject.Layer)) == 0)
            {
                continue;
            }

            var body = shape.RigidBody;
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            RigidBodyShape probeShape = probe;
            if (NarrowPhase.Overlap(probeShape, shape, identity, orientation, at, position))
            {
                // The stamp is set only on a real overlap, so a miss on one shape still lets the
                // collider's other shapes be tested.
                rt.QueryStamp = stamp;
                results.Add(c);
            }
        }

        candidates.Clear();
        return results.Count;
    }

    public Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        world.EnsureSynced();
        // With no attached shapes there is nothing to measure against, and the query point itself
        // comes back.
        if (collider.Runtime is not { } rt || rt.Attached.Count == 0)
        {
            return point;
        }

        var support = SupportPoint.Instance;
        JQuaternion identity = JQuaternion.Identity;
        JVector at = point;
        float best = float.MaxValue;
        Vector3 bestPoint = point;
        foreach (var shape in rt.Attached)
        {
            var body = shape.RigidBody;
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            var s = shape;
            if (!NarrowPhase.Distance(support, s, identity, orientation, at, position,
                    out _, out JVector onShape, out _, out float distance))
            {
                // Inside (or touching) this shape: the point is its own closest point.
                return point;
            }

            // Keeps the nearest surface point over the collider's shapes: distances of 3, 1 and 2
            // leave the second shape's point.
            if (distance < best)
            {
                best = distance;
                bestPoint = onShape;
            }
        }

        return bestPoint;
    }

    /// <summary>A single point as a support-mapped shape, for distance queries.</summary>
    private sealed class SupportPoint : ISupportMappable
    {
        public static SupportPoint Instance = new();

        /// <summary>
        /// Answering zero for every direction gives a shape with no extent, so the position passed
        /// to the distance query alone places the point.
        /// </summary>
        public void SupportMap(in JVector direction, out JVector result) => result = JVector.Zero;

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
