using System.Numerics;

namespace Handful.Engine.Physics.Internal;

/// <summary>Where a collider sits in its host body's frame, and how its transform scales it.</summary>
internal readonly record struct ShapePlacement(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    public static readonly ShapePlacement Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>A point given in the collider's local (unscaled) space, in the body's frame.</summary>
    public Vector3 ToBody(Vector3 local) => Offset + Vector3.Transform(local * Scale, Rotation);

    public Vector3 AbsScale => Vector3.Abs(Scale);

    public bool IsUnrotated => MathF.Abs(Rotation.W) > 0.999999f;

    public bool NearlyEquals(in ShapePlacement other) =>
        Vector3.DistanceSquared(Offset, other.Offset) < 1e-12f &&
        MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 0.9999999f &&
        Vector3.DistanceSquared(Scale, other.Scale) < 1e-12f;
}
