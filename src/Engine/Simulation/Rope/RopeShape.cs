/*
 * Answers two queries about world-space solids: GetBounds gives an axis-aligned box for quick
 * rejection, and SignedDistance gives the exact distance and outward normal. Moving a point along
 * that normal by the negated distance puts it on the surface, so a new shape must keep the same
 * sign and unit-length normal.
 */
using System.Numerics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>
/// A solid the rope's particles collide with, posed in world space. Physics colliders plug in by
/// keeping one of these up to date with their own pose; tests and tools use them directly.
/// </summary>
public abstract class RopeShape
{
    /// <summary>World bounds, for the cheap test before the exact one.</summary>
    public abstract void GetBounds(out Vector3 min, out Vector3 max);

    /// <summary>Distance from the surface (negative inside) and the outward direction there.</summary>
    public abstract float SignedDistance(Vector3 point, out Vector3 normal);
}

public sealed class SphereShape : RopeShape
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    public override void GetBounds(out Vector3 min, out Vector3 max)
    {
        min = Center - new Vector3(Radius);
        max = Center + new Vector3(Radius);
    }

    public override float SignedDistance(Vector3 point, out Vector3 normal)
    {
        var d = point - Center;
        float len = d.Length();
        // At the centre no direction exists, so up stands in and a division by zero is avoided.
        normal = len > 1e-9f ? d / len : Vector3.UnitY;
        return len - Radius;
    }
}

public sealed class CapsuleShape : RopeShape
{
    public Vector3 PointA { get; set; }
    public Vector3 PointB { get; set; }
    public float Radius { get; set; } = 0.25f;

    public override void GetBounds(out Vector3 min, out Vector3 max)
    {
        min = Vector3.Min(PointA, PointB) - new Vector3(Radius);
        max = Vector3.Max(PointA, PointB) + new Vector3(Radius);
    }

    public override float SignedDistance(Vector3 point, out Vector3 normal)
    {
        var ab = PointB - PointA;
        float lenSq = ab.LengthSquared();
        // Fraction along A to B of the nearest point, clamped so that points past an end measure
        // to its round cap. A zero-length segment uses A and acts as a sphere.
        float t = lenSq > 1e-12f ? Math.Clamp(Vector3.Dot(point - PointA, ab) / lenSq, 0f, 1f) : 0f;
        var d = point - (PointA + ab * t);
        float len = d.Length();
        normal = len > 1e-9f ? d / len : Vector3.UnitY;
        return len - Radius;
    }
}

public sealed class BoxShape : RopeShape
{
    private Quaternion rotation = Quaternion.Identity;
    private Quaternion inverse = Quaternion.Identity;

    public Vector3 Center { get; set; }
    public Vector3 HalfExtents { get; set; } = new(0.5f);

    public Quaternion Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            // The conjugate is the inverse only for a unit quaternion, so assign normalised
            // rotations.
            inverse = Quaternion.Conjugate(value);
        }
    }

    public override void GetBounds(out Vector3 min, out Vector3 max)
    {
        // Extents of the rotated box along the world axes.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The matrix rows are the box's turned axes, and absolute values add up their reach. Half
        // extents of 1 turned 45 degrees about Z reach about 1.41 in X and Y.
        var e = new Vector3(
            MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
            MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
            MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
        min = Center - e;
        max = Center + e;
    }

    public override float SignedDistance(Vector3 point, out Vector3 normal)
    {
        // In the box's own frame the faces line up with the axes, so q is the distance past each
        // pair of faces, negative between them.
        var p = Vector3.Transform(point - Center, inverse);
        var q = Vector3.Abs(p) - HalfExtents;
        Vector3 local;
        float dist;
        if (q.X > 0 || q.Y > 0 || q.Z > 0)
        {
            var outside = Vector3.Max(q, Vector3.Zero);
            dist = outside.Length();
            // CopySign restores the side that Abs removed: with half extents 1, p (4, -5, 0) gives
            // distance 5 and normal (0.6, -0.8, 0).
            local = new Vector3(MathF.CopySign(outside.X, p.X), MathF.CopySign(outside.Y, p.Y), MathF.CopySign(outside.Z, p.Z)) / dist;
        }
        else
        {
            // Inside: leave through the nearest face.
            if (q.X >= q.Y && q.X >= q.Z)
            {
                // The q nearest zero is the shallowest way out: (-0.2, -0.5, -0.9) leaves through
                // X at -0.2. Ties favour X, then Y.
                dist = q.X;
                local = new Vector3(MathF.CopySign(1, p.X), 0, 0);
            }
            else if (q.Y >= q.Z)
            {
                dist = q.Y;
                local = new Vector3(0, MathF.CopySign(1, p.Y), 0);
            }
            else
            {
                dist = q.Z;
                local = new Vector3(0, 0, MathF.CopySign(1, p.Z));
            }
        }

        normal = Vector3.Transform(local, rotation);
        return dist;
    }
}
