/*
 * Maps physics colliders to rope shapes in two steps: Create picks the shape type, then Sync
 * writes the collider's current world pose and scaled size into it. No link is kept between the
 * two, so Sync has to run again after the collider moves or changes size. Both methods switch on
 * the collider type, so supporting a new one takes a case in each.
 */
using System.Numerics;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Rope;

/// <summary>Keeps a rope shape matched to a physics collider's world pose and size.</summary>
internal static class ColliderShapes
{
    public static RopeShape? Create(Collider collider) => collider switch
    {
        SphereCollider => new SphereShape(),
        CapsuleCollider => new CapsuleShape(),
        BoxCollider or MeshCollider => new BoxShape(),
        _ => null,
    };

    public static void Sync(Collider collider, RopeShape shape)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        // A pair that Create would not produce matches no case and leaves the shape as it was.
        switch (collider, shape)
        {
            case (SphereCollider s, SphereShape sphere):
                sphere.Center = t.TransformPoint(s.Center);
                // A sphere shape has one radius, so the largest scale wins: radius 0.5 under scale
                // (1, 3, 2) gives 1.5.
                sphere.Radius = s.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                break;
            case (BoxCollider b, BoxShape box):
                box.Center = t.TransformPoint(b.Center);
                box.Rotation = t.Rotation;
                box.HalfExtents = Vector3.Abs(b.Size) * scale * 0.5f;
                break;
            case (CapsuleCollider c, CapsuleShape capsule):
                SyncCapsule(c, capsule, scale);
                break;
            case (MeshCollider m, BoxShape box):
                // Meshes collide with the rope as their bounding box: enough for props a rope hangs by.
                var bounds = m.Mesh?.Bounds ?? default;
                box.Center = t.TransformPoint(bounds.Center);
                box.Rotation = t.Rotation;
                box.HalfExtents = bounds.Extents * scale;
                break;
        }
    }

    private static void SyncCapsule(CapsuleCollider c, CapsuleShape capsule, Vector3 scale)
    {
        var t = c.Transform;
        Vector3 axis;
        float along, across;
        switch (c.Direction)
        {
            case CapsuleDirection.X:
                axis = Vector3.UnitX;
                along = scale.X;
                across = MathF.Max(scale.Y, scale.Z);
                break;
            case CapsuleDirection.Z:
                axis = Vector3.UnitZ;
                along = scale.Z;
                across = MathF.Max(scale.X, scale.Y);
                break;
            default:
                axis = Vector3.UnitY;
                along = scale.Y;
                across = MathF.Max(scale.X, scale.Z);
                break;
        }

        float radius = c.Radius * across;
        // Height includes the round caps, so the radius comes off each half: height 2 and radius
        // 0.5 leave 0.5 either side of the centre. A height below the diameter gives 0, which
        // collapses the capsule to a sphere.
        float half = MathF.Max(0f, c.Height * along * 0.5f - radius);
        var centre = t.TransformPoint(c.Center);
        var dir = Vector3.Transform(axis, t.Rotation);
        capsule.Radius = radius;
        capsule.PointA = centre - dir * half;
        capsule.PointB = centre + dir * half;
    }
}
