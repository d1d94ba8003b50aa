using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Rope;

/// <summary>
/// A rope under a <see cref="RopeSolver"/>: laid out straight from its start to its end when play
/// starts, each end optionally pinned to a rigid body (two-way: the rope pulls the body back) or
/// to where it was laid. Drawn as a tube. Element i joins particles i and i + 1; tear one and
/// rebuild the constraints to part the rope there.
/// </summary>
public sealed class Rope : Component
{
    [NotCopied] private RopeSolver? solver;
    [NotCopied] private RopeTubeMesh tube = new();
    [NotCopied] private Mesh? mesh;
    [NotCopied] private Vector3[] localPoints = Array.Empty<Vector3>();
    [NotCopied] private bool built;
    private float compliance;

    /// <summary>Ends in this object's space, used where no body is given.</summary>
    public Vector3 startPoint = Vector3.Zero;
    public Vector3 endPoint = new(0, -1, 0);

    public int particleCount = 20;

    /// <summary>Mass of the whole rope in kilograms.</summary>
    public float mass = 0.2f;

    /// <summary>How much longer than the span between its ends the rope is (0.1: a tenth); slack ropes sag.</summary>
    public float slack;

    /// <summary>Particle and tube radius.</summary>
    public float radius = 0.03f;

    public bool pinStart = true;
    public Rigidbody? startBody;

    /// <summary>Where on <see cref="startBody"/> the rope is tied, in the body's own frame.</summary>
    public Vector3 startOffset;

    public bool pinEnd;
    public Rigidbody? endBody;
    public Vector3 endOffset;

    public Color color = new(0.85f, 0.75f, 0.55f);

    public bool IsBuilt => built;

    public RopeSolver? Solver => solver ??= GetComponentInParent<RopeSolver>();

    /// <summary>Stretch compliance (m/N); 0 keeps the rope at its length.</summary>
    public float stretchCompliance
    {
        get => compliance;
        set
        {
            compliance = Math.Max(0f, value);
            if (Solver != null)
            {
                Solver.Simulation.StretchCompliance = compliance;
            }
        }
    }

    public IReadOnlyList<RopeElement> Elements => Solver?.Simulation.Elements ?? Array.Empty<RopeElement>();

    public int ElementCount => Solver?.Simulation.ElementCount ?? 0;

    public ReadOnlySpan<Vector3> ParticlePositions => Solver != null ? Solver.Simulation.Positions : ReadOnlySpan<Vector3>.Empty;

    /// <summary>Tears element <paramref name="index"/>; call <see cref="RebuildConstraints"/> after.</summary>
    public bool Tear(int index) => Solver?.Simulation.Tear(index) ?? false;

    public void RebuildConstraints() => Solver?.Simulation.RebuildConstraints();

    /// <summary>True when an end of the rope hangs on <paramref name="body"/>.</summary>
    public bool IsPinnedTo(Rigidbody body) => (pinStart && ReferenceEquals(startBody, body)) || (pinEnd && ReferenceEquals(endBody, body));

    protected internal override void OnCopied(Component source)
    {
        solver = null;
        tube = new RopeTubeMesh();
        mesh = null;
        localPoints = Array.Empty<Vector3>();
        built = false;
    }

    protected internal override void OnStart() => Build();

    /// <summary>Lays the rope out anew between its ends (play start does this).</summary>
    public void Build()
    {
        var s = Solver;
        if (s == null)
        {
            return;
        }

        var sim = s.Simulation;
        var start = startBody != null ? startBody.Position + Vector3.Transform(startOffset, startBody.Rotation) : Transform.TransformPoint(startPoint);
        var end = endBody != null ? endBody.Position + Vector3.Transform(endOffset, endBody.Rotation) : Transform.TransformPoint(endPoint);
        sim.ParticleRadius = radius;
        sim.StretchCompliance = compliance;
        sim.Gravity = Physics.Physics.Gravity;
        sim.Build(start, end, particleCount, mass, slack);
        int last = sim.ParticleCount - 1;
        if (pinStart)
        {
            sim.Pin(0, startBody != null ? new BodyAnchor(startBody) : null, startBody != null ? startOffset : start);
        }

        if (pinEnd)
        {
            sim.Pin(last, endBody != null ? new BodyAnchor(endBody) : null, endBody != null ? endOffset : end);
        }

        EnsureRenderer();
        built = true;
    }

    private void EnsureRenderer()
    {
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        if (GetComponent<MeshRenderer>() == null)
        {
            GameObject.AddComponent<MeshRenderer>().SharedMaterial = new Material(color, Name);
        }

        mesh = new Mesh(Name + " tube");
        filter.Mesh = mesh;
    }

    protected internal override void OnLateUpdate()
    {
        if (!built || mesh == null || Solver == null)
        {
            return;
        }

        var world = Solver.Simulation.Positions;
        if (localPoints.Length != world.Length)
        {
            localPoints = new Vector3[world.Length];
        }

        var toLocal = Transform.WorldToLocalMatrix;
        for (int i = 0; i < world.Length; i++)
        {
            localPoints[i] = Vector3.Transform(world[i], toLocal);
        }

        tube.Update(mesh, localPoints, Solver.Simulation.Elements, radius);
    }
}
