using System.Numerics;
using Handful.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Internal;

/// <summary>
/// Keeps bodies and transforms in step. Before a step: transform writes teleport bodies,
/// moved static colliders follow their objects, queued forces and swept kinematic moves are
/// applied. After it: poses are written back, parents before children, so a child's own body
/// is not dragged along by its parent's.
/// </summary>
internal sealed class BodySync
{
    private const float PoseEpsilon = 1e-6f;

    private readonly PhysicsWorld world;
    private readonly List<Rigidbody> writeOrder = new();
    private bool orderDirty = true;

    public BodySync(PhysicsWorld world) => this.world = world;

    public void InitBody(Rigidbody body, BodyRuntime rt)
    {
        var native = rt.Native;
        var t = body.Transform;
        native.Position = t.Position;
        native.Orientation = t.Rotation;
        native.AffectedByGravity = body.UseGravity;
        native.AllowedMotion = Rigidbody.ToMotionAxes(body.Constraints);
        ApplyMotionType(body, rt);
        if (!body.IsKinematic)
        {
            native.Velocity = body.StoredVelocity;
            native.AngularVelocity = body.StoredAngularVelocity;
        }

        Record(body, rt);
        rt.Trail.Reset(native);
        orderDirty = true;
    }

    public void BodyRemoved() => orderDirty = true;

    public void ApplyMotionType(Rigidbody body, BodyRuntime rt)
    {
        var native = rt.Native;
        if (body.IsKinematic)
        {
            native.MotionType = MotionType.Kinematic;
            // Jitter keeps a kinematic body's velocity; ours move only when code moves them.
            native.Velocity = JVector.Zero;
            native.AngularVelocity = JVector.Zero;
        }
        else
        {
            native.MotionType = MotionType.Dynamic;
            rt.MassDirty = true;
            world.MarkMassDirty();
        }

        native.SetActivationState(true);
    }

