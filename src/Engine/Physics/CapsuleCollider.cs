/*
 * Describes a capsule by centre, radius, full height and local axis, and turns that into a Jitter
 * shape. The setters store values as given and call ShapeChanged, which only marks the shape for a
 * later rebuild. BuildShapes then applies scale, absolute values and minimum sizes, and either
 * updates the existing shape or fills the slot with a new one.
 */
using System.Numerics;
using Handful.Engine.Physics.Internal;
using Jitter2.Collision.Shapes;

namespace Handful.Engine.Physics;

/// <summary>The local axis a capsule runs along.</summary>
public enum CapsuleDirection
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>A capsule: <see cref="Height"/> is the full length including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// The unturned capsule runs along Y; these quarter turns lay it along X or Z. Its two ends are
    /// alike, so the sign of the turn is irrelevant.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in ShapePlacement placement)
    {
        // The cross-section must stay round, so the larger of the two sideways scales sets the
        // radius.
        var s = placement.AbsScale;
        (float along, float across, Quaternion turn) = direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z), AlongX),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y), AlongZ),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        // Radius comes first because the caps use up height: 0.5 and 2 at scale 1 leave a straight
        // part of 1, while a sideways scale of 3 gives radius 1.5 and a straight part of 0, a
        // sphere.
        float r = Math.Max(MathF.Abs(radius) * across, 1e-4f);
        // Jitter measures only the straight part between the caps.
        float straight = Math.Max(MathF.Abs(height) * along - 2f * r, 0f);
        var c = placement.ToBody(center);
        // The right-hand factor applies first, so the capsule is turned onto its axis before the
        // placement rotates it.
        var rotation = placement.Rotation * turn;
        bool wrap = ShapeSlot.NeedsWrap(c, rotation);
        if (ShapeSlot.Reuse<CapsuleShape>(shapes, wrap) is { } capsule)
        {
            capsule.Radius = r;
            capsule.Length = straight;
            ShapeSlot.Pose(shapes, c, rotation);
            return;
        }

        ShapeSlot.Fill(shapes, new CapsuleShape(r, straight), c, rotation, wrap);
    }
}
