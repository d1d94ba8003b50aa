using System.Numerics;
using Handful.Engine.Core;
using Jitter2.Dynamics;

namespace Handful.Engine.Physics.Internal;

/// <summary>
/// Turns this step's touching pairs into enter, stay and exit calls. A pair is keyed by its two
/// colliders; the solver's contacts and the trigger scan mark pairs seen, and a pair not seen in
/// a step has ended. A collider that leaves the world (disabled, deactivated, destroyed) takes
/// its pairs with it and no exit is sent for them.
/// </summary>
/// <remarks>
/// Jitter drops a contact at the end of the step when its bodies end up more than a hair apart,
/// even if the solver pushed on it during the step: a fast body caught by a predicted contact
/// and stopped short of the surface (a slap), or a body that bounced straight off. Those still
/// hit something, so contacts that took an impulse in any sub-step are remembered and counted.
/// </remarks>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld world;
    private readonly Dictionary<long, ContactPair> byKey = new();
    private readonly List<ContactPair> pairs = new();
    private readonly Stack<ContactPair> pool = new();
    private readonly HashSet<ArbiterKey> pushed = new();
    private long step;
    private int substep;

    public ContactTracker(PhysicsWorld world) => this.world = world;

    public int PairCount => byKey.Count;

    public void BeginCollect() => step++;

    /// <summary>Before the solver runs.</summary>
    public void BeginStep()
    {
        pushed.Clear();
        substep = 0;
    }

    /// <summary>
    /// After each solver sub-step but the last (whose impulses can still be read after the step):
    /// notes the contacts the solver pushed on.
    /// </summary>
    public void NoteSubstep(int substepCount)
    {
        if (++substep >= substepCount)
        {
            return;
        }

        var contacts = world.Native.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            uint slots = data.UsageMask & ContactData.MaskContactAll;
            if (slots != 0 && TookImpulse(ref data, slots))
            {
                pushed.Add(data.Key);
            }
        }
    }

    private static bool TookImpulse(ref ContactData data, uint slots)
    {
        for (int k = 0; k < 4; k++)
        {
            if ((slots & (1u << k)) != 0 && ContactAt(ref data, k).Impulse > 0f)
            {
                return true;
            }
        }

        return false;
    }

    public bool SeenThisStep(long key) => byKey.TryGetValue(key, out var p) && p.SeenStep == step;

    public ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        long key = PhysicsWorld.PairKey(a.Id, b.Id);
        if (!byKey.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.Key = key;
            pair.A = a;
            pair.B = b;
            pair.IsTrigger = trigger;
            pair.Entered = false;
            pair.Alive = true;
            pair.SeenStep = 0;
            pair.Event = PairEvent.None;
            byKey[key] = pair;
            pairs.Add(pair);
        }

        if (pair.SeenStep != step)
        {
            pair.SeenStep = step;
            pair.PointCount = 0;
        }

        return pair;
    }

    /// <summary>Gathers the solver's touching pairs, each arbiter once.</summary>
    public void CollectCollisions()
    {
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic || body.Runtime is not { } rt)
            {
                continue;
            }

            var native = rt.Native;
            foreach (var arbiter in native.Contacts)
            {
                // An arbiter between two dynamic bodies is listed on both; take it from its first.
                if (arbiter.Body1 != native && arbiter.Body1.MotionType == MotionType.Dynamic)
                {
                    continue;
                }

                Collect(arbiter);
            }
        }
    }

    private void Collect(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        uint slots = data.UsageMask & ContactData.MaskContactAll;
        if (slots == 0)
        {
            // Broken by the end of the step; it counts if the solver pushed on it on the way.
            slots = (data.UsageMask >> 4) & ContactData.MaskContactAll;
            if (slots == 0 || !(TookImpulse(ref data, slots) || pushed.Contains(data.Key)))
            {
                return;
            }
        }

        var a = world.ShapeOwners.GetValueOrDefault(data.Key.Key1);
        var b = world.ShapeOwners.GetValueOrDefault(data.Key.Key2);
        if (a == null || b == null || a == b || !world.Filter.ShouldCollide(a, b))
        {
            return;
        }

        var pair = Touch(a, b, false);
        bool flipped = pair.A != a;
        Vector3 origin = arbiter.Body1.Position;
        for (int k = 0; k < 4; k++)
        {
            if ((slots & (1u << k)) == 0)
            {
                continue;
            }

            ref var contact = ref ContactAt(ref data, k);

            Vector3 point = origin + (Vector3)contact.RelativePosition1;
            Vector3 normal = contact.Normal;

            // The solver pushes the second shape along the normal, so it points from the first toward the second.
            pair.AddPoint(point, flipped ? normal : -normal);
        }
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int k)
    {
        if (k == 0)
        {
            return ref data.Contact0;
        }

        if (k == 1)
        {
            return ref data.Contact1;
        }

        if (k == 2)
        {
            return ref data.Contact2;
        }

        return ref data.Contact3;
    }

    /// <summary>Ends a collider's pairs without exit calls.</summary>
    public void Forget(Collider c)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.Alive && (p.A == c || p.B == c))
            {
                p.Alive = false;
                byKey.Remove(p.Key);
            }
        }

        if (!world.Dispatching)
        {
            Compact();
        }
    }

    public void Clear()
    {
        foreach (var p in pairs)
        {
            p.Alive = false;
        }

        byKey.Clear();
        if (!world.Dispatching)
        {
            Compact();
        }
    }

    public void Dispatch()
    {
        int n = pairs.Count;
        for (int i = 0; i < n; i++)
        {
            var p = pairs[i];
            if (!p.Alive)
            {
                p.Event = PairEvent.None;
            }
            else if (p.SeenStep == step)
            {
                p.Event = p.Entered ? PairEvent.Stay : PairEvent.Enter;
                p.Entered = true;
            }
            else if (!p.IsTrigger && p.SeenStep == step - 1)
            {
                // A fast body's predicted contact can lapse for a step while it closes the last
                // centimetres (slowed, then no longer fast enough to be swept). One missed step
                // is not a parting: no stay for it, and no exit and fresh enter around it.
                p.Event = PairEvent.None;
            }
            else
            {
                p.Event = PairEvent.Exit;
            }
        }

        world.Dispatching = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var p = pairs[i];
                if (p.Event != PairEvent.None && p.Alive)
                {
                    Deliver(p);
                }
            }
        }
        finally
        {
            world.Dispatching = false;
        }

        for (int i = 0; i < n; i++)
        {
            var p = pairs[i];
            if (p.Event == PairEvent.Exit && p.Alive)
            {
                p.Alive = false;
                byKey.Remove(p.Key);
            }
        }

        Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.Alive)
            {
                pairs[w++] = p;
            }
            else
            {
                p.A = null!;
                p.B = null!;

                // A pooled pair must hold nothing of the scene it touched: its collisions' colliders
                // and bodies would keep that whole scene alive until the pair is used again.
                p.ForA.Release();
                p.ForB.Release();
                pool.Push(p);
            }
        }

        pairs.RemoveRange(w, pairs.Count - w);
    }

    private void Deliver(ContactPair p)
    {
        var a = p.A;
        var b = p.B;
        var va = VelocityOf(a);
        var vb = VelocityOf(b);
        if (p.IsTrigger)
        {
            SendTrigger(a, b, p.Event);
            if (p.Alive)
            {
                SendTrigger(b, a, p.Event);
            }

            return;
        }

        p.ForA.Fill(a, b, va, vb);
        p.ForB.Fill(b, a, vb, va);
        if (p.Event != PairEvent.Exit)
        {
            for (int i = 0; i < p.PointCount; i++)
            {
                p.ForA.AddPoint(p.Points[i], p.Normals[i]);
                p.ForB.AddPoint(p.Points[i], -p.Normals[i]);
            }
        }

        SendCollision(a, p.ForA, p.Event);
        if (p.Alive)
        {
            SendCollision(b, p.ForB, p.Event);
        }
    }

    private static Vector3 VelocityOf(Collider c) => c.Runtime?.Body?.Runtime is { } rt ? rt.PreStepVelocity : Vector3.Zero;

    private static void SendTrigger(Collider self, Collider other, PairEvent e)
    {
        var body = self.Runtime?.Body;
        SendTriggerTo(self.GameObject, other, e);
        if (body != null && body.GameObject != self.GameObject)
        {
            SendTriggerTo(body.GameObject, other, e);
        }
    }

    private static void SendCollision(Collider self, Collision collision, PairEvent e)
    {
        var body = self.Runtime?.Body;
        SendCollisionTo(self.GameObject, collision, e);
        if (body != null && body.GameObject != self.GameObject)
        {
            SendCollisionTo(body.GameObject, collision, e);
        }
    }

    private static readonly Action<Component, Collider> TriggerEnter = static (c, o) => c.OnTriggerEnter(o);
    private static readonly Action<Component, Collider> TriggerStay = static (c, o) => c.OnTriggerStay(o);
    private static readonly Action<Component, Collider> TriggerExit = static (c, o) => c.OnTriggerExit(o);
    private static readonly Action<Component, Collision> CollisionEnter = static (c, o) => c.OnCollisionEnter(o);
    private static readonly Action<Component, Collision> CollisionStay = static (c, o) => c.OnCollisionStay(o);
    private static readonly Action<Component, Collision> CollisionExit = static (c, o) => c.OnCollisionExit(o);

    private static void SendTriggerTo(GameObject go, Collider other, PairEvent e) =>
        SendTo(go, other, e switch { PairEvent.Enter => TriggerEnter, PairEvent.Stay => TriggerStay, PairEvent.Exit => TriggerExit, _ => null });

    private static void SendCollisionTo(GameObject go, Collision collision, PairEvent e) =>
        SendTo(go, collision, e switch { PairEvent.Enter => CollisionEnter, PairEvent.Stay => CollisionStay, PairEvent.Exit => CollisionExit, _ => null });

    /// <summary>Calls every enabled component of an object; one that throws is logged and the rest still hear it.</summary>
    private static void SendTo<T>(GameObject go, T arg, Action<Component, T>? call)
    {
        if (call == null)
        {
            return;
        }

        var comps = go.Components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(c, arg);
            }
            catch (Exception ex)
            {
                Log.Error($"{c.GetType().Name} on '{go.Name}': {ex}");
            }
        }
    }
}
