using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Geometry;

namespace Handful.Engine.Simulation.Slicing;

/// <summary>
/// Lets a blade take a limb off a character. When a cutting <see cref="Knife"/> crosses the limb
/// (or <see cref="Cut"/> is called), the limb's joints are let go, the limb is moved under a new
/// child of the character named <see cref="pieceName"/> that carries its own body, the skin part
/// over the limb is hidden and <see cref="WasCut"/> turns true.
/// </summary>
public sealed class CharacterSlicer : Component, ISimulationStep
{
    [NotCopied] private readonly List<Knife> knives = new();
    [NotCopied] private List<MeshRenderer>? limbRenderers;
    [NotCopied] private List<Collider>? limbColliders;
    [NotCopied] private bool searched;

    /// <summary>The limb to lose; found by <see cref="limbName"/> among the children when empty.</summary>
    public Transform? limb;

    public string limbName = "LeftArm";

    /// <summary>Name of the object the cut-off limb hangs from; it carries the piece's body.</summary>
    public string pieceName = "LeftArm.001";

    /// <summary>Skin part drawn over the limb while attached, hidden by the cut.</summary>
    public Renderer? skin;

    public bool WasCut { get; private set; }

    /// <summary>The cut-off limb's body, once cut.</summary>
    public Rigidbody? Piece { get; private set; }

    int ISimulationStep.StepOrder => 60;

    protected internal override void OnEnabled() => SimulationSystem.Of(Context).Join(this);

    protected internal override void OnDisabled() => SimulationSystem.LeaveIfRunning(Context, this);

    void ISimulationStep.AfterPhysicsStep(float dt)
    {
        if (WasCut || Limb() is not { } l)
        {
            return;
        }

        SimulationSystem.Of(Context).Collect(knives);
        Bounds? bounds = null;
        foreach (var knife in knives)
        {
            if (knife.SliceId == 0)
            {
                continue;
            }

            bounds ??= LimbBounds(l);
            if (bounds is { } b && knife.Crosses(b))
            {
                Cut();
                return;
            }
        }
    }

    private Transform? Limb()
    {
        // Looked up once: a character without the limb should not search its tree every step.
        if (limb == null && !searched)
        {
            searched = true;
            limb = Transform.FindDeep(limbName);
        }

        return limb;
    }

    private Bounds? LimbBounds(Transform l)
    {
        // The limb's parts are looked up once; they do not change while it is attached.
        limbRenderers ??= l.GameObject.GetComponentsInChildren<MeshRenderer>();
        limbColliders ??= l.GameObject.GetComponentsInChildren<Collider>();
        Bounds? all = null;
        foreach (var r in limbRenderers)
        {
            all = Grow(all, r.WorldBounds);
        }

        foreach (var c in limbColliders)
        {
            all = Grow(all, c.Bounds);
        }

        return all;
    }

    private static Bounds Grow(Bounds? all, Bounds b) =>
        all is { } a ? new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;

    /// <summary>Takes the limb off now (once).</summary>
    public void Cut()
    {
        if (WasCut || Limb() is not { } l)
        {
            return;
        }

        WasCut = true;
        var oldBody = l.GameObject.GetComponent<Rigidbody>();
        var inherited = PieceSpawner.BodyOf(l.GameObject);
        var velocity = inherited?.GetPointVelocity(l.Position) ?? Vector3.Zero;
        float mass = oldBody?.Mass ?? 1f;
        JointRelease.ReleaseAll(l.GameObject);

        var piece = new GameObject(pieceName) { Layer = l.GameObject.Layer, Tag = l.GameObject.Tag };
        piece.Transform.SetParent(Transform, false);
        piece.Transform.SetPositionAndRotation(l.Position, l.Rotation);
        if (oldBody != null)
        {
            // Off at once, so the limb's colliders join the piece's body from this step on.
            oldBody.Enabled = false;
            Destroy(oldBody);
        }

        l.SetParent(piece.Transform, true);
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Velocity = velocity;
        Piece = body;
        if (skin != null)
        {
            skin.Enabled = false;
        }
    }
}
