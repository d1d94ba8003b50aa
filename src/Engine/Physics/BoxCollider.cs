using System.Numerics;
using Handful.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Handful.Engine.Physics;

/// <summary>An oriented box: <see cref="Size"/> is the full extent in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in ShapePlacement placement)
    {
        // Jitter boxes take full extents; keep them away from zero so the solver has a volume.
        var extents = Vector3.Max(Vector3.Abs(size) * placement.AbsScale, new Vector3(1e-4f));
        var c = placement.ToBody(center);
        bool wrap = ShapeSlot.NeedsWrap(c, placement.Rotation);
        if (ShapeSlot.Reuse<BoxShape>(shapes, wrap) is { } box)
        {
            box.Size = extents;
            ShapeSlot.Pose(shapes, c, placement.Rotation);
            return;
        }

        ShapeSlot.Fill(shapes, new BoxShape(extents), c, placement.Rotation, wrap);
    }
}
