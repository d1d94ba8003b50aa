/*
 * Gives each collider a host in the solver, either its Rigidbody's native body or a static one of
 * its own, and keeps the host's shapes in step with the collider. Attach switches the host and
 * calls Rebuild, which compares the newly built shapes with the attached ones and swaps only what
 * differs. ShapeOwners maps an attached shape's id back to its collider, which is how
 * DropArbitersOf finds the contacts to drop. Mass is only flagged dirty here; ResolvePending has
 * it recomputed.
 */
using Handful.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Handful.Engine.Physics;

/// <summary>Colliders' shapes on their hosts, and the solver contacts between them.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Moves a collider to a new host (a body, or its own static host) and rebuilds its shapes.</summary>
    internal void Attach(Collider c, Rigidbody? body)
    {
        var rt = c.Runtime!;
        // Nothing to do when the shapes already sit on the wanted host, as when a collider is
        // queued twice; without a body, the static host must already exist.
        if (rt.Built && rt.Body == body && (body != null || rt.StaticHost != null))
        {
            return;
        }

        // Shapes leave the old host before Body changes, and the old body is flagged so its mass
        // is recomputed without them.
        DetachShapes(c, rt);
        if (rt.Body?.Runtime is { } old)
        {
            old.Colliders.Remove(c);
            old.MassDirty = true;
            massDirty = true;
        }

        rt.Body = body;
        if (body?.Runtime is { } brt)
        {
            DropStaticHost(c, rt);

            brt.Colliders.Add(c);
            brt.MassDirty = true;
            massDirty = true;
        }
        else if (rt.StaticHost == null)
        {
            var host = Native.CreateRigidBody();
            host.MotionType = MotionType.Static;
            host.Tag = c;
            host.Position = c.Transform.Position;
            host.Orientation = c.Transform.Rotation;
            rt.StaticHost = host;
        }

        Rebuild(c, Sync.PlacementOf(c));
        rt.SyncedVersion = c.Transform.Version;
    }

    /// <summary>Builds or updates a collider's shapes and attaches what changed to its host.</summary>
    internal void Rebuild(Collider c, in ShapePlacement placement)
    {
        var rt = c.Runtime!;
        var host = rt.Host;
        if (host == null)
        {
            return;
        }

        // A collider only moving inside its body (an animated child) keeps the body's mass as is.
        bool reshaped = rt.ShapeDirty || !rt.Built || rt.Placement.Scale != placement.Scale || c.ContentChanged();
        // Stored only after the scale comparison above, which needs the previous placement.
        rt.Placement = placement;
        rt.ShapeDirty = false;
        rt.Built = true;
        c.BuildShapes(rt.Shapes, placement);

        var attached = rt.Attached;
        var shapes = rt.Shapes;
        reshaped |= attached.Count != shapes.Count;
        // Slots are compared pairwise: with 3 attached and 2 built, slots 0 and 1 are compared and
        // slot 2 is removed; with 2 attached and 3 built, slot 2 is added.
        int same = Math.Min(attached.Count, shapes.Count);
        for (int i = 0; i < same; i++)
        {
            if (ReferenceEquals(attached[i], shapes[i]))
            {
                // An instance that was changed in place stays on its host, and only its entry in
                // the collision tree is refreshed.
                if (c.ShapeChangedAt(i))
                {
                    Native.DynamicTree.Update(shapes[i]);
                }
            }
            else
            {
                reshaped = true;
                RemoveShape(host, attached[i]);
                AddShape(host, shapes[i], c);
            }
        }

        for (int i = same; i < attached.Count; i++)
        {
            RemoveShape(host, attached[i]);
        }

        for (int i = same; i < shapes.Count; i++)
        {
            AddShape(host, shapes[i], c);
        }

        attached.Clear();
        attached.AddRange(shapes);
        if (rt.Body?.Runtime is { } brt)
        {
            if (reshaped)
            {
                brt.MassDirty = true;
                massDirty = true;
            }
        }
        else
        {
            host.Friction = c.Friction;
            host.Restitution = c.Bounciness;
        }

        host.SetActivationState(true);
    }

    private void DropStaticHost(Collider c, ColliderRuntime rt)
    {
        if (rt.StaticHost == null)
        {
            return;
        }

        // ShapeOwners entries are not cleared here, so callers run DetachShapes first.
        Native.Remove(rt.StaticHost);
        rt.StaticHost = null;
        if (rt.Trail != null)
        {
            rt.Trail = null;
            MovingStatics.Remove(c);
        }
    }

    private void AddShape(JBody host, RigidBodyShape shape, Collider owner)
    {
        // Preserve leaves the host's mass as it is; BodyMass.Update handles it later for bodies
        // flagged dirty.
        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        ShapeOwners[shape.ShapeId] = owner;
    }

    private void RemoveShape(JBody host, RigidBodyShape shape)
    {
        ShapeOwners.Remove(shape.ShapeId);
        if (shape.RigidBody == host)
        {
            host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }

    private void DetachShapes(Collider c, ColliderRuntime rt)
    {
        var host = rt.Host;
        foreach (var s in rt.Attached)
        {
            ShapeOwners.Remove(s.ShapeId);
            if (host != null && s.RigidBody == host)
            {
                host.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            }
        }

        rt.Attached.Clear();
        rt.Shapes.Clear();
        // These two flags make the next Attach run in full and the next Rebuild count as a
        // reshape.
        rt.Built = false;
        rt.ShapeDirty = true;
    }

    internal Collider? OwnerOf(RigidBodyShape shape) => ShapeOwners.TryGetValue(shape.ShapeId, out var c) ? c : null;

    /// <summary>Drops solver contacts that involve a collider (after it became a trigger or was told to ignore others).</summary>
    internal void DropArbitersOf(Collider c, Collider? other = null)
    {
        if (c.Runtime?.Host is not { } host)
        {
            return;
        }

        // Matches are collected first because removing an arbiter changes the contact set being
        // enumerated.
        scratchArbiters.Clear();
        foreach (var arbiter in host.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            var a = ShapeOwners.GetValueOrDefault(data.Key.Key1);
            var b = ShapeOwners.GetValueOrDefault(data.Key.Key2);
            // A host can carry several colliders, so its contacts are filtered by owner; with no
            // other collider given, any arbiter of this one matches.
            if ((a == c || b == c) && (other == null || a == other || b == other))
            {
                scratchArbiters.Add(arbiter);
            }
        }

        foreach (var arbiter in scratchArbiters)
        {
            Native.Remove(arbiter);
        }

        scratchArbiters.Clear();
    }

    internal void DropContactsOf(Rigidbody body)
    {
        if (body.Runtime is not { } rt)
        {
            return;
        }

        // Both the tracker's record and the solver's arbiters have to go, collider by collider.
        foreach (var c in rt.Colliders)
        {
            Contacts.Forget(c);
            DropArbitersOf(c);
        }
    }

    internal void SetIgnored(Collider a, Collider b, bool ignore)
    {
        // The key ignores order: ids 7 and 3, or 3 and 7, both put 3 in the high half and 7 in the
        // low.
        long key = PairKey(a.Id, b.Id);
        if (ignore)
        {
            // Add returns false for a pair already ignored, so arbiters are searched only on a
            // real change.
            if (IgnoredPairs.Add(key))
            {
                DropArbitersOf(a, b);
            }
        }
        else
        {
            IgnoredPairs.Remove(key);
        }
    }
}
