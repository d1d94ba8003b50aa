/*
 * Puts a press and a release into a single frame and checks that neither one is lost. The two tap
 * tests drain the queue with RunPointerQueue before looking at the result. The drag test lets
 * RunFrame work through the queue, and its state is read between frames.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Flow;

/// <summary>A press and a release that both fall between two frames, as a quick click does in a window.</summary>
public class QuickPressTests
{
    [Fact]
    public void A_quick_tap_on_the_start_panel_starts_the_level()
    {
        using var h = FlowHarness.Start();
        h.Enter();

        h.Host.PressAndReleaseInOneFrame(CanvasSet.StartTapPoint(h.Context));
        h.Host.RunPointerQueue();
        h.Host.RunFrame();

        Assert.Equal(UIController.UIState.GameState, h.State);
    }

    [Fact]
    public void A_quick_click_on_the_settings_button_opens_the_settings()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        var tap = h.UI.StartPanel!.GetComponent<TapToStart>()!;

        h.Host.PressAndReleaseInOneFrame(CanvasSet.TapPointOf(tap.settingButton!.GetComponent<Handful.Engine.UI.Button>()!));
        h.Host.RunPointerQueue();

        Assert.True(h.Active(h.UI.Settings), "the settings panel did not open");
    }

    [Fact]
    public void A_quick_drag_grabs_the_handle_where_it_began_and_lets_go_where_it_ended()
    {
        using var h = FlowHarness.Start();
        h.LevelContent = (b, _) =>
        {
            // The sphere sits six units along the camera's forward axis, so the middle of the
            // screen points straight at it and the press below needs no projection.
            var cam = World.Find("Main Camera")!;
            var handle = b.Object("MoveIK");
            handle.Layer = GameLayers.MoveIK;
            handle.Transform.Position = cam.Transform.Position + cam.Transform.Forward * 6f;
            handle.AddComponent<SphereCollider>().Radius = 0.5f;
            handle.AddComponent<MoveIK>();
        };
        h.Enter();
        h.UI.InitGameUI();
        var handle = World.FindObjectOfType<MoveIK>()!;
        var centre = new Vector2(h.Context.Screen.Width * 0.5f, h.Context.Screen.Height * 0.5f);

        h.Host.PressAndReleaseInOneFrame(centre, centre + new Vector2(120f, 80f));
        // The press and the release take effect on successive frames. The first frame must show
        // isCatch true and the second false; running both before looking would hide the grab.
        h.Host.RunFrame();
        Assert.True(handle.isCatch, "the press at the handle did not grab it");
        Assert.Same(handle, h.Camera._moveIK);
        h.Host.RunFrame();
        Assert.False(handle.isCatch, "the release did not let go");
    }
}
