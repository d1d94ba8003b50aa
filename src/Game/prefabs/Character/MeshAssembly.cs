using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>
/// Collects coloured, bone-bound parts into one skinned mesh: primitive meshes placed by a
/// matrix, and flat face features whose blend-shape offsets are given per shape.
/// </summary>
internal sealed class MeshAssembly
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();
    private readonly List<BoneWeight> weights = new();
    private readonly List<Vector3>?[] shapeDeltas;
    private readonly string[] shapeNames;

    public MeshAssembly(string[]? shapeNames = null)
    {
        this.shapeNames = shapeNames ?? Array.Empty<string>();
        shapeDeltas = new List<Vector3>?[this.shapeNames.Length];
    }

    public int Count => positions.Count;

    /// <summary>Adds a primitive placed by <paramref name="place"/>, in one colour, each vertex weighted by <paramref name="bind"/>.</summary>
    public void Add(Mesh source, Matrix4x4 place, Color color, Func<Vector3, BoneWeight> bind)
    {
        int first = positions.Count;
        var v = source.VertexSpan;
        var n = source.NormalSpan;
        Matrix4x4.Invert(place, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i], place);
            positions.Add(p);
            var normal = i < n.Length ? n[i] : Vector3.UnitY;
            normals.Add(NormalOf(normal, normalMatrix));
            colors.Add(color);
            weights.Add(bind(p));
        }

        var t = source.TriangleSpan;
        // A mirroring matrix turns the winding inside out; put it back.
        bool flip = place.GetDeterminant() < 0f;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            triangles.Add(first + t[i]);
            triangles.Add(first + (flip ? t[i + 2] : t[i + 1]));
            triangles.Add(first + (flip ? t[i + 1] : t[i + 2]));
        }
    }

    public void Add(Mesh source, Matrix4x4 place, Color color, int bone) => Add(source, place, color, _ => BoneWeight.Single(bone));

    private static Vector3 NormalOf(Vector3 normal, Matrix4x4 normalMatrix)
    {
        var transformed = Vector3.TransformNormal(normal, normalMatrix);
        return transformed.LengthSquared() > 1e-12f ? Vector3.Normalize(transformed) : normal;
    }

    /// <summary>
    /// Adds a strip of quads between two rows of points (upper and lower, left to right),
    /// already placed in mesh space; the quads face the viewer of a strip laid out left to right with
    /// its upper row above (the face looks along -Z).
    /// </summary>
    public int AddBand(Vector3[] upper, Vector3[] lower, Vector3[] bandNormals, Color color, int bone)
    {
        int first = positions.Count;
        int columns = upper.Length;
        for (int i = 0; i < columns; i++)
        {
            Push(upper[i], bandNormals[i], color, bone);
        }

        for (int i = 0; i < columns; i++)
        {
            Push(lower[i], bandNormals[columns + i], color, bone);
        }

        for (int i = 0; i + 1 < columns; i++)
        {
            int u0 = first + i, u1 = first + i + 1, l0 = first + columns + i, l1 = first + columns + i + 1;
            triangles.Add(l0);
            triangles.Add(u1);
            triangles.Add(l1);
            triangles.Add(l0);
            triangles.Add(u0);
            triangles.Add(u1);
        }

        return first;
    }

    private void Push(Vector3 p, Vector3 normal, Color color, int bone)
    {
        positions.Add(p);
        normals.Add(normal);
        colors.Add(color);
        weights.Add(BoneWeight.Single(bone));
    }

    /// <summary>Offsets one vertex in one blend shape.</summary>
    public void SetDelta(int shape, int vertex, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        var list = shapeDeltas[shape] ??= new List<Vector3>();
        while (list.Count <= vertex)
        {
            list.Add(Vector3.Zero);
        }

        list[vertex] = delta;
    }

    public Vector3 PositionOf(int vertex) => positions[vertex];

    public Vector3 NormalAt(int vertex) => normals[vertex];

    /// <summary>The mesh and, per vertex, the bones that move it.</summary>
    public (Mesh Mesh, BoneWeight[] Weights) Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Uvs = new Vector2[positions.Count],
            Triangles = triangles.ToArray(),
        };
        for (int s = 0; s < shapeNames.Length; s++)
        {
            var deltas = new Vector3[positions.Count];
            if (shapeDeltas[s] is { } list)
            {
                for (int i = 0; i < list.Count; i++)
                {
                    deltas[i] = list[i];
                }
            }

            mesh.BlendShapes.Add(new BlendShape(shapeNames[s], deltas));
        }

        mesh.RecalculateBounds();
        return (mesh, weights.ToArray());
    }
}
