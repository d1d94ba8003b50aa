/*
 * Builds a cube, a sphere and a quad from plain arrays for the slicing, fracture and painting
 * tests. Triangles are wound so that the cross product of their first two edges, taken from the
 * first corner, points out of the surface; volume and facing depend on keeping that order. The
 * cube supplies its own normals, while the sphere and quad have them computed after SetData.
 */
using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Simulation;

/// <summary>Closed meshes with split seams, the way primitives come: per-face normals and uvs.</summary>
public static class TestMeshes
{
    public static Mesh Cube(float size = 1f)
    {
        float h = size / 2;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // The face needs a direction that is not parallel to its normal. Y would make the
            // cross product zero on the top and bottom faces, so those use X.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Index of this face's first corner. Faces share no vertices, so the cube has 24
            // vertices and 12 triangles.
            int b = verts.Count;
            Vector2[] corners = { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };
            foreach (var c in corners)
            {
                // With size 0.4, h is 0.2, and the first corner of the +X face is (0.2, -0.2,
                // -0.2).
                verts.Add((n + u * c.X + v * c.Y) * h);
                normals.Add(n);
                uvs.Add((c + Vector2.One) / 2);
            }

            tris.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }

        var mesh = new Mesh("Cube");
        mesh.SetData(verts.ToArray(), verts.Count, tris.ToArray(), tris.Count, normals.ToArray(), uvs.ToArray());
        return mesh;
    }

    /// <summary>A uv sphere; rings x segments quads, so about 2 x rings x segments triangles.</summary>
    public static Mesh Sphere(float radius, int rings, int segments)
    {
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // Runs one past the last segment: the seam column is stored twice, at u = 0 and at u =
            // 1.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                // Exact seam and pole points, so welding by position closes the surface.
                float sx = s == segments ? 1 : MathF.Cos(theta), sz = s == segments ? 0 : MathF.Sin(theta);
                // The poles are set by hand because the float sine of pi is not quite zero, which
                // would leave the pole's vertices slightly apart.
                float y = r == 0 ? 1 : r == rings ? -1 : MathF.Cos(phi);
                float ring = r == 0 || r == rings ? 0 : MathF.Sin(phi);
                verts.Add(new Vector3(sx * ring, y, sz * ring) * radius);
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }

        var tris = new List<int>();
        // Vertices per ring, seam copy included. With 16 segments it is 17, so ring 1, segment 2
        // gives a = 19, b = 20, c = 36 and d = 37.
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                // At the poles two corners coincide, so one triangle of each quad there has no
                // area.
                tris.AddRange(new[] { a, b, d, a, d, c });
            }
        }

        var mesh = new Mesh("Sphere");
        mesh.SetData(verts.ToArray(), verts.Count, tris.ToArray(), tris.Count, null, uvs.ToArray());
        // Must come after SetData, which was given null for the normals.
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A flat quad 1 x 1 in the XY plane, uv (0,0) at the lower left, facing -Z.</summary>
    public static Mesh Quad()
    {
        var mesh = new Mesh("Quad");
        mesh.SetData(
            new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0) },
            4,
            new[] { 0, 2, 1, 0, 3, 2 },
            6,
            null,
            new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) });
        mesh.RecalculateNormals();
        return mesh;
    }
}
