using System.Numerics;

namespace Handful.Engine.Physics.Internal;

internal static class RotationMath
{
    /// <summary>The rotation as axis times angle (radians), taking the short way round.</summary>
    public static Vector3 ToRotationVector(Quaternion q)
    {
        if (q.W < 0f)
        {
            q = new Quaternion(-q.X, -q.Y, -q.Z, -q.W);
        }

        var v = new Vector3(q.X, q.Y, q.Z);
        float s = v.Length();
        if (s < 1e-9f)
        {
            return v * 2f;
        }

        float angle = 2f * MathF.Atan2(s, q.W);
        return v * (angle / s);
    }
}
