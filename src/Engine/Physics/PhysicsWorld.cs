using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Jitter2.Dynamics;

namespace Handful.Engine.Physics;

/// <summary>
/// The game's physics simulation. The first body or collider creates it. Each physics step it
/// brings moved kinematic bodies and colliders in from their transforms, runs the solver on one
/// thread, writes poses back, breaks overloaded joints, then tells components about contacts and
/// triggers. Components leave it when disabled, deactivated or destroyed.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private readonly List<Collider> pendingColliders = new();
    private readonly List<Arbiter> scratchArbiters = new();
    private bool massDirty;
    private bool stepping;
    private bool? interpolation;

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
        Motion = new BodyMotion(this);
        Contacts = new ContactTracker(this);
        Native.PostSubStep += t => Contacts.NoteSubstep(t.SubstepCount);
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

    /// <summary>
    /// Whether moving bodies are drawn between steps. On by default with a window, off headless so
    /// tests read the simulated poses.
    /// </summary>
    public bool Interpolation
    {
        get => interpolation ?? Context.HasWindow;
        set => interpolation = value;
    }

    /// <summary>Live bodies (tests and tools read it).</summary>
    public int BodyCount => Bodies.Count;

    public int ColliderCount => Colliders.Count;

    internal Jitter2.World Native { get; }

    internal CollisionFilter Filter { get; }

    internal BodySync Sync { get; }

    internal BodyMotion Motion { get; }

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
            Motion.PrepareStep(stepLength);
            Contacts.BeginStep();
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

    protected internal override void LateUpdate()
    {
        if (Interpolation && Bodies.Count > 0)
        {
            Sync.Interpolate(Context.Clock.StepAlpha);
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
                    BodyMass.Update(body, rt);
                }
            }
        }

        JointSolver.BuildPending();
    }

    internal void MarkMassDirty() => massDirty = true;
}
