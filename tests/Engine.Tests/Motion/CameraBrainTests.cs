/*
 * Checks how a `CameraBrain` chooses among virtual cameras and copies their pose and field of
 * view. `Rig` builds a camera with a position and priority, and the tests change priorities,
 * enabled state, blends or a timeline, then run frames, since the brain's choice is read after a
 * frame has passed.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Engine.Tests.Motion;

public class CameraBrainTests
{
    private static VirtualCamera Rig(string name, Vector3 at, int priority, float fov = 60f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = priority;
        cam.FieldOfView = fov;
        return cam;
    }

    [Fact]
    public void The_brain_follows_the_highest_priority_rig_and_cuts_by_default()
    {
        using var h = new MotionHost();
        Assert.False(CameraBrain.Exists);
        var brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
        Assert.True(CameraBrain.Exists);
        var low = Rig("CM vcam1", new Vector3(0, 1, -10), 10);
        var high = Rig("CM vcam2", new Vector3(5, 1, -10), 20, 40f);

        h.Frames(1);
        Assert.Same(high, brain.LiveCamera);
        Assert.Equal(high.Transform.Position, brain.Transform.Position);
        Assert.Equal(40f, brain.FieldOfView);

        high.Enabled = false;
        // One frame is enough to land exactly on the other rig, which shows that the default is a
        // cut and not a blend.
        h.Frames(1);
        Assert.Same(low, brain.LiveCamera);
        Assert.Equal(low.Transform.Position, brain.Transform.Position);
    }

    [Fact]
    public void An_eased_blend_moves_between_rigs_over_its_time()
    {
        using var h = new MotionHost();
        var brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlend(1f, Ease.Linear);
        var a = Rig("a", Vector3.Zero, 10, 40f);
        // The brain must already be live on `a`, so that the arrival of `b` is a change it can
        // blend.
        h.Frames(1);
        var b = Rig("b", new Vector3(10, 0, 0), 20, 80f);

        // Halfway through a linear 1 s blend, X is 5 between 0 and 10 and the field of view is 60
        // between 40 and 80. The tolerances allow for frame timing.
        h.Seconds(0.5);
        Assert.True(brain.IsBlending);
        Assert.Equal(5f, brain.Transform.Position.X, 0.3f);
        Assert.Equal(60f, brain.FieldOfView, 2f);

        h.Seconds(0.6);
        Assert.False(brain.IsBlending);
        Assert.Equal(10f, brain.Transform.Position.X);
        Assert.Same(b, brain.LiveCamera);
        Assert.NotSame(a, brain.LiveCamera);
    }

    [Fact]
    public void The_field_of_view_factor_is_kept_and_follow_and_look_at_pose_the_rig()
    {
        using var h = new MotionHost();
        var brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
        float written = 0;
        brain.FieldOfViewOutput = v => written = v;
        brain.FieldOfViewScale = 1.25f;
        var target = new GameObject("hand").Transform;
        target.Position = new Vector3(3, 0, 0);
        var rig = Rig("rig", Vector3.Zero, 10, 60f);
        rig.Follow = target;
        rig.FollowOffset = new Vector3(0, 0, -5);
        rig.LookAt = target;

        h.Frames(2);
        // 60 * 1.25 = 75, and the output callback receives the scaled value too.
        Assert.Equal(75f, brain.FieldOfView);
        Assert.Equal(75f, written);
        Assert.Equal(new Vector3(3, 0, -5), rig.Transform.Position);
        // The rig sits at (3, 0, -5) and looks at (3, 0, 0), so the brain must face along +Z.
        Assert.True(Vector3.Distance(Vector3.UnitZ, brain.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void A_timeline_shot_overrides_priorities_while_it_lasts()
    {
        using var h = new MotionHost();
        var brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
        var main = Rig("main", Vector3.Zero, 50);
        var close = Rig("close", new Vector3(0, 0, 3), 0);
        var timeline = new Timeline();
        // The second number is the end time, not a length: the shot is live at 1.5 s and over at
        // 2.5 s. The close rig has the lower priority, so the shot alone can bring it on.
        timeline.Shots().Add(1.0, 2.0, close);
        timeline.Duration = 3;
        var director = new GameObject("seq").AddComponent<Director>();
        director.Timeline = timeline;

        h.Seconds(0.5);
        Assert.Same(main, brain.LiveCamera);
        h.Seconds(1);
        Assert.Same(close, brain.LiveCamera);
        Assert.Equal(3f, brain.Transform.Position.Z);
        h.Seconds(1);
        Assert.Same(main, brain.LiveCamera);
    }
}
