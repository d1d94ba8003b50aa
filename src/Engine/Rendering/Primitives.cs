using System.Numerics;

namespace Handful.Engine.Rendering;

/// <summary>
/// The primitive mesh library the scenes are modelled from. Every mesh is centred on its
/// origin, has normals and UVs (v = 0 at the bottom), and is a new mesh the caller owns.
/// Defaults: unit box, sphere of diameter 1, capsule and cylinder 2 high with radius 0.5,
/// cone 1 high, plane 10 x 10 facing up, quad 1 x 1 facing -Z (towards a camera behind it).
/// </summary>
public static partial class Primitives
{
    public static Mesh Box() => Box(Vector3.One);

    public static Mesh Box(Vector3 size) => RoundedBox(size, 0f, 0);

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, <paramref name="segments"/> steps per quarter round.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        var half = Vector3.Abs(size) * 0.5f;
        float r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        int seg = r > 0f ? Math.Max(1, segments) : 0;
        var inner = half - new Vector3(r);
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half, inner, r, seg);
        Face(b, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, half, inner, r, seg);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half, inner, r, seg);
        Face(b, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, half, inner, r, seg);
        Face(b, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, half, inner, r, seg);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half, inner, r, seg);
        return b.Build(r > 0 ? "RoundedBox" : "Box");
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 half, Vector3 inner, float r, int seg)
    {
        float hu = Vector3.Dot(Vector3.Abs(u), half), hv = Vector3.Dot(Vector3.Abs(v), half), hn = Vector3.Dot(Vector3.Abs(n), half);
        float iu = Vector3.Dot(Vector3.Abs(u), inner), iv = Vector3.Dot(Vector3.Abs(v), inner);
        var us = Samples(hu, iu, r, seg);
        var vs = Samples(hv, iv, r, seg);
        int first = b.Count;
        foreach (float sv in vs)
        {
            foreach (float su in us)
            {
                var p = n * hn + u * su + v * sv;
                var c = Vector3.Clamp(p, -inner, inner);
                var d = p - c;
                Vector3 normal = r > 0f && d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                var pos = r > 0f ? c + normal * r : p;
                b.Add(pos, normal, new Vector2((su / hu + 1f) * 0.5f, (sv / hv + 1f) * 0.5f));
            }
        }

        b.Grid(first, vs.Length, us.Length);
    }

    // Points along one face axis: the flat middle plus rounding steps at tan-spaced angles, so
    // neighbouring faces meet at 45 degrees on the same vertices.
    private static float[] Samples(float half, float inner, float r, int seg)
    {
        if (seg == 0)
        {
            return new[] { -half, half };
        }

        var list = new List<float>();
        for (int i = seg; i >= 1; i--)
        {
            list.Add(-inner - r * MathF.Tan(MathF.PI / 4f * i / seg));
        }

        list.Add(-inner);
        if (inner > 1e-5f)
        {
            list.Add(inner);
        }

        for (int i = 1; i <= seg; i++)
        {
            list.Add(inner + r * MathF.Tan(MathF.PI / 4f * i / seg));
        }

        return list.ToArray();
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 18, int rings = 10) =>
        Capsule(radius, 2f * radius, segments, rings / 2, "Sphere");

    /// <summary>A capsule along Y: <paramref name="height"/> from end to end (at least the diameter).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 18, int capRings = 5) =>
        Capsule(radius, height, segments, capRings, "Capsule");

    private static Mesh Capsule(float radius, float height, int segments, int capRings, string name)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(2, capRings);
        float body = MathF.Max(0f, height - 2f * radius) * 0.5f;
        float total = MathF.Max(height, 2f * radius);
        var b = new MeshBuilder();
        int rows = 0;
        int first = b.Count;
        // From the top pole down; the body is the gap between the two equator rings.
        for (int ring = 0; ring <= capRings * 2; ring++)
        {
            float lat = MathF.PI * 0.5f - MathF.PI * ring / (capRings * 2);
            float offset = ring <= capRings ? body : -body;
            AddRing(b, radius, lat, offset, total, segments);
            rows++;
            if (ring == capRings && body > 0f)
            {
                AddRing(b, radius, 0f, -body, total, segments);
                rows++;
            }
        }

        b.Grid(first, rows, segments + 1);
        return b.Build(name);
    }

    private static void AddRing(MeshBuilder b, float radius, float lat, float offset, float total, int segments)
    {
        float y = MathF.Sin(lat), rr = MathF.Cos(lat);
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var n = new Vector3(rr * MathF.Cos(a), y, rr * MathF.Sin(a));
            var p = n * radius + new Vector3(0, offset, 0);
            b.Add(p, n, new Vector2((float)s / segments, p.Y / total + 0.5f));
        }
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 20) => Cone(radius, radius, height, segments, "Cylinder");

    /// <summary>A cone along Y with its base at -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 20) => Cone(radius, 0f, height, segments, "Cone");

    /// <summary>A truncated cone (a cup or a lampshade): bottom and top radii along Y.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 24) =>
        Cone(bottomRadius, topRadius, height, segments, "Frustum");

    private static Mesh Cone(float bottom, float top, float height, int segments, string name)
    {
        segments = Math.Max(3, segments);
        float h = height * 0.5f;
        var b = new MeshBuilder();
        float slope = (bottom - top) / MathF.Max(height, 1e-6f);
        int first = b.Count;
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? -h : h;
            float r = row == 0 ? bottom : top;
            for (int s = 0; s <= segments; s++)
            {
                float a = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
                b.Add(dir * r + new Vector3(0, y, 0), n, new Vector2((float)s / segments, row));
            }
        }

        // At a sharp tip the top ring collapses; each triangle still gets its own tip normal.
        b.Grid(first, 2, segments + 1);
        Cap(b, bottom, -h, -1f, segments);
        if (top > 0f)
        {
            Cap(b, top, h, 1f, segments);
        }

        return b.Build(name);
    }

    private static void Cap(MeshBuilder b, float radius, float y, float side, int segments)
    {
        var n = new Vector3(0, side, 0);
        int centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.Count;
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            float c = MathF.Cos(a), si = MathF.Sin(a);
            b.Add(new Vector3(c * radius, y, si * radius), n, new Vector2(c * 0.5f + 0.5f, si * 0.5f + 0.5f));
        }

        for (int s = 0; s < segments; s++)
        {
            b.Triangle(centre, first + s, first + s + 1);
        }
    }

    /// <summary>A ring lying in the XZ plane around Y.</summary>
    public static Mesh Torus(float radius = 0.5f, float tubeRadius = 0.15f, int segments = 20, int sides = 8)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (int k = 0; k <= sides; k++)
            {
                float t = 2f * MathF.PI * k / sides;
                var n = dir * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.Add(dir * radius + n * tubeRadius, n, new Vector2((float)s / segments, (float)k / sides));
            }
        }

        b.Grid(0, segments + 1, sides + 1);
        return b.Build("Torus");
    }

    /// <summary>A flat grid in XZ facing +Y.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1)
    {
        int n = Math.Max(1, subdivisions) + 1;
        var b = new MeshBuilder();
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                float u = x / (float)(n - 1), v = z / (float)(n - 1);
                b.Add(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        b.Grid(0, n, n);
        return b.Build("Plane");
    }

    /// <summary>A rectangle in XY facing -Z, seen the right way round from a camera looking along +Z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int a = b.Add(new Vector3(-width / 2, -height / 2, 0), n, new Vector2(0, 0));
        int c = b.Add(new Vector3(width / 2, -height / 2, 0), n, new Vector2(1, 0));
        int d = b.Add(new Vector3(width / 2, height / 2, 0), n, new Vector2(1, 1));
        int e = b.Add(new Vector3(-width / 2, height / 2, 0), n, new Vector2(0, 1));
        b.Quad(a, c, d, e);
        return b.Build("Quad");
    }

    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box(),
        PrimitiveType.RoundedBox => RoundedBox(Vector3.One, 0.15f, 2),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Cone => Cone(),
        PrimitiveType.Torus => Torus(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}

public enum PrimitiveType
{
    Box,
    RoundedBox,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Torus,
    Plane,
    Quad,
}
