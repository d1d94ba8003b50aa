using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>
/// A shell of hair over a head sphere of radius 0.5: everything within an angle of an axis
/// tilted up and back, so the hairline is a smooth curve across the brow, above the ears and
/// down to the nape. A short rim tucks the edge in toward the skin so the shell never shows its inside.
/// </summary>
internal static class HairCap
{
    private const int Rings = 14, Segments = 40;
    private const float Outer = 0.535f, Inner = 0.503f;

    /// <param name="coverDegrees">How far from the crown the hair reaches (about 108: the brow line).</param>
    /// <param name="parted">A side parting: the fringe lifts over one eye.</param>
    public static Mesh Build(float coverDegrees, bool parted)
    {
        var axis = Vector3.Normalize(new Vector3(0f, 0.55f, 0.83f));
        var side = Vector3.UnitX;
        var front = Vector3.Normalize(Vector3.Cross(axis, side));
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int r = 0; r <= Rings + 1; r++)
        {
            for (int k = 0; k <= Segments; k++)
            {
                float phi = k / (float)Segments * MathF.Tau;
                float edge = coverDegrees + 3f * MathF.Cos(7f * phi);
                if (parted)
                {
                    float fromParting = Wrap(phi - 1.95f);
                    edge -= 9f * MathF.Exp(-fromParting * fromParting / 0.12f);
                }

                // The last ring tucks in under the edge, toward the skin.
                float theta = (r <= Rings ? r / (float)Rings * edge : edge + 3f) * (MathF.PI / 180f);
                var d = MathF.Cos(theta) * axis + MathF.Sin(theta) * (MathF.Cos(phi) * side + MathF.Sin(phi) * front);
                vertices.Add(d * (r <= Rings ? Outer : Inner));
                normals.Add(d);
            }
        }

        var triangles = new List<int>();
        int stride = Segments + 1;
        for (int r = 0; r <= Rings; r++)
        {
            for (int k = 0; k < Segments; k++)
            {
                int a = r * stride + k, b = a + 1, c = a + stride, e = c + 1;
                Facing(triangles, vertices, normals, a, c, b);
                Facing(triangles, vertices, normals, b, c, e);
            }
        }

        var mesh = new Mesh("Hair")
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = new Vector2[vertices.Count],
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static float Wrap(float a)
    {
        while (a > MathF.PI)
        {
            a -= MathF.Tau;
        }

        while (a < -MathF.PI)
        {
            a += MathF.Tau;
        }

        return a;
    }

    private static void Facing(List<int> triangles, List<Vector3> v, List<Vector3> n, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        var outward = v[a] + v[b] + v[c];
        bool along = Vector3.Dot(face, outward) >= 0f;
        triangles.Add(a);
        triangles.Add(along ? b : c);
        triangles.Add(along ? c : b);
    }
}
