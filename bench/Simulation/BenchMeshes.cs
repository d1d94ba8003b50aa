/*
 * Builds a sphere as a grid of (rings + 1) x (segments + 1) vertices joined by two triangles per
 * cell, then has the mesh work out its normals.
 */
using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Bench.Simulation;

/// <summary>A closed uv sphere of about 2 x rings x segments triangles.</summary>
internal static class BenchMeshes
{
    public static Mesh Sphere(float radius, int rings, int segments)
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                // The last column repeats the first with another u; exact values replace cos and
                // sin of 2 pi, whose rounding would leave a thin gap at the seam.
                float sx = s == segments ? 1 : MathF.Cos(theta), sz = s == segments ? 0 : MathF.Sin(theta);
                float y = r == 0 ? 1 : r == rings ? -1 : MathF.Cos(phi);
                float ring = r == 0 || r == rings ? 0 : MathF.Sin(phi);
                verts.Add(new Vector3(sx * ring, y, sz * ring) * radius);
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }

        var tris = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // With 40 segments a row has 41 vertices, so the cell at r = 1, s = 0 has corners
                // 41, 42, 82 and 83.
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                tris.AddRange(new[] { a, b, d, a, d, c });
            }
        }

        var mesh = new Mesh("Sphere");
        mesh.SetData(verts.ToArray(), verts.Count, tris.ToArray(), tris.Count, null, uvs.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }
}
