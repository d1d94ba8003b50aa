using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Internal;

/// <summary>
/// Keeps a collider's single primitive shape, wrapped in a transform only when it sits off the
/// body's origin or turned against it, so plain boxes and spheres stay on Jitter's fast path and a
/// resize each step changes the shape in place instead of allocating a new one.
/// </summary>
internal static class ShapeSlot
{
    public static bool NeedsWrap(Vector3 center, Quaternion rotation) =>
        center.LengthSquared() > 1e-12f || MathF.Abs(rotation.W) < 0.999999f;

    /// <summary>The primitive already in the slot when its wrapping matches, else null.</summary>
    public static T? Reuse<T>(List<RigidBodyShape> shapes, bool wrapped) where T : RigidBodyShape
    {
        if (shapes.Count != 1)
        {
            return null;
        }

        if (wrapped)
        {
            return shapes[0] is TransformedShape { OriginalShape: T inner } ? inner : null;
        }

        return shapes[0] is TransformedShape ? null : shapes[0] as T;
    }

    public static void Pose(List<RigidBodyShape> shapes, Vector3 center, Quaternion rotation)
    {
        if (shapes[0] is TransformedShape t)
        {
            t.Translation = center;
            t.Transformation = JMatrix.CreateFromQuaternion(rotation);
        }
    }

    /// <summary>Puts a fresh primitive in the slot.</summary>
    public static void Fill(List<RigidBodyShape> shapes, RigidBodyShape primitive, Vector3 center, Quaternion rotation, bool wrapped)
    {
        shapes.Clear();
        if (!wrapped)
        {
            shapes.Add(primitive);
            return;
        }

        JVector translation = center;
        var linear = JMatrix.CreateFromQuaternion(rotation);
        shapes.Add(new TransformedShape(primitive, translation, linear));
    }
}
