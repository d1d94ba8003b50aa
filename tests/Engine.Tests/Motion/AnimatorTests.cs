/*
 * Drives an `Animator` through a small state machine and reads the result from the height of a
 * child named Jaw. `Controller` gives the states constant poses, so the height tells which one is
 * applied: 0 for Idle, -1 for Eat, 5 for Win. `Character` builds the object pair, and the tests
 * set parameters and let `MotionHost` advance time.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Engine.Tests.Motion;

public class AnimatorTests
{
    private static AnimatorController Controller()
    {
        var idle = new AnimationClip("Idle").LocalPosition("Jaw", (0f, Vector3.Zero), (1f, Vector3.Zero));
        var eat = new AnimationClip("Eat").LocalPosition("Jaw", (0f, new Vector3(0, -1, 0)), (0.5f, new Vector3(0, -1, 0)));
        var win = new AnimationClip("Win").LocalPosition("Jaw", (0f, new Vector3(0, 5, 0)), (1f, new Vector3(0, 5, 0)));
        var c = new AnimatorController()
            .Parameter("Eat", AnimatorParameterKind.Trigger)
            .Parameter("Win", AnimatorParameterKind.Bool);
        c.AddState("Idle", idle);
        c.AddState("Eat", eat, ClipWrapMode.Once);
        c.AddState("Win", win);
        c.AddTransition("Idle", "Eat").When("Eat");
        // The exit time is a share of the clip, not seconds: 1 means the end of the 0.5 s Eat
        // clip, so 0.6 s is enough to return.
        c.AddTransition("Eat", "Idle").After(1f);
        c.AddAnyStateTransition("Win").When("Win").Fade(0.5f);
        return c;
    }

    private static (Animator Animator, Transform Jaw) Character()
    {
        var root = new GameObject("cat");
        // The name must match the path used in the clips, or the curves have no transform to move.
        var jaw = new GameObject("Jaw").Transform;
        jaw.SetParent(root.Transform, false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        return (animator, jaw);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_exit_time_returns()
    {
        using var h = new MotionHost();
        var (animator, jaw) = Character();
        h.Frames(2);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Eat");
        h.Frames(1);
        Assert.True(animator.IsInState("Eat"));
        Assert.Equal(-1f, jaw.LocalPosition.Y);
        Assert.False(animator.GetBool("Eat")); // used up

        h.Seconds(0.6);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, jaw.LocalPosition.Y);
    }

    [Fact]
    public void A_bool_cross_fades_from_any_state()
    {
        using var h = new MotionHost();
        var (animator, jaw) = Character();
        h.Frames(2);
        animator.SetBool("Win", true);
        h.Frames(1);
        Assert.True(animator.IsInState("Win"));
        Assert.True(animator.IsInTransition);
        // About halfway through the 0.5 s fade the jaw is between 0 and 5; the wide range allows
        // for the frame already run. The target state counts as current from the start of the
        // fade.
        h.Seconds(0.25);
        Assert.InRange(jaw.LocalPosition.Y, 1.5f, 3.5f);
        h.Seconds(0.5);
        Assert.False(animator.IsInTransition);
        Assert.Equal(5f, jaw.LocalPosition.Y);
    }

    [Fact]
    public void Speed_zero_and_disabling_freeze_it()
    {
        using var h = new MotionHost();
        var (animator, jaw) = Character();
        h.Frames(2);
        animator.Speed = 0f;
        // The trigger is set while time is frozen and must stay pending through both the zero
        // speed and the disabled spell, to be taken on the first live frame.
        animator.SetTrigger("Eat");
        h.Seconds(0.5);
        Assert.True(animator.IsInState("Idle"));

        animator.Speed = 1f;
        animator.Enabled = false;
        h.Seconds(0.5);
        Assert.True(animator.IsInState("Idle"));

        animator.Enabled = true;
        h.Frames(1);
        Assert.True(animator.IsInState("Eat"));
        Assert.Contains(jaw, animator.AnimatedTransforms);
    }

    [Fact]
    public void State_events_reach_components_with_an_int()
    {
        using var h = new MotionHost();
        var root = new GameObject("slider");
        var log = root.AddComponent<ClipPlayerTests.EventLog>();
        var c = new AnimatorController();
        // The `var` pattern matches even null, so it just names the clip for `Length` within the
        // expression. The clip has events but no curves, so its length is set by hand.
        c.AddState("Move", new AnimationClip("Move").Event(0.25f, "CursorSetNumber", 2).Event(0.75f, "CursorSetNumber", 4) is var clip ? Length(clip, 1f) : null);
        root.AddComponent<Animator>().Controller = c;
        // Looping over 1 s, the events fall at 0.25, 0.75, 1.25 and 1.75 s; the next, at 2.25 s,
        // is out of reach.
        h.Seconds(2.1);
        Assert.Equal(new[] { "Cursor2", "Cursor4", "Cursor2", "Cursor4" }, log.Calls);
    }

    private static AnimationClip Length(AnimationClip clip, float seconds)
    {
        clip.Length = seconds;
        return clip;
    }
}
