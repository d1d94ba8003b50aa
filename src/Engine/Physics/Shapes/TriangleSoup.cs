using System.Numerics;
using Handful.Engine.Physics.Internal;

namespace Handful.Engine.Physics.Shapes;

/// <summary>
/// Triangles of a non-convex mesh in the host body's frame. The buffers are owned here and reused
/// when the mesh is replaced, so a collision mesh rebuilt every step allocates nothing once warm.
/// </summary>
internal sealed class TriangleSoup
{
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public int[] Corners = Array.Empty<int>();
    public int TriangleCount;

    /// <summary>Per triangle: whether it differs from the last fill, so unchanged ones keep their place in the tree.</summary>
    public bool[] Moved = Array.Empty<bool>();

    private Vector3[] lastCorners = Array.Empty<Vector3>();

    /// <summary>Copies the triangles that have an area, each vertex placed in the body's frame.</summary>
    public void Fill(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, in ShapePlacement place)
    {
        if (Vertices.Length < vertices.Length)
        {
            Vertices = new Vector3[Math.Max(vertices.Length, Vertices.Length * 2)];
        }

        for (int i = 0; i < vertices.Length; i++)
        {
            Vertices[i] = place.ToBody(vertices[i]);
        }

        if (Corners.Length < indices.Length)
        {
            Corners = new int[Math.Max(indices.Length, Corners.Length * 2)];
        }

        int most = indices.Length / 3;
        if (Moved.Length < most)
        {
            int size = Math.Max(most, Moved.Length * 2);
            Array.Resize(ref Moved, size);
            Array.Resize(ref lastCorners, size * 3);
        }

        int before = TriangleCount;
        int n = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length)
            {
                continue;
            }

            var cross = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            if (cross.LengthSquared() < 1e-14f)
            {
                continue;
            }

            Corners[n * 3] = a;
            Corners[n * 3 + 1] = b;
            Corners[n * 3 + 2] = c;
            var pa = Vertices[a];
            var pb = Vertices[b];
            var pc = Vertices[c];
            int k = n * 3;
            Moved[n] = n >= before || lastCorners[k] != pa || lastCorners[k + 1] != pb || lastCorners[k + 2] != pc;
            lastCorners[k] = pa;
            lastCorners[k + 1] = pb;
            lastCorners[k + 2] = pc;
            n++;
        }

        TriangleCount = n;
    }

    public void Get(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        int i = triangle * 3;
        a = Vertices[Corners[i]];
        b = Vertices[Corners[i + 1]];
        c = Vertices[Corners[i + 2]];
    }
}
