using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Grooming;

namespace Handful.Game.Scenes.Grooming;

/// <summary>The loose pieces of a head of hair or a beard: each a rounded tuft with its own trigger hull, held until cut.</summary>
internal static class GroomingProps
{
    /// <summary>A cut piece falls slowly, like hair, rather than like a stone.</summary>
    public const float FallDrag = 2.5f;

    /// <summary>The look and the trigger hull of one size of piece, made once and shared by every piece of that size.</summary>
    public sealed record PieceShape(Mesh Look, Mesh Hull)
    {
        public static PieceShape Of(Vector3 size) => new(
            Primitives.RoundedBox(size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.45f, 2),

            // The hull of the tuft's box, not of its rounded mesh: eight points are all a trigger needs.
            Primitives.Box(size));
    }

    public static HairPart HairLock(Transform parent, Vector3 localPosition, PieceShape shape, Color color, Quaternion turn = default)
        => Piece(parent, "HairPart", localPosition, shape, color, turn).AddComponent<HairPart>();

    public static BeardPart BeardTuft(Transform parent, Vector3 localPosition, PieceShape shape, Color color, Quaternion turn = default)
        => Piece(parent, "BeardPart", localPosition, shape, color, turn).AddComponent<BeardPart>();

    private static GameObject Piece(Transform parent, string name, Vector3 localPosition, PieceShape shape, Color color, Quaternion turn)
    {
        var go = Primitives.CreateObject(PrimitiveType.Box, name, color, parent);
        go.GetComponent<MeshFilter>()!.SharedMesh = shape.Look;
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalRotation = turn == default ? Quaternion.Identity : turn;
        go.GetComponent<MeshRenderer>()!.CastShadows = false;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Drag = FallDrag;
        var hull = go.AddComponent<MeshCollider>();
        hull.Mesh = shape.Hull;
        hull.Convex = true;
        hull.IsTrigger = true;
        go.AddComponent<FallAway>();
        return go;
    }

    /// <summary>A broad dye brush upright in the player's fist: its handle and ferrule, the bristles left to the scene.</summary>
    public static Transform DyeBrush(Prefabs.Character hero, string name)
    {
        var hand = hero.RightHand.Transform;
        var brush = new GameObject(name);
        brush.Transform.SetParent(hand, false);
        brush.Transform.Position = hand.Position + new Vector3(0f, 0.05f, -0.04f);
        brush.Transform.Rotation = Quaternion.Identity;
        Prefabs.Kit.Props.Rounded("BrushHandle", brush.Transform, new Vector3(0f, 0.04f, 0f), new Vector3(0.04f, 0.2f, 0.03f), Color.FromHex("#F8F9FA"), 0.015f);
        Prefabs.Kit.Props.Rounded("BrushFerrule", brush.Transform, new Vector3(0f, 0.15f, 0f), new Vector3(0.1f, 0.03f, 0.035f), Color.FromHex("#ADB5BD"), 0.01f);
        return brush.Transform;
    }
}
