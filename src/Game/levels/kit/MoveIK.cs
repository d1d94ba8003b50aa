using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// The invisible drag handle the character's arm reaches for. While the player holds it, it
/// follows the pointer on a plane parallel to the screen, keeping the offset it had when the
/// press began, so the hand moves with the finger instead of jumping to it. On release it
/// jumps back onto the hand once, so the arm stops pulling and stays where it is.
/// </summary>
public sealed class MoveIK : Component
{

    /// <summary>The screen margins the pointer is clamped into, in pixels.</summary>
    public const float MarginLow = 10f;
    public const int MarginHigh = 20;

    public const string VirtualCameraName = "CM vcam2";

    public Image? IKUI;
    public Vector3 mOffset;
    public float mZCoord;
    public bool isCatch;
    public bool isEnter;
    public bool CanMove = true;
    public GameObject? RagdollHand;
    public bool isRest = true;
    public bool scaled;

    private static readonly Color HeldTint = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void OnCreate()
    {
        if (UIController.INSTANCE is { } ui)
        {
            IKUI = ui.HandMoveUI?.GetComponent<Image>();
        }

        RagdollHand = World.FindWithTag(GameNames.HandTag);
    }

    protected override void OnUpdate()
    {
        if (isCatch && CanMove)
        {
            if (!isEnter)
            {
                isEnter = true;
                Tint(HeldTint);
                if (Camera.Main is { } view)
                {
                    mZCoord = view.WorldToScreenPoint(Transform.Position).Z;
                }

                mOffset = Transform.Position - GetMouseAsWorldPoint();
                PlatformServices.Haptics(Context).Play(HapticKind.SoftImpact);
                isRest = false;
            }

            Transform.Position = GetMouseAsWorldPoint() + mOffset;
        }
        else
        {
            isEnter = false;
            Tint(Color.White);
            if (!isRest)
            {
                isRest = true;
                Transform.Position = GetResetPosition();
            }
        }

        if (UIController.INSTANCE is { currentState: UIController.UIState.GameState } && !scaled)
        {
            scaled = true;
            MoveIkScaler();
        }
    }

    private void Tint(Color color)
    {
        if (IKUI != null)
        {
            IKUI.Color = color;
        }
    }

    /// <summary>Moves the handle at once onto the hand (pulled inside the screen margins).</summary>
    public void ResetToHand() => Transform.Position = GetResetPosition();

    /// <summary>The pointer's world point on the drag plane, the pointer kept inside the screen margins.</summary>
    public Vector3 GetMouseAsWorldPoint()
    {
        var pixel = ClampToMargins(Pointer.Position, Context.Screen.Width, Context.Screen.Height);
        var view = Camera.Main;
        return view == null ? Transform.Position : view.ScreenToWorldPoint(new Vector3(pixel, mZCoord));
    }

    /// <summary>The hand's own position, pulled inside the same screen margins.</summary>
    public Vector3 GetResetPosition()
    {
        var view = Camera.Main;
        if (view == null || !RagdollHand.Alive())
        {
            return Transform.Position;
        }

        var screen = view.WorldToScreenPoint(RagdollHand!.Transform.Position);
        var pixel = ClampToMargins(new Vector2(screen.X, screen.Y), Context.Screen.Width, Context.Screen.Height);
        return view.ScreenToWorldPoint(new Vector3(pixel, screen.Z));
    }

    /// <summary>10 px at the left and bottom, 20 px at the right and top (the upper bounds in whole pixels).</summary>
    public static Vector2 ClampToMargins(Vector2 pixel, int screenWidth, int screenHeight)
    {
        float right = screenWidth - MarginHigh;
        float top = screenHeight - MarginHigh;
        return new Vector2(Math.Clamp(pixel.X, MarginLow, MathF.Max(MarginLow, right)), Math.Clamp(pixel.Y, MarginLow, MathF.Max(MarginLow, top)));
    }

    /// <summary>
    /// Sizes the grab sphere so it covers about the same part of the screen whatever the
    /// handle's distance from the camera and its scale.
    /// </summary>
    public void MoveIkScaler()
    {
        var main = Camera.Main;
        if (main == null)
        {
            return;
        }

        var from = main.Transform;
        if (World.FindObjectOfType<CameraBrain>() != null && World.Find(VirtualCameraName) is { } vcam)
        {
            from = vcam.Transform;
        }

        var forward = from.Forward;
        float depth = Vector3.Dot(Transform.Position - from.Position, forward);
        float scaleAlongView = Vector3.Dot(Transform.LossyScale, forward);
        if (GetComponent<SphereCollider>() is { } sphere && scaleAlongView != 0f)
        {
            sphere.Radius = MathF.Abs(depth / scaleAlongView) * 0.7f - main.NearClipPlane;
        }
    }
}
