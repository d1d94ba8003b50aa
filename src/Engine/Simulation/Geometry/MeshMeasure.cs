using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Geometry;

/// <summary>Volume, centre and closedness of triangle meshes, used to check cuts and to place pieces.</summary>
public static class MeshMeasure
{
    /// <summary>Signed volume enclosed by the triangles; its sign follows the mesh's winding.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        double sum = 0;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        }

        return (float)(sum / 6.0);
    }

    public static float Volume(Mesh mesh) => MathF.Abs(SignedVolume(mesh));

    /// <summary>Centre of the enclosed volume; falls back to the bounds centre for flat or open meshes.</summary>
    public static Vector3 Centroid(Mesh mesh)
    {
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        double vol = 0;
        Vector3 acc = Vector3.Zero;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            float tetra = Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            vol += tetra;
            acc += tetra * (a + b + c) / 4f;
        }

        return Math.Abs(vol) > 1e-12 ? acc / (float)vol : mesh.Bounds.Center;
    }

    /// <summary>
    /// True when every edge, with vertices welded by position, is used once in each direction:
    /// the surface has no holes and a consistent winding.
    /// </summary>
    public static bool IsClosed(Mesh mesh)
    {
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        if (t.Length == 0)
        {
            return false;
        }

        var ids = WeldIds(v);
        var balance = new Dictionary<long, int>();
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                int a = ids[t[i + e]], b = ids[t[i + (e + 1) % 3]];
                if (a == b)
                {
                    continue;
                }

                long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
                int dir = a < b ? 1 : -1;
                balance[key] = balance.GetValueOrDefault(key) + dir;
            }
        }

        foreach (var kv in balance)
        {
            if (kv.Value != 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>One id per distinct position, so split seams (normals, uvs) count as one vertex.</summary>
    public static int[] WeldIds(ReadOnlySpan<Vector3> vertices)
    {
        var ids = new int[vertices.Length];
        var seen = new Dictionary<Vector3, int>(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            if (!seen.TryGetValue(vertices[i], out int id))
            {
                id = seen.Count;
                seen.Add(vertices[i], id);
            }

            ids[i] = id;
        }

        return ids;
    }
}
