using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>
/// The floor and the backdrop sweep. Both are lit per vertex, so their grids are fine (about half a
/// metre) where a camera sees them and coarse far off: the light then changes too little across a
/// triangle to show, and the far cells add almost no vertices.
/// </summary>
internal static class StageMeshes
{
    public const float Width = 30f;
    private const float Cell = 0.5f;
    private const float FineHalfWidth = 6f;

    /// <summary>Across the stage: fine in the middle, then a few wide steps out to the edges.</summary>
    private static readonly float[] Columns = BuildColumns();

    /// <summary>A flat 30 x 30 floor facing up, centred on its origin; fine over its last <paramref name="fineDepth"/> metres (the far edge at +Z, under the backdrop).</summary>
    public static Mesh Floor(float fineDepth)
    {
        const float half = Width / 2f;
        var rows = new List<float> { -half };
        foreach (float z in new[] { -8f, -2f })
        {
            if (z < half - fineDepth)
            {
                rows.Add(z);
            }
        }

        for (float z = half - fineDepth; z < half - 1e-3f; z += Cell)
        {
            rows.Add(z);
        }

        rows.Add(half);
        int columns = Columns.Length;
        var vertices = new Vector3[rows.Count * columns];
        var normals = new Vector3[vertices.Length];
        var triangles = new List<int>();
        for (int r = 0; r < rows.Count; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                vertices[r * columns + c] = new Vector3(Columns[c], 0f, rows[r]);
                normals[r * columns + c] = Vector3.UnitY;
            }
        }

        for (int r = 0; r + 1 < rows.Count; r++)
        {
            for (int c = 0; c + 1 < columns; c++)
            {
                int a = r * columns + c, b = a + 1, d = a + columns, e = d + 1;
                // Wound so the face points up (+Y) in the engine's convention.
                triangles.AddRange([a, d, b, b, d, e]);
            }
        }

        var mesh = new Mesh("Floor")
        {
            Vertices = vertices,
            Normals = normals,
            Uvs = new Vector2[vertices.Length],
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A backdrop that curves up out of the floor (no corner line), shaded from floor colour to wall colour.</summary>
    public static Mesh Sweep(StageOptions o)
    {
        const int rows = 24;
        const float bend = 2.5f, height = 16f;
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var normals = new List<Vector3>();
        int rowCount = 0;
        (Vector3 P, Vector3 N, Color C)? previous = null;
        for (int r = 0; r <= rows; r++)
        {
            float t = r / (float)rows;
            Vector3 p, n;
            float arc = t * 1.6f;
            if (arc < 1f)
            {
                float a = arc * MathF.PI * 0.5f;
                p = new Vector3(0f, bend - bend * MathF.Cos(a), bend * MathF.Sin(a) - bend);
                n = Vector3.Normalize(new Vector3(0f, MathF.Cos(a), -MathF.Sin(a)));
            }
            else
            {
                p = new Vector3(0f, bend + (arc - 1f) / 0.6f * (height - bend), 0f);
                n = -Vector3.UnitZ;
            }

            float shade = Math.Clamp(p.Y / 6f, 0f, 1f);
            var c = p.Y < 0.01f ? o.Floor : Lerp(Lerp(o.Floor, o.WallBottom, Math.Clamp(p.Y / 1.2f, 0f, 1f)), o.WallTop, shade);

            // Long rows are split where the sweep is seen, each cut lying on the straight row it
            // splits with the blend of its two ends: the same surface and colours, more light samples.
            int steps = previous is { } last && p.Y < 10f ? Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(last.P, p) / Cell)) : 1;
            for (int s = 1; s <= steps; s++)
            {
                float k = s / (float)steps;
                var (sp, sn, sc) = previous is { } from && s < steps
                    ? (Vector3.Lerp(from.P, p, k), Vector3.Normalize(Vector3.Lerp(from.N, n, k)), Lerp(from.C, c, k))
                    : (p, n, c);
                for (int col = 0; col < Columns.Length; col++)
                {
                    vertices.Add(sp + new Vector3(Columns[col], 0f, 0f));
                    colors.Add(sc);
                    normals.Add(sn);
                }

                rowCount++;
                if (previous == null)
                {
                    break;
                }
            }

            previous = (p, n, c);
        }

        var triangles = new List<int>();
        int stride = Columns.Length;
        for (int r = 0; r + 1 < rowCount; r++)
        {
            for (int col = 0; col + 1 < stride; col++)
            {
                int a = r * stride + col, b = a + 1, c = a + stride, d = c + 1;
                AddFacing(triangles, vertices, normals, a, c, b);
                AddFacing(triangles, vertices, normals, b, c, d);
            }
        }

        var mesh = new Mesh("Backdrop")
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Uvs = new Vector2[vertices.Count],
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static float[] BuildColumns()
    {
        const float half = Width / 2f;
        var xs = new List<float> { -half, -10f };
        for (float x = -FineHalfWidth; x <= FineHalfWidth + 1e-3f; x += Cell)
        {
            xs.Add(x);
        }

        xs.Add(10f);
        xs.Add(half);
        return xs.ToArray();
    }

    private static void AddFacing(List<int> triangles, List<Vector3> v, List<Vector3> n, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        bool along = Vector3.Dot(face, n[a] + n[b] + n[c]) >= 0f;
        triangles.Add(a);
        triangles.Add(along ? b : c);
        triangles.Add(along ? c : b);
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
