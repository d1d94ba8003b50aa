using System.Numerics;

namespace Handful.Engine.Simulation.Reach;

/// <summary>Turns about one axis only, within a range: what a hinge-like limit leaves of a rotation.</summary>
public static class RotationClamp
{
    /// <summary>
    /// The part of <paramref name="current"/> (relative to <paramref name="rest"/>) that turns about
    /// <paramref name="axis"/> (in the rest frame), clamped to [<paramref name="min"/>, <paramref name="max"/>]
    /// degrees; any swing off the axis is dropped.
    /// </summary>
    public static Quaternion AboutAxis(Quaternion rest, Quaternion current, Vector3 axis, float min, float max, out float angle)
    {
        axis = Vector3.Normalize(axis);
        var delta = Quaternion.Inverse(rest) * current;
        var v = new Vector3(delta.X, delta.Y, delta.Z);
        angle = 2f * MathF.Atan2(Vector3.Dot(v, axis), delta.W) * (180f / MathF.PI);
        angle = Wrap(angle);
        float clamped = Math.Clamp(angle, min, max);
        return Quaternion.Normalize(rest * Quaternion.CreateFromAxisAngle(axis, clamped * (MathF.PI / 180f)));
    }

    /// <summary>Degrees into (-180, 180].</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees <= -180f)
        {
            degrees += 360f;
        }

        return degrees;
    }
}
