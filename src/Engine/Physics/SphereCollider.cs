using System.Numerics;
using Handful.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Handful.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Settable at run time; the shape is resized in place at the next step.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in ShapePlacement placement)
    {
        var s = placement.AbsScale;
        float r = Math.Max(MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 1e-4f);
        var c = placement.ToBody(center);
        bool wrap = ShapeSlot.NeedsWrap(c, Quaternion.Identity);
        if (ShapeSlot.Reuse<SphereShape>(shapes, wrap) is { } sphere)
        {
            sphere.Radius = r;
            ShapeSlot.Pose(shapes, c, Quaternion.Identity);
            return;
        }

        ShapeSlot.Fill(shapes, new SphereShape(r), c, Quaternion.Identity, wrap);
    }
}
