using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>
/// Simulates the rope among its children after each physics step, against the scene's colliders,
/// and then raises <see cref="OnCollisionReport"/> with the contacts of that step. Contacts name
/// colliders by their index in <see cref="Colliders"/> and particles by simplex index
/// (<see cref="Simplices"/> turns one into a particle index).
/// </summary>
public sealed class RopeSolver : Component, ISimulationStep
{
    [NotCopied] private RopeSimulation simulation = new();
    [NotCopied] private readonly Dictionary<Collider, int> registered = new();
    [NotCopied] private readonly List<Tracked> tracked = new();
    [NotCopied] private readonly List<Collider> scan = new();
    [NotCopied] private int stepsSinceScan;
    [NotCopied] private Rope? rope;

    public int substeps = 8;

    /// <summary>Collide with every collider in the scene (rescanned now and then for new ones).</summary>
    public bool collideWithScene = true;

    /// <summary>Steps between scans for colliders that appeared or went away.</summary>
    public int rescanInterval = 25;

    /// <summary>Raised after each step with that step's contacts.</summary>
    public event Action<RopeSolver, IReadOnlyList<RopeContact>>? OnCollisionReport;

    public Rope? Rope => rope ??= GetComponentInChildren<Rope>();

    public RopeSimulation Simulation => simulation;

    public RopeColliderRegistry Colliders => simulation.Colliders;

    /// <summary>Simplex index to particle index.</summary>
    public ReadOnlySpan<int> Simplices => simulation.Simplices;

    /// <summary>The registry entry of a collider index (its collider is <see cref="RopeColliderEntry.Source"/>, its marker <see cref="RopeColliderEntry.thickness"/>).</summary>
    public RopeColliderEntry? ColliderAt(int index) => simulation.Colliders[index];

    /// <summary>The collider component of a collider index, if it stands for one.</summary>
    public Collider? ColliderComponentAt(int index) => simulation.Colliders[index]?.Source as Collider;

    int ISimulationStep.StepOrder => 10;

    protected internal override void OnEnabled() => SimulationSystem.Of(Context).Join(this);

    protected internal override void OnDisabled() => SimulationSystem.LeaveIfRunning(Context, this);

    protected internal override void OnCopied(Component source)
    {
        simulation = new RopeSimulation();
        rope = null;
        stepsSinceScan = 0;
    }

    /// <summary>Adds a collider now (scene scans find the rest); returns its index.</summary>
    public int Register(Collider collider)
    {
        if (registered.TryGetValue(collider, out int index))
        {
            return index;
        }

        var shape = ColliderShapes.Create(collider);
        if (shape == null)
        {
            return -1;
        }

        var marker = collider.GetComponent<RopeCollider>();
        ColliderShapes.Sync(collider, shape);
        index = simulation.Colliders.Add(new RopeColliderEntry(shape, marker?.thickness ?? 0f, collider));
        registered.Add(collider, index);
        tracked.Add(new Tracked(collider, shape, index, marker));
        return index;
    }

    void ISimulationStep.AfterPhysicsStep(float dt)
    {
        var r = Rope;
        if (r == null || !r.IsBuilt)
        {
            return;
        }

        simulation.Substeps = substeps;
        if (collideWithScene && (stepsSinceScan++ % Math.Max(1, rescanInterval)) == 0)
        {
            Rescan();
        }

        SyncColliders(r);
        simulation.Step(dt);
        OnCollisionReport?.Invoke(this, simulation.Contacts);
    }

    private void Rescan()
    {
        World.FindObjectsOfType(scan);
        foreach (var c in scan)
        {
            Register(c);
        }
    }

    private void SyncColliders(Rope r)
    {
        for (int i = tracked.Count - 1; i >= 0; i--)
        {
            var t = tracked[i];
            var entry = simulation.Colliders[t.Index];
            if (entry == null)
            {
                continue;
            }

            if (!t.Collider.Alive())
            {
                // Gone for good: free its index.
                simulation.Colliders.RemoveAt(t.Index);
                registered.Remove(t.Collider);
                tracked.RemoveAt(i);
                continue;
            }

            entry.Enabled = t.Collider.IsActiveAndEnabled;
            if (!entry.Enabled)
            {
                continue;
            }

            if (t.Marker != null)
            {
                entry.thickness = t.Marker.thickness;
            }

            var body = t.Collider.AttachedRigidbody;
            entry.Solid = !t.Collider.IsTrigger && (body == null || !r.IsPinnedTo(body));
            ColliderShapes.Sync(t.Collider, t.Shape);
        }
    }

    private readonly record struct Tracked(Collider Collider, RopeShape Shape, int Index, RopeCollider? Marker);
}
