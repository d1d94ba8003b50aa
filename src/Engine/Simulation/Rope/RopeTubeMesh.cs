using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Rope;

/// <summary>
/// Draws a rope as a tube: a ring of vertices round each particle, framed by parallel transport so
/// the tube does not twist, and broken wherever an element is torn. Its buffers are kept and reused,
/// so rebuilding every frame allocates nothing once the rope's size is known.
/// </summary>
public sealed class RopeTubeMesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uvs = Array.Empty<Vector2>();
    private int[] indices = Array.Empty<int>();

    public int Sides { get; set; } = 8;

    /// <summary>Rebuilds <paramref name="mesh"/> from points given in the mesh's own space.</summary>
    public void Update(Mesh mesh, ReadOnlySpan<Vector3> points, IReadOnlyList<RopeElement> elements, float radius)
    {
        int sides = Math.Max(3, Sides);
        int n = points.Length;
        int vertexCount = n * sides;
        if (vertices.Length < vertexCount)
        {
            vertices = new Vector3[vertexCount];
            normals = new Vector3[vertexCount];
            uvs = new Vector2[vertexCount];
            indices = new int[Math.Max(0, n - 1) * sides * 6];
        }

        int vi = 0, ii = 0;
        int runStart = 0;
        for (int i = 0; i < n; i++)
        {
            bool joinedToNext = i + 1 < n && i < elements.Count && !elements[i].Torn;
            if (joinedToNext)
            {
                continue;
            }

            // Particles runStart..i form one unbroken stretch.
            if (i > runStart)
            {
                WriteRun(points, runStart, i, sides, radius, ref vi, ref ii);
            }

            runStart = i + 1;
        }

        mesh.SetData(vertices, vi, indices, ii, normals, uvs);
    }

    private void WriteRun(ReadOnlySpan<Vector3> points, int first, int last, int sides, float radius, ref int vi, ref int ii)
    {
        var tangent = SafeNormalize(points[first + 1] - points[first], Vector3.UnitY);
        var side = SafeNormalize(Vector3.Cross(tangent, MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX), Vector3.UnitX);
        float along = 0;
        for (int p = first; p <= last; p++)
        {
            var t = p == first ? tangent : SafeNormalize(points[Math.Min(p + 1, last)] - points[p - 1], tangent);

            // Parallel transport: keep the previous side axis, only bent into the new ring's plane.
            side = SafeNormalize(side - t * Vector3.Dot(side, t), side);
            var up = Vector3.Cross(t, side);
            if (p > first)
            {
                along += Vector3.Distance(points[p], points[p - 1]);
            }

            int ring = vi;
            for (int s = 0; s < sides; s++)
            {
                float a = s * (MathF.Tau / sides);
                var dir = side * MathF.Cos(a) + up * MathF.Sin(a);
                vertices[vi] = points[p] + dir * radius;
                normals[vi] = dir;
                uvs[vi] = new Vector2(s / (float)sides, along);
                vi++;
            }

            if (p > first)
            {
                int prev = ring - sides;
                for (int s = 0; s < sides; s++)
                {
                    int s1 = (s + 1) % sides;
                    indices[ii++] = prev + s;
                    indices[ii++] = prev + s1;
                    indices[ii++] = ring + s1;
                    indices[ii++] = prev + s;
                    indices[ii++] = ring + s1;
                    indices[ii++] = ring + s;
                }
            }
        }
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;
}
