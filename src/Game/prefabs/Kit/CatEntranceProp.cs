using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// The "CatEntrance" cat: a little cat of the cat levels' own look sitting in a normal level,
/// whose being there makes the complete page offer the cat series. It has no colliders and no
/// face controller, so it never gets in the hand's way, and a level script looking for the face
/// to set finds the level's character, not the cat.
/// </summary>
public static class CatEntranceProp
{
    /// <summary>Where it sits when there is no camera to seat it by: on the floor beside a character's feet.</summary>
    public static readonly Vector3 FallbackSeat = new(0.55f, 0f, -0.1f);

    public static GameObject Build(SceneBuilder scene, string name = Complete.CatEntranceName)
    {
        var root = scene.Object(name);
        CatBuilder.Build(root, CatOptions.Watcher(name) with { Position = FallbackSeat, Scale = 0.3f, Yaw = -15f, Face = false });
        root.AddComponent<SeatInView>();
        return root;
    }
}

/// <summary>
/// Seats a prop in the corner of the view on its first frame, once the level has built its camera
/// and its furniture: on the first open, level surface (floor or table top) seen at the lower
/// right of the screen, sized to a share of the view there and turned to the camera. Levels frame
/// themselves differently, and a fixed seat would be out of view or behind a table in half of them.
/// </summary>
public sealed class SeatInView : Component
{
    /// <summary>Heights on the screen (0 bottom, 1 top) tried in turn, at <see cref="across"/>.</summary>
    public static readonly float[] Heights = { 0.1f, 0.15f, 0.2f, 0.26f, 0.32f };

    public float across = 0.82f;

    /// <summary>How much of the view's height the sitting cat takes where it sits.</summary>
    public float share = 0.14f;

    /// <summary>The cat's own height at scale 1.</summary>
    public float height = 1.45f;

    /// <summary>Surfaces steeper than this (the up component of their normal) are walls and table fronts.</summary>
    public const float LevelEnough = 0.7f;

    public bool seated;

    protected override void OnUpdate()
    {
        if (seated)
        {
            return;
        }

        seated = true;
        Enabled = false;
        var view = Camera.Main;
        if (view == null)
        {
            return;
        }

        foreach (float up in Heights)
        {
            if (SeatAlong(view.ScreenPointToRay(new Vector2(across * view.PixelWidth, up * view.PixelHeight))) is { } seat)
            {
                Sit(view, seat);
                return;
            }
        }
    }

    /// <summary>The first solid, still, level surface along the ray; null when the ray meets a wall, a table's front or a prop with a body first.</summary>
    private Vector3? SeatAlong(Ray ray)
    {
        var from = ray.Origin;
        for (int tries = 0; tries < 8; tries++)
        {
            if (!Physics.Raycast(from, ray.Direction, out var hit, 60f))
            {
                return FloorAlong(ray);
            }

            if (!hit.Collider!.IsTrigger)
            {
                // Only still furniture is a seat: a prop with a body (a moving holder, the player's arm)
                // could leave the cat in the air, so it stands in the way as a wall does.
                return hit.Normal.Y >= LevelEnough && hit.Collider.AttachedRigidbody == null ? hit.Point : null;
            }

            from = hit.Point + ray.Direction * 0.01f;
        }

        return null;
    }

    /// <summary>Where the ray meets the ground plane, for a stage without a floor collider.</summary>
    private static Vector3? FloorAlong(Ray ray)
    {
        if (ray.Direction.Y >= -1e-4f)
        {
            return null;
        }

        float t = -ray.Origin.Y / ray.Direction.Y;
        return t > 0f ? ray.Origin + ray.Direction * t : null;
    }

    private void Sit(Camera view, Vector3 seat)
    {
        float depth = Vector3.Dot(seat - view.Transform.Position, view.Transform.Forward);
        float seen = 2f * depth * MathF.Tan(view.FieldOfView * 0.5f * EulerMath.Deg2Rad);
        Transform.Position = seat;
        Transform.LocalScale = new Vector3(share * seen / height);

        // Facing the camera, a touch turned toward the middle of the view.
        var toCamera = view.Transform.Position - seat;
        float yaw = MathF.Atan2(-toCamera.X, -toCamera.Z) * EulerMath.Rad2Deg;
        Transform.EulerAngles = new Vector3(0f, yaw + 12f, 0f);
    }
}
