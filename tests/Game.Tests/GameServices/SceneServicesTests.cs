/*
 * Tests four small scene helpers by building a level around each one, entering it through
 * ServicesHarness and running a set number of frames. The camera tests vary the screen size and
 * check the resulting field of view, with and without a camera brain. The others check the time
 * scale, the marker that trails a hand, and a timeline that pauses and resumes. Frame counts
 * matter, because the marker and timeline checks turn them into expected distances and times.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

/// <summary>Camera fit, slow motion, the UI follower and the sequence pause.</summary>
public class SceneServicesTests
{
    /// <summary>
    /// The tag is what lets Camera.Main find this camera, as the follower test does. The default of
    /// 60 is the base that the expected factors multiply.
    /// </summary>
    private static GameObject MainCameraObject(SceneBuilder b, float fov = 60f)
    {
        var cam = b.Object("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// The height is scaled to a width of 1080 and divided by 1920, and the factor does not go
    /// below 1. For 720 by 1600 that is 1080 / 720 x 1600 = 2400, and 2400 / 1920 = 1.25. For 1440
    /// by 1920 it is 1440, under 1920, so the factor stays 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1440, 1920, 1f)]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(720, 1600, 1.25f)]
    // Aspect 0.46: h = 1080 / 920 x 2000 = 2347.8, taken as 2348.
    [InlineData(920, 2000, 2348f / 1920f)]
    // Aspect 0.56, just taller than 9:16: h = 1928.6, taken as 1929.
    [InlineData(1120, 2000, 1929f / 1920f)]
    // Aspect 0.76 is wider than 9:16: the framing is kept.
    [InlineData(1520, 2000, 1f)]
    public void Tall_screens_widen_the_field_of_view_to_keep_the_width(int width, int height, float factor)
    {
        CameraAdjust? adjust = null;
        using var h = ServicesHarness.Start(width: width, height: height, level: b => adjust = MainCameraObject(b).AddComponent<CameraAdjust>());
        h.Enter();

        Assert.Equal(factor, CameraAdjust.FitFactor(width, height), 5);
        Assert.Equal(60f, adjust!.origin_fov);
        Assert.Equal(60f * factor, adjust.this_camera!.FieldOfView, 4);
        Assert.Equal(60f * factor, adjust.testFov, 4);
    }

    [Fact]
    public void With_a_camera_brain_the_factor_goes_to_the_brain_and_never_compounds()
    {
        CameraBrain? brain = null;
        Camera? camera = null;
        VirtualCamera? rig = null;
        using var h = ServicesHarness.Start(width: 720, height: 1600, level: b =>
        {
            var cam = MainCameraObject(b);
            camera = cam.GetComponent<Camera>();
            brain = cam.AddComponent<CameraBrain>();
            cam.AddComponent<CameraAdjust>();
            rig = b.Object("CM vcam1").AddComponent<VirtualCamera>();
            rig.FieldOfView = 40f;
        });
        h.Enter();
        // The rig's 40 times 1.25 is 50. Several frames are run because a factor applied again on
        // each one would already give 62.5 on the second.
        h.Host.RunFrames(10);

        Assert.Equal(1.25f, brain!.FieldOfViewScale);
        Assert.Equal(50f, camera!.FieldOfView, 4);

        // No rig live: the camera keeps the widened lens it had.
        rig!.GameObject.SetActive(false);
        h.Host.RunFrames(3);
        // The camera must stay at 50, not return to its own 60 or to 60 x 1.25 = 75.
        Assert.Equal(50f, camera.FieldOfView, 4);
    }

    [Fact]
    public void A_brain_with_no_live_rig_still_gets_a_widened_camera()
    {
        Camera? camera = null;
        using var h = ServicesHarness.Start(width: 1080, height: 2400, level: b =>
        {
            var cam = MainCameraObject(b);
            camera = cam.GetComponent<Camera>();
            cam.AddComponent<CameraBrain>();
            cam.AddComponent<CameraAdjust>();
        });
        h.Enter();
        h.Host.RunFrames(5);
        // With no rig to supply a lens, the camera's own 60 is widened: 60 x 1.25 = 75.
        Assert.Equal(75f, camera!.FieldOfView, 4);
    }

    [Theory]
    [InlineData(1f, true, 0.25f)]
    [InlineData(2f, true, 0.25f)]
    [InlineData(0.25f, false, 1f)]
    // Off always means 1, whatever the scale was before.
    [InlineData(0.5f, false, 1f)]
    public void Slow_motion_sets_a_quarter_and_off_sets_one(float before, bool slowmo, float after)
    {
        SlowmoToggler? toggler = null;
        using var h = ServicesHarness.Start(level: b => toggler = b.Object("Slowmo").AddComponent<SlowmoToggler>());
        h.Enter();
        // Set after the level is entered, so the toggler meets exactly this value. The 0.5 case
        // shows that off writes 1 and does not undo a division by four.
        Time.TimeScale = before;
        toggler!.Slowmo(slowmo);
        Assert.Equal(after, Time.TimeScale);
    }

    [Theory]
    // 80 px apart: the marker heads for the point 50 px from the hand toward the target.
    [InlineData(80f, 50f)]
    [InlineData(30f, 30f)]
    public void The_follower_heads_for_the_target_held_within_reach_of_the_hand(float apart, float expectedOffset)
    {
        GameObject? hand = null, target = null, marker = null;
        using var h = ServicesHarness.Start(level: b =>
        {
            MainCameraObject(b);
            hand = b.Object("RightHand");
            hand.Tag = GameNames.HandTag;
            hand.Transform.Position = new Vector3(0f, 0f, 10f);
            target = b.Object(GameNames.ReachTarget);
            target.Transform.Position = new Vector3(0f, 0f, 10f);
            marker = b.Object("HandMoveUI");
            marker.Transform.Position = new Vector3(100f, 100f, 0f);
        });
        h.Enter();
        // Added after the scene's first frames, so the start position below is read before the
        // follower has had a frame to move the marker.
        var follower = marker!.AddComponent<UIFollowProp>();
        var camera = Camera.Main!;
        var handScreen = camera.WorldToScreenPoint(hand!.Transform.Position);
        // The hand's screen point carries its depth in Z, so shifting X alone keeps the target at
        // the hand's depth and exactly this many pixels to its right.
        target!.Transform.Position = camera.ScreenToWorldPoint(handScreen + new Vector3(apart, 0f, 0f));
        var start = new Vector2(marker.Transform.Position.X, marker.Transform.Position.Y);

        h.Host.RunFrames(2);

        var goal = handScreen + new Vector3(expectedOffset, 0f, 0f);
        Assert.Equal(goal.X, follower.targetPosition.X, 2);
        Assert.Equal(goal.Y, follower.targetPosition.Y, 2);
        Assert.Same(hand, follower.RagdollHand);

        // Each frame closes a sixth of the gap at 60 frames a second (10 x 1/60).
        var now = new Vector2(marker.Transform.Position.X, marker.Transform.Position.Y);
        var goal2 = new Vector2(goal.X, goal.Y);
        float remaining = Vector2.Distance(now, goal2) / Vector2.Distance(start, goal2);
        // Two frames leave 5/6 x 5/6 = 0.694 of the gap. One frame would leave 0.833 and three
        // 0.579, so the range also catches a missed or doubled update.
        Assert.InRange(remaining, 0.68f, 0.71f);
    }

    [Fact]
    public void The_timeline_controller_pauses_and_resumes_its_sequence()
    {
        TimeLineController? controller = null;
        using var h = ServicesHarness.Start(level: b =>
        {
            var go = b.Object("Timeline");
            var director = go.AddComponent<Director>();
            director.Timeline = new Timeline { Duration = 10 };
            controller = go.AddComponent<TimeLineController>();
        });
        h.Enter();
        h.Host.RunFrames(10);
        var director = controller!.playable!;
        Assert.True(director.IsPlaying);

        controller.PauseTimeLine();
        double paused = director.Time;
        h.Host.RunFrames(30);
        // Exact equality is meant: a paused timeline must not advance at all over 30 frames.
        Assert.Equal(paused, director.Time);

        controller.ResumeTimeLine();
        h.Host.RunFrames(30);
        // Thirty frames at 60 a second are 0.5 seconds, and 0.4 leaves some slack for the frame on
        // which play resumes.
        Assert.True(director.Time > paused + 0.4);
    }
}
