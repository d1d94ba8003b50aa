/*
 * Adds bodies, colliders and joints to the simulation and takes them out again. A non-null Runtime
 * marks a body or collider as a member, so adding or removing it twice does nothing. Colliders get
 * no shapes here: MarkPending queues them, and ResolvePending later finds their body and attaches
 * them. A body that joins or leaves queues the colliders it affects in the same way, while joints
 * are queued in JointSolver.
 */
using Handful.Engine.Physics.Internal;

namespace Handful.Engine.Physics;

/// <summary>Bodies, colliders and joints joining and leaving the world.</summary>
public sealed partial class PhysicsWorld
{
    // ---- bodies ----

    internal void AddBody(Rigidbody body)
    {
        if (body.Runtime != null)
        {
            return;
        }

        var native = Native.CreateRigidBody();
        native.Tag = body;
        var rt = new BodyRuntime(this, native);
        body.Runtime = rt;
        Bodies.Add(body);
        Sync.InitBody(body, rt);
        massDirty = true;

        // Colliders below now belong to this body (or keep a nearer one).
        foreach (var c in body.GameObject.GetComponentsInChildren<Collider>())
        {
            if (c.Runtime is { InWorld: true })
            {
                MarkPending(c);
            }
        }

        JointSolver.BodyChanged(body);
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.Runtime is not { } rt)
        {
            return;
        }

        // The colliders stay in the world without their body: each is detached while its Body is
        // still set, then queued so ResolvePending finds it another host.
        foreach (var c in rt.Colliders.ToArray())
        {
            if (c.Runtime is { } crt)
            {
                DetachShapes(c, crt);
                crt.Body = null;
                MarkPending(c);
            }
        }

        rt.Colliders.Clear();
        JointSolver.BodyChanged(body);
        Native.Remove(rt.Native);
        Bodies.Remove(body);
        Sync.BodyRemoved();
        body.Runtime = null;
    }

    // ---- colliders ----

    internal void AddCollider(Collider c)
    {
        if (c.Runtime != null)
        {
            return;
        }

        c.Runtime = new ColliderRuntime(this) { InWorld = true };
        Colliders.Add(c);
        if (c.IsTrigger)
        {
            TriggerColliders.Add(c);
        }

        MarkPending(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.Runtime is not { } rt)
        {
            return;
        }

        rt.InWorld = false;
        Contacts.Forget(c);
        DetachShapes(c, rt);
        DropStaticHost(c, rt);

        if (rt.Body?.Runtime is { } brt)
        {
            brt.Colliders.Remove(c);
            brt.MassDirty = true;
            massDirty = true;
        }

        rt.Body = null;
        Colliders.Remove(c);
        TriggerColliders.Remove(c);
        // With Runtime null, ResolvePending passes over an entry still left in pendingColliders.
        c.Runtime = null;
    }

    internal void MarkPending(Collider c)
    {
        // The flag lets a Runtime queue its collider only once until ResolvePending clears it.
        if (c.Runtime is { Pending: false } rt)
        {
            rt.Pending = true;
            pendingColliders.Add(c);
        }
    }

    internal void TriggerFlagChanged(Collider c)
    {
        if (c.Runtime is not { } rt)
        {
            return;
        }

        // Contacts made under the old flag are forgotten and their solver arbiters dropped;
        // removing before adding keeps a single entry in TriggerColliders.
        Contacts.Forget(c);
        DropArbitersOf(c);
        TriggerColliders.Remove(c);
        if (c.IsTrigger)
        {
            TriggerColliders.Add(c);
        }

        rt.Host?.SetActivationState(true);
    }

    // ---- joints ----

    internal void AddJoint(Joint joint)
    {
        if (!Joints.Contains(joint))
        {
            Joints.Add(joint);
        }

        JointSolver.MarkPending(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        JointSolver.Teardown(joint);
        Joints.Remove(joint);
    }
}