    /// <summary>The nearest enabled body on the collider's object or above it.</summary>
    public Rigidbody? FindBodyFor(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody { Runtime: not null } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    /// <summary>Where the collider sits in its host's frame: its host is its body, or itself when static.</summary>
    public ShapePlacement PlacementOf(Collider c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var body = c.Runtime?.Body;
        if (body == null || body.GameObject == c.GameObject)
        {
            return new ShapePlacement(Vector3.Zero, Quaternion.Identity, scale);
        }

        var bt = body.Transform;
        var inverse = Quaternion.Inverse(bt.Rotation);
        var offset = Vector3.Transform(t.Position - bt.Position, inverse);
        var rotation = Quaternion.Normalize(inverse * t.Rotation);
        return new ShapePlacement(offset, rotation, scale);
    }

    public void SyncTransforms()
    {
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            SyncBody(bodies[i]);
        }

        var colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            SyncCollider(colliders[i]);
        }
    }

    private void SyncBody(Rigidbody body)
    {
        var rt = body.Runtime!;
        var t = body.Transform;
        if (t.Version == rt.SyncedVersion)
        {
            return;
        }

        int depth = Depth(t);
        if (depth != rt.Depth)
        {
            rt.Depth = depth;
            orderDirty = true;
        }

        var native = rt.Native;
        if (t.Version == rt.InterpolatedVersion)
        {
            // Only the drawing pose was set since the step; the body is where it was.
            rt.SyncedVersion = t.Version;
            rt.ForceWriteBack = true;
            return;
        }

        if (!body.IsKinematic && t.LocalPosition == rt.SyncedLocalPosition && t.LocalRotation == rt.SyncedLocalRotation)
        {
            // Only an ancestor moved: a dynamic body keeps its own course and puts its
            // transform back where the simulation has it.
            rt.ForceWriteBack = true;
            rt.SyncedVersion = t.Version;
            return;
        }

        Vector3 position = t.Position;
        Quaternion rotation = t.Rotation;
        if (Vector3.DistanceSquared(position, native.Position) > PoseEpsilon * PoseEpsilon)
        {
            native.Position = position;
        }

        if (MathF.Abs(Quaternion.Dot(rotation, native.Orientation)) < 1f - PoseEpsilon)
        {
            native.Orientation = rotation;
        }

        Record(body, rt);
    }

    private void SyncCollider(Collider c)
    {
        var rt = c.Runtime!;
        if (!rt.Built)
        {
            return;
        }

        var t = c.Transform;
        bool moved = t.Version != rt.SyncedVersion;
        if (!moved && !rt.ShapeDirty && !c.ContentChanged())
        {
            return;
        }

        if (moved && (rt.Body == null || rt.Body.GameObject != c.GameObject))
        {
            var wanted = FindBodyFor(c);
            if (wanted != rt.Body)
            {
                world.Attach(c, wanted);
                return;
            }
        }

        if (rt.StaticHost is { } host)
        {
            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            bool shift = Vector3.DistanceSquared(position, host.Position) > PoseEpsilon * PoseEpsilon;
            bool turn = MathF.Abs(Quaternion.Dot(rotation, host.Orientation)) < 1f - PoseEpsilon;
            if ((shift || turn) && rt.Trail == null)
            {
                // A collider that code moves pushes things like a kinematic body would.
                rt.Trail = new KinematicTrail();
                rt.Trail.Reset(host);
                host.MotionType = MotionType.Kinematic;
                world.MovingStatics.Add(c);
            }

            if (shift)
            {
                host.Position = position;
            }

            if (turn)
            {
                host.Orientation = rotation;
            }
        }

        var placement = PlacementOf(c);
        if (rt.ShapeDirty || c.ContentChanged() || !placement.NearlyEquals(rt.Placement))
        {
            world.Rebuild(c, placement);
        }

        rt.SyncedVersion = t.Version;
    }

    /// <summary>Applies a teleport made through the body's own pose properties at once.</summary>
    public void TeleportNow(Rigidbody body)
    {
        var rt = body.Runtime!;
        rt.Native.Position = body.Transform.Position;
        rt.Native.Orientation = body.Transform.Rotation;
        rt.Trail.Teleported = true;
        Record(body, rt);
    }

    /// <summary>Ends swept moves, then writes poses back, parents first.</summary>
    public void FinishStep()
    {
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rt = bodies[i].Runtime!;
            if (bodies[i].IsKinematic)
            {
                // A kinematic body given a velocity by code moves itself; its transform follows.
                var native = rt.Native;
                if (!rt.Trail.Swept && (((Vector3)native.Velocity).LengthSquared() > 0f || ((Vector3)native.AngularVelocity).LengthSquared() > 0f))
                {
                    rt.ForceWriteBack = true;
                }

                rt.Trail.End(native);
            }
        }

        var moving = world.MovingStatics;
        for (int i = 0; i < moving.Count; i++)
        {
            if (moving[i].Runtime is { StaticHost: { } host, Trail: { } trail })
            {
                trail.End(host);
            }
        }

        if (orderDirty)
        {
            orderDirty = false;
            writeOrder.Clear();
            writeOrder.AddRange(bodies);
            writeOrder.Sort(static (a, b) => a.Runtime!.Depth.CompareTo(b.Runtime!.Depth));
        }

        for (int i = 0; i < writeOrder.Count; i++)
        {
            var body = writeOrder[i];
            var rt = body.Runtime!;
            var native = rt.Native;
            var t = body.Transform;

            // A parent written back earlier in this pass moved this transform too.
            bool dragged = t.Version != rt.SyncedVersion;
            bool write = rt.ForceWriteBack || (!body.IsKinematic && (native.IsActive || dragged));
            if (!write)
            {
                continue;
            }

            rt.ForceWriteBack = false;
            if (t.Parent == null)
            {
                // One change for a root: the world pose is the local pose.
                t.SetLocalPositionAndRotation(native.Position, native.Orientation);
            }
            else
            {
                t.SetPositionAndRotation(native.Position, native.Orientation);
            }
            Record(body, rt);
            var colliders = rt.Colliders;
            for (int j = 0; j < colliders.Count; j++)
            {
                if (colliders[j].Runtime is { } crt)
                {
                    crt.SyncedVersion = colliders[j].Transform.Version;
                }
            }
        }
    }

    /// <summary>
    /// Sets moving dynamic bodies' transforms between the last step's start and end poses, so
    /// drawing at a frame rate other than the step rate stays smooth. The next sync recognises
    /// these writes and leaves the bodies alone.
    /// </summary>
    public void Interpolate(float alpha)
    {
        bool any = false;
        for (int i = 0; i < writeOrder.Count; i++)
        {
            var body = writeOrder[i];
            if (body.IsKinematic || body.Runtime is not { } rt || !rt.Native.IsActive)
            {
                continue;
            }

            // Leave alone what code wrote since the step.
            var t = body.Transform;
            if (t.Version != rt.SyncedVersion && t.Version != rt.InterpolatedVersion)
            {
                continue;
            }

            var position = Vector3.Lerp(rt.StepStartPosition, rt.Native.Position, alpha);
            var rotation = Quaternion.Slerp(rt.StepStartOrientation, rt.Native.Orientation, alpha);
            if (t.Parent == null)
            {
                t.SetLocalPositionAndRotation(position, rotation);
            }
            else
            {
                t.SetPositionAndRotation(position, rotation);
            }

            rt.InterpolatedVersion = -2;
            any = true;
        }

        if (!any)
        {
            return;
        }

        for (int i = 0; i < writeOrder.Count; i++)
        {
            if (writeOrder[i].Runtime is { InterpolatedVersion: -2 } rt)
            {
                rt.InterpolatedVersion = writeOrder[i].Transform.Version;
            }
        }
    }

    internal static void Record(Rigidbody body, BodyRuntime rt)
    {
        var t = body.Transform;
        rt.SyncedVersion = t.Version;
        rt.SyncedLocalPosition = t.LocalPosition;
        rt.SyncedLocalRotation = t.LocalRotation;
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            d++;
        }

        return d;
    }
}
