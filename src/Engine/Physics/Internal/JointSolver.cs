/*
 * Takes joints from waiting to built to broken. MarkPending strips a joint and queues it, and
 * BuildPending turns queued joints into solver constraints once their bodies have runtimes.
 * BeforeStep lets built joints update their drives, and AfterStep reads their loads and breaks
 * those past a limit. JointRuntime.Pending mirrors membership of the pending list, and
 * world.JointedPairs counts, per body pair, the built joints that have EnableCollision off.
 */
using Handful.Engine.Core;

namespace Handful.Engine.Physics.Internal;

/// <summary>Builds joints once their bodies exist, drives them before a step, breaks them after.</summary>
internal sealed class JointSolver
{
    private readonly PhysicsWorld world;
    private readonly List<Joint> pending = new();
    private readonly List<(Joint Joint, float Load)> breaking = new();

    public JointSolver(PhysicsWorld world) => this.world = world;

    public void MarkPending(Joint joint)
    {
        // The old constraints go first, so the next build starts from an empty list instead of
        // adding a second set.
        Teardown(joint);
        joint.Runtime ??= new JointRuntime(world);
        // The flag keeps a joint from being queued twice when several body changes mark it before
        // the next build.
        if (!joint.Runtime.Pending)
        {
            joint.Runtime.Pending = true;
            pending.Add(joint);
        }
    }

    public void BuildPending()
    {
        // Walking backwards lets RemoveAt drop an entry without shifting those still to be
        // visited.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var joint = pending[i];
            if (joint.Runtime is not { } rt || joint.IsDestroyed || joint.IsBroken || !joint.IsActiveAndEnabled)
            {
                if (joint.Runtime != null)
                {
                    joint.Runtime.Pending = false;
                }

                pending.RemoveAt(i);
                continue;
            }

            if (TryBuild(joint, rt))
            {
                rt.Pending = false;
                pending.RemoveAt(i);
            }
        }
    }

    private bool TryBuild(Joint joint, JointRuntime rt)
    {
        var own = joint.Body;
        if (own?.Runtime is not { } ownRt)
        {
            return false;
        }

        var connected = joint.ConnectedBody;
        // Returning false leaves the joint queued, so it is tried again on the next pass, for
        // instance once the connected body has its runtime.
        if (connected != null && (connected.IsDestroyed || connected.Runtime == null || connected == own))
        {
            return false;
        }

        rt.Own = own;
        rt.Connected = connected;
        rt.Body1 = connected?.Runtime!.Native ?? world.Native.NullBody;
        rt.Body2 = ownRt.Native;
        try
        {
            joint.Build(rt);
        }
        catch (Exception e)
        {
            Log.Error($"{joint.GetType().Name} on '{joint.GameObject.Name}' could not be built: {e.Message}");
            // Constraints added before the exception are taken out again. Returning true then
            // dequeues the joint, so a failing build is not retried on each pass, and Built stays
            // false.
            RemoveConstraints(rt);
            return true;
        }

        rt.Built = true;
        if (connected != null && !joint.EnableCollision)
        {
            rt.JointedKey = PhysicsWorld.PairKey(own.Id, connected.Id);
            // This is a count because two joints may tie the same pair: it goes 1, 2, and tearing
            // one down leaves 1, so the pair stays listed until the last joint goes.
            world.JointedPairs[rt.JointedKey] = world.JointedPairs.GetValueOrDefault(rt.JointedKey) + 1;
        }

        rt.Body2.SetActivationState(true);
        return true;
    }

    public void Teardown(Joint joint)
    {
        if (joint.Runtime is not { } rt)
        {
            return;
        }

        RemoveConstraints(rt);
        if (rt.JointedKey != 0 && world.JointedPairs.TryGetValue(rt.JointedKey, out int n))
        {
            if (n <= 1)
            {
                world.JointedPairs.Remove(rt.JointedKey);
            }
            else
            {
                world.JointedPairs[rt.JointedKey] = n - 1;
            }
        }

        // Zero marks that this joint holds no count, so a second teardown cannot lower the pair's
        // count again.
        rt.JointedKey = 0;
        if (rt.Built && rt.Body2.IsValid)
        {
            rt.Body2.SetActivationState(true);
        }

        rt.Built = false;
    }

    private void RemoveConstraints(JointRuntime rt)
    {
        foreach (var c in rt.Constraints)
        {
            if (c.IsValid)
            {
                world.Native.Remove(c);
            }
        }

        rt.Constraints.Clear();
    }

    /// <summary>A body entered or left the world: joints on it or tied to it are rebuilt when they can be.</summary>
    public void BodyChanged(Rigidbody body)
    {
        foreach (var joint in world.Joints)
        {
            if (joint.Runtime is not { } rt)
            {
                continue;
            }

            // Own and Connected hold the bodies of the last build attempt, while the other two
            // tests catch joints that have not reached one or now point elsewhere.
            if (rt.Own == body || rt.Connected == body || joint.GameObject == body.GameObject || joint.ConnectedBody == body)
            {
                MarkPending(joint);
            }
        }
    }

    public void BeforeStep(float dt)
    {
        var joints = world.Joints;
        for (int i = 0; i < joints.Count; i++)
        {
            if (joints[i].Runtime is { Built: true } rt)
            {
                joints[i].Drive(rt, dt);
            }
        }
    }

    public void AfterStep(float substep)
    {
        var joints = world.Joints;
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.Runtime is not { Built: true } rt)
            {
                continue;
            }

            var (force, torque) = joint.Load(rt, substep);
            joint.CurrentForce = force;
            joint.CurrentTorque = torque;
            // A BreakForce of zero or less breaks the joint on its first measured step. With a
            // limit of 50, a force of 60 breaks it with load 60; a break by torque alone still
            // reports the force.
            if (joint.BreakForce <= 0f || force > joint.BreakForce || torque > joint.BreakTorque)
            {
                breaking.Add((joint, Math.Max(force, 0f)));
            }
        }

        // Breaking waits until the loop above is done because Break removes the joint from the
        // list being indexed.
        foreach (var (joint, load) in breaking)
        {
            Break(joint, load);
        }

        breaking.Clear();
    }

    private void Break(Joint joint, float load)
    {
        Teardown(joint);
        joint.IsBroken = true;
        world.Joints.Remove(joint);
        joint.RaiseBroken(load);
        var comps = joint.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IJointBreakHandler handler && comps[i].IsActiveAndEnabled)
            {
                try
                {
                    handler.OnJointBreak(joint, load);
                }
                catch (Exception e)
                {
                    Log.Error($"{comps[i].GetType().Name} on '{joint.GameObject.Name}': {e}");
                }
            }
        }

        // Destruction comes last, after the handlers have received the joint.
        World.Destroy(joint);
    }
}
