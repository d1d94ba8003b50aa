using System.Numerics;

namespace Handful.Engine.Simulation.Reach;

/// <summary>Elbow and wrist positions of a two-bone limb reaching for a point.</summary>
public readonly record struct LimbPose(Vector3 Elbow, Vector3 Wrist, float BendDegrees);

/// <summary>
/// Analytic two-bone reach: the law of cosines gives the bend, the pole direction picks the plane
/// the elbow bends in. An unreachable target leaves the limb straight and pointing at it, so the
/// answer does not change from frame to frame while the target stays out of reach (no jitter).
/// </summary>
public static class TwoBoneIk
{
    /// <param name="root">The shoulder.</param>
    /// <param name="upper">Shoulder to elbow length.</param>
    /// <param name="lower">Elbow to wrist length.</param>
    /// <param name="target">Where the wrist should be.</param>
    /// <param name="pole">Direction the elbow should point to (any length; only its part across the limb counts).</param>
    /// <param name="minBend">Least elbow bend in degrees (0 = straight).</param>
    /// <param name="maxBend">Most elbow bend in degrees.</param>
    public static LimbPose Solve(Vector3 root, float upper, float lower, Vector3 target, Vector3 pole, float minBend = 0f, float maxBend = 170f)
    {
        var toTarget = target - root;
        float dist = toTarget.Length();
        var dir = dist > 1e-6f ? toTarget / dist : Vector3.UnitX;

        // Bend needed for the wrist to sit dist away: d^2 = u^2 + l^2 + 2 u l cos(bend).
        float reachMin = MathF.Abs(upper - lower);
        float d = Math.Clamp(dist, reachMin, upper + lower);
        float cosBend = (d * d - upper * upper - lower * lower) / (2 * upper * lower);
        float bend = MathF.Acos(Math.Clamp(cosBend, -1f, 1f)) * (180f / MathF.PI);
        float clamped = Math.Clamp(bend, Math.Max(0, minBend), Math.Min(180, maxBend));
        if (clamped != bend)
        {
            float c = MathF.Cos(clamped * (MathF.PI / 180f));
            d = MathF.Sqrt(MathF.Max(upper * upper + lower * lower + 2 * upper * lower * c, 0f));
        }

        // Shoulder angle between the target line and the upper bone.
        float cosShoulder = d > 1e-6f ? (upper * upper + d * d - lower * lower) / (2 * upper * d) : 1f;
        float shoulder = MathF.Acos(Math.Clamp(cosShoulder, -1f, 1f));
        var across = BendAxis(dir, pole);
        var elbow = root + upper * (dir * MathF.Cos(shoulder) + across * MathF.Sin(shoulder));
        var wrist = root + dir * d;
        return new LimbPose(elbow, wrist, clamped);
    }

    /// <summary>The unit direction across the limb toward the pole; any perpendicular when the pole is along it.</summary>
    public static Vector3 BendAxis(Vector3 along, Vector3 pole)
    {
        var across = pole - along * Vector3.Dot(pole, along);
        if (across.LengthSquared() < 1e-8f)
        {
            across = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }

        return Vector3.Normalize(across);
    }

    /// <summary>A rotation whose frame has <paramref name="along"/> as X and the bend axis as Y.</summary>
    public static Quaternion Frame(Vector3 along, Vector3 across)
    {
        var x = Vector3.Normalize(along);
        var y = Vector3.Normalize(across - x * Vector3.Dot(across, x));
        var z = Vector3.Cross(x, y);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
