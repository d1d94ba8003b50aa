using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// The desktop's hint that the hand can be taken: the mouse cursor turns into a grab hand
/// while the pointer is over the drag handle's grab area during play, and while it is held.
/// Widgets under the pointer keep their own cursor.
/// </summary>
public sealed class GrabCursor : Component
{
    public MoveIK? handle;

    [NotCopied] private SphereCollider? area;

    protected override void OnCreate()
    {
        handle ??= GetComponent<MoveIK>();
        area = GetComponent<SphereCollider>();
    }

    // After the widgets have had their say this frame.
    protected override void OnLateUpdate()
    {
        if (handle == null || !handle.CanMove || UIPointer.IsOverUI)
        {
            return;
        }

        if (handle.isCatch || (Playing() && PointerOverArea()))
        {
            Pointer.Cursor = CursorShape.Grab;
        }
    }

    private static bool Playing()
    {
        if (UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return false;
        }

        return VideoManager.INSTANCE is not { } ads || ads.isHide;
    }

    private bool PointerOverArea()
    {
        if (area == null || Camera.Main is not { } view)
        {
            return false;
        }

        return area.Raycast(view.ScreenPointToRay(Pointer.Position), out _, MainCamera.GrabRayLength);
    }
}
