/*
 * Answers collision queries for one triangle by fetching its corners from the shared soup on every
 * call, so a refill shows up without touching the shape. Support, bounds and ray queries each
 * start with Soup.Get and work in the body's frame; only the bounding box applies a pose. Nothing
 * is cached here.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Shapes;

/// <summary>
/// One triangle of a <see cref="TriangleSoup"/>. Unlike Jitter's own triangle shape it reads a
/// buffer we refill in place, so replacing the mesh needs no new shapes when the count holds.
/// </summary>
internal sealed class SoupTriangleShape : RigidBodyShape
{
    public SoupTriangleShape(TriangleSoup soup, int triangle)
    {
        Soup = soup;
        Triangle = triangle;
    }

    public TriangleSoup Soup { get; }

    /// <summary>
    /// Must stay below the soup's TriangleCount: Get does not check, and corners past the count can
    /// be left over from a longer fill.
    /// </summary>
    public int Triangle { get; set; }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Soup.Get(Triangle, out var a, out var b, out var c);
        Vector3 d = direction;
        float da = Vector3.Dot(a, d), db = Vector3.Dot(b, d), dc = Vector3.Dot(c, d);
        // The corner farthest along the direction wins; on a tie the earlier corner is kept.
        result = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
    }

    public override void GetCenter(out JVector point)
    {
        Soup.Get(Triangle, out var a, out var b, out var c);
        point = (a + b + c) * (1f / 3f);
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Soup.Get(Triangle, out var a, out var b, out var c);
        Quaternion q = orientation;
        Vector3 p = position;
        var wa = Vector3.Transform(a, q) + p;
        var wb = Vector3.Transform(b, q) + p;
        var wc = Vector3.Transform(c, q) + p;
        // Padding keeps a triangle lying flat in an axis plane from giving a box of zero
        // thickness.
        var min = Vector3.Min(wa, Vector3.Min(wb, wc)) - new Vector3(1e-3f);
        var max = Vector3.Max(wa, Vector3.Max(wb, wc)) + new Vector3(1e-3f);
        box = new JBoundingBox(min, max);
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        // A triangle has no volume; the owning body takes its mass from its other colliders.
        inertia = default;
        GetCenter(out com);
        mass = 0f;
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        Soup.Get(Triangle, out var a, out var b, out var c);
        Vector3 o = origin, d = direction;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        normal = JVector.Zero;
        lambda = 0f;
        // Taking the absolute value lets rays hit from both sides; only nearly parallel rays or
        // degenerate triangles stop here.
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        float t = Vector3.Dot(e2, q) * inv;
        if (t < 0f)
        {
            return false;
        }

        var n = Vector3.Normalize(Vector3.Cross(e1, e2));
        normal = Vector3.Dot(n, d) > 0f ? -n : n;
        // Measured in lengths of direction, which is not normalized: from z = -1 with direction
        // (0, 0, 2), a triangle at z = 0 gives 0.5 and normal (0, 0, -1).
        lambda = t;
        return true;
    }
}
