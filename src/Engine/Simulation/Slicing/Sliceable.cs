using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Geometry;

namespace Handful.Engine.Simulation.Slicing;

/// <summary>
/// An object blades can cut: its mesh (a closed one) is split along the blade plane into two
/// objects with bodies and convex colliders, which take its place and can be cut again.
/// </summary>
public sealed class Sliceable : Component, ISimulationStep
{
    [NotCopied] internal Knife? LastKnife;
    [NotCopied] internal int LastStroke;

    /// <summary>Pieces smaller than this (in the mesh's own units cubed) are not cut further.</summary>
    public float minPieceVolume = 1e-5f;

    /// <summary>Speed each half gets away from the cut.</summary>
    public float separationSpeed = 0.4f;

    /// <summary>Set once cut; the object is then switched off and goes at the end of the frame.</summary>
    public bool IsSliced { get; private set; }

    int ISimulationStep.StepOrder => 40;

    protected internal override void OnEnabled() => SimulationSystem.Of(Context).Join(this);

    protected internal override void OnDisabled() => SimulationSystem.LeaveIfRunning(Context, this);

    // Sliceables join the system only so blades can find them.
    void ISimulationStep.AfterPhysicsStep(float dt)
    {
    }

    /// <summary>Cuts along the world plane; the two new objects (upper on the normal's side), or null when the plane misses.</summary>
    public (GameObject Upper, GameObject Lower)? Slice(Vector3 worldPoint, Vector3 worldNormal)
    {
        var mesh = GetComponent<MeshFilter>()?.Mesh;
        if (IsSliced || mesh == null || MeshMeasure.Volume(mesh) < minPieceVolume * 2)
        {
            return null;
        }

        var cut = MeshSlicer.Slice(mesh, PieceSpawner.ToLocal(Transform, worldPoint, worldNormal));
        if (cut == null)
        {
            return null;
        }

        IsSliced = true;
        float upperVolume = MeshMeasure.Volume(cut.Upper), lowerVolume = MeshMeasure.Volume(cut.Lower);
        float total = Math.Max(upperVolume + lowerVolume, 1e-12f);
        var body = PieceSpawner.BodyOf(GameObject);
        float mass = body?.Mass ?? 1f;
        var normal = Vector3.Normalize(worldNormal);
        var upper = MakeHalf(cut.Upper, "upper", mass * upperVolume / total, body, normal);
        var lower = MakeHalf(cut.Lower, "lower", mass * lowerVolume / total, body, -normal);
        GameObject.SetActive(false);
        Destroy(GameObject);
        return (upper, lower);
    }

    private GameObject MakeHalf(Mesh half, string side, float mass, Rigidbody? body, Vector3 away)
    {
        var centre = MeshMeasure.Centroid(half);
        var mesh = PieceSpawner.Recentred(half, centre, $"{Name} {side}");
        half.Release();
        var world = Transform.TransformPoint(centre);
        var velocity = (body?.GetPointVelocity(world) ?? Vector3.Zero) + away * separationSpeed;
        var piece = PieceSpawner.Spawn(GameObject, mesh, centre, $"{Name} {side}", mass, velocity, body?.AngularVelocity ?? Vector3.Zero);
        var again = piece.AddComponent<Sliceable>();
        again.minPieceVolume = minPieceVolume;
        again.separationSpeed = separationSpeed;
        again.LastKnife = LastKnife;
        again.LastStroke = LastStroke;
        return piece;
    }
}
