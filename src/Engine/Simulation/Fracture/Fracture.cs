using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Geometry;

namespace Handful.Engine.Simulation.Fracture;

/// <summary>
/// Breaks an object into pre-cut pieces. <see cref="Initialise"/> cuts its mesh (recursive plane
/// cuts, done once); <see cref="Shatter"/> puts the pieces in its place, each with a body and a
/// convex collider, moving as the object moved plus a push away from its centre, and removes it.
/// </summary>
public sealed class Fracture : Component
{
    [NotCopied] private List<FracturePiece>? pieces;
    [NotCopied] private bool shattered;

    public int pieceCount = 8;

    public int seed = 1;

    /// <summary>Speed each piece gets outward from the centre.</summary>
    public float explodeSpeed = 1.5f;

    /// <summary>Seconds before the pieces are removed; 0 keeps them.</summary>
    public float pieceLifetime;

    public bool IsInitialised => pieces != null;

    public bool IsShattered => shattered;

    public IReadOnlyList<FracturePiece> Pieces => (IReadOnlyList<FracturePiece>?)pieces ?? Array.Empty<FracturePiece>();

    /// <summary>Pre-cuts the pieces (once; later calls do nothing).</summary>
    public void Initialise()
    {
        if (pieces != null)
        {
            return;
        }

        var mesh = GetComponent<MeshFilter>()?.Mesh;
        pieces = mesh == null ? new List<FracturePiece>() : MeshFracture.Split(mesh, Math.Max(1, pieceCount), seed);
    }

    /// <summary>Replaces the object by its pieces (initialising first if needed); the spawned pieces.</summary>
    public List<GameObject> Shatter()
    {
        var spawned = new List<GameObject>();
        if (shattered)
        {
            return spawned;
        }

        Initialise();
        if (pieces!.Count == 0)
        {
            return spawned;
        }

        shattered = true;
        var body = PieceSpawner.BodyOf(GameObject);
        float mass = body?.Mass ?? 1f;
        float total = 0;
        foreach (var p in pieces)
        {
            total += p.Volume;
        }

        var centre = Transform.Position;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var world = Transform.TransformPoint(p.Offset);
            var outward = world - centre;
            outward = outward.LengthSquared() > 1e-10f ? Vector3.Normalize(outward) : Vector3.UnitY;
            var velocity = (body?.GetPointVelocity(world) ?? Vector3.Zero) + outward * explodeSpeed;
            var piece = PieceSpawner.Spawn(GameObject, p.Mesh, p.Offset, $"{Name} piece {i}", mass * p.Volume / Math.Max(total, 1e-12f), velocity, body?.AngularVelocity ?? Vector3.Zero);
            if (pieceLifetime > 0)
            {
                Destroy(piece, pieceLifetime);
            }

            spawned.Add(piece);
        }

        GameObject.SetActive(false);
        Destroy(GameObject);
        return spawned;
    }
}
