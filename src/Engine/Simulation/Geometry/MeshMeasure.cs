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

    /// <summary>
    /// One id per position, counting points closer than a hair (a millionth of the mesh's size, at
    /// least 1e-6) as one: seams split for normals or uvs, and rings closed by sin and cos, meet at
    /// one vertex. Two grids half a cell apart are tried, so near neighbours on a cell border still meet.
    /// </summary>
    public static int[] WeldIds(ReadOnlySpan<Vector3> vertices)
    {
        int n = vertices.Length;
        var ids = new int[n];
        if (n == 0)
        {
            return ids;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        var size = max - min;
        float cell = MathF.Max(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * 1e-5f, 1e-6f);
        float inv = 1f / cell;
        var parent = new int[n];
        var gridA = new Dictionary<(int, int, int), int>(n);
        var gridB = new Dictionary<(int, int, int), int>(n);
        for (int i = 0; i < n; i++)
        {
            parent[i] = i;
            var q = (vertices[i] - min) * inv;
            var a = ((int)MathF.Floor(q.X), (int)MathF.Floor(q.Y), (int)MathF.Floor(q.Z));
            var b = ((int)MathF.Floor(q.X + 0.5f), (int)MathF.Floor(q.Y + 0.5f), (int)MathF.Floor(q.Z + 0.5f));
            if (gridA.TryGetValue(a, out int ja))
            {
                Union(parent, i, ja);
            }
            else
            {
                gridA.Add(a, i);
            }

            if (gridB.TryGetValue(b, out int jb))
            {
                Union(parent, i, jb);
            }
            else
            {
                gridB.Add(b, i);
            }
        }

        // Dense ids in order of first appearance; the first vertex of each group stands for it.
        var dense = new int[n];
        Array.Fill(dense, -1);
        int next = 0;
        for (int i = 0; i < n; i++)
        {
            int root = Find(parent, i);
            if (dense[root] < 0)
            {
                dense[root] = next++;
            }

            ids[i] = dense[root];
        }

        return ids;
    }

    private static int Find(int[] parent, int i)
    {
        while (parent[i] != i)
        {
            parent[i] = parent[parent[i]];
            i = parent[i];
        }

        return i;
    }

    private static void Union(int[] parent, int a, int b)
    {
        int ra = Find(parent, a), rb = Find(parent, b);
        if (ra != rb)
        {
            parent[Math.Max(ra, rb)] = Math.Min(ra, rb);
        }
    }
}
