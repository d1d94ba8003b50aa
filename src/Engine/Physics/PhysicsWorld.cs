using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;

using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Handful.Engine.Physics;

/// <summary>
/// The game's physics simulation. The first body or collider creates it. Each physics step it
/// brings moved kinematic bodies and colliders in from their transforms, runs the solver on one
/// thread, writes poses back, breaks overloaded joints, then tells components about contacts and
/// triggers. Components leave it when disabled, deactivated or destroyed.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<Collider> pendingColliders = new();
    private readonly List<RigidBodyShape> scratchShapes = new();
    private readonly List<Arbiter> scratchArbiters = new();
    private bool massDirty;
    private bool stepping;

    public PhysicsWorld()
    {
        Native = new Jitter2.World
        {
            SubstepCount = 2,
            SolverIterations = (4, 2),
            AllowDeactivation = true,
        };
        Filter = new CollisionFilter(this);
        Native.BroadPhaseFilter = Filter;
        Sync = new BodySync(this);
        Contacts = new ContactTracker(this);
        Triggers = new TriggerScanner(this);
        Queries = new PhysicsQueries(this);
        JointSolver = new JointSolver(this);
    }

    /// <summary>Runs after other systems' step work, so what they moved is synced in.</summary>
    public override int Order => 100;

    public Vector3 Gravity
    {
        get => Native.Gravity;
        set => Native.Gravity = value;
    }

    /// <summary>Solver sub-steps per physics step; more holds stacks and joints stiffer at a cost.</summary>
    public int Substeps
    {
        get => Native.SubstepCount;
        set => Native.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Live bodies (tests and tools read it).</summary>
    public int BodyCount => Bodies.Count;

    public int ColliderCount => Colliders.Count;

    internal Jitter2.World Native { get; }

    internal CollisionFilter Filter { get; }

    internal BodySync Sync { get; }

    internal ContactTracker Contacts { get; }

    internal TriggerScanner Triggers { get; }

    internal PhysicsQueries Queries { get; }

    internal JointSolver JointSolver { get; }

    internal readonly List<Rigidbody> Bodies = new();
    internal readonly List<Collider> Colliders = new();
    internal readonly List<Collider> TriggerColliders = new();

    /// <summary>Colliders without a body that code has moved; their hosts are swept each step.</summary>
    internal readonly List<Collider> MovingStatics = new();
    internal readonly List<Joint> Joints = new();
    internal readonly Dictionary<ulong, Collider> ShapeOwners = new();
    internal readonly LayerCollisionMatrix LayerMatrix = new();
    internal readonly HashSet<long> IgnoredPairs = new();

    /// <summary>Pairs of bodies held by a joint that does not let them collide, with a count per pair.</summary>
    internal readonly Dictionary<long, int> JointedPairs = new();

    /// <summary>True while contact and trigger callbacks run.</summary>
    internal bool Dispatching { get; set; }

    internal float StepLength { get; private set; } = GameClock.DefaultStepLength;

    internal static PhysicsWorld Of(EngineContext context) => context.GetSystem<PhysicsWorld>();

    internal static PhysicsWorld Current => EngineContext.Current.GetSystem<PhysicsWorld>();

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    protected internal override void PhysicsStep(float stepLength)
    {
        if (stepLength <= 0f)
        {
            return;
        }

        StepLength = stepLength;
        stepping = true;
        try
        {
            ResolvePending();
            Sync.SyncTransforms();
            JointSolver.BeforeStep(stepLength);
            Sync.PrepareStep(stepLength);
            Native.Step(stepLength, false);
            Sync.FinishStep();
            JointSolver.AfterStep(stepLength / Native.SubstepCount);
            Contacts.BeginCollect();
            Contacts.CollectCollisions();
            Triggers.Scan();
            Contacts.Dispatch();
        }
        finally
        {
            stepping = false;
            Dispatching = false;
        }
    }

    protected internal override void SceneUnloaded()
    {
        // Components leave the world when their objects die; what survives here belongs to
        // objects kept across loads. The matrix and ignore list are scene settings.
        for (int i = Colliders.Count - 1; i >= 0; i--)
        {
            if (Colliders[i].GameObject.IsDestroyed)
            {
                RemoveCollider(Colliders[i]);
            }
        }

        for (int i = Bodies.Count - 1; i >= 0; i--)
        {
            if (Bodies[i].GameObject.IsDestroyed)
            {
                RemoveBody(Bodies[i]);
            }
        }

        for (int i = Joints.Count - 1; i >= 0; i--)
        {
            if (Joints[i].GameObject.IsDestroyed)
            {
                RemoveJoint(Joints[i]);
            }
        }

        LayerMatrix.Reset();
        IgnoredPairs.Clear();
        Contacts.Clear();
    }

    protected internal override void Detached() => Native.Dispose();

    /// <summary>Brings the world up to date with the scene before a query outside the step.</summary>
    internal void EnsureSynced()
    {
        // Inside the step only the callbacks at its end may look; the solver is done by then.
        if (stepping && !Dispatching)
        {
            return;
        }

        ResolvePending();
        Sync.SyncTransforms();
    }

    internal void ResolvePendingOutsideStep()
    {
        if (!stepping || Dispatching)
        {
            ResolvePending();
        }
    }

    internal void ResolvePending()
    {
        for (int i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            if (c.Runtime is { InWorld: true } rt)
            {
                rt.Pending = false;
                Attach(c, Sync.FindBodyFor(c));
            }
        }

        pendingColliders.Clear();
        if (massDirty)
        {
            massDirty = false;
            foreach (var body in Bodies)
            {
                if (body.Runtime is { MassDirty: true } rt)
                {
                    Sync.UpdateMass(body, rt);
                }
            }
        }

        JointSolver.BuildPending();
    }

    internal void MarkMassDirty() => massDirty = true;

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
        c.Runtime = null;
    }

    internal void MarkPending(Collider c)
    {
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

        Contacts.Forget(c);
        DropArbitersOf(c);
        TriggerColliders.Remove(c);
        if (c.IsTrigger)
        {
            TriggerColliders.Add(c);
        }

        rt.Host?.SetActivationState(true);
    }

    /// <summary>Moves a collider to a new host (a body, or its own static host) and rebuilds its shapes.</summary>
    internal void Attach(Collider c, Rigidbody? body)
    {
        var rt = c.Runtime!;
        if (rt.Built && rt.Body == body && (body != null || rt.StaticHost != null))
        {
            return;
        }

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
        rt.Placement = placement;
        rt.ShapeDirty = false;
        rt.Built = true;
        c.BuildShapes(rt.Shapes, placement);

        var attached = rt.Attached;
        var shapes = rt.Shapes;
        reshaped |= attached.Count != shapes.Count;
        int same = Math.Min(attached.Count, shapes.Count);
        for (int i = 0; i < same; i++)
        {
            if (ReferenceEquals(attached[i], shapes[i]))
            {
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

        scratchArbiters.Clear();
        foreach (var arbiter in host.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            var a = ShapeOwners.GetValueOrDefault(data.Key.Key1);
            var b = ShapeOwners.GetValueOrDefault(data.Key.Key2);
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

        foreach (var c in rt.Colliders)
        {
            Contacts.Forget(c);
            DropArbitersOf(c);
        }
    }

    internal void SetIgnored(Collider a, Collider b, bool ignore)
    {
        long key = PairKey(a.Id, b.Id);
        if (ignore)
        {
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
