/*
 * Checks single tweens from creation to removal: values over time, loops, delays, relative and
 * speed-based ends, rotation, jumps, paths and shakes, and what happens when they are killed or
 * lose their target. A test creates a MotionHost, starts tweens on a transform or a plain setter,
 * runs a number of frames and reads the result. The host steps 60 frames a second, so mid-flight
 * checks carry a tolerance while end values are often compared exactly. Several tests also read
 * the TweenRunner's count to show that finished or dropped tweens really leave it.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Engine.Tests.Motion;

public class TweenTests
{
    [Fact]
    public void Move_reaches_its_end_completes_once_and_is_killed()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        int completes = 0, kills = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completes++).OnKill(() => kills++);

        h.Seconds(0.5);
        Assert.Equal(5f, t.Position.X, 0.2f);
        Assert.True(tween.IsPlaying);

        h.Seconds(0.6);
        // Compared exactly: the last step must write the end value itself, not a sum of small
        // moves that could drift.
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, completes);
        Assert.Equal(1, kills);
        Assert.True(tween.IsKilled);
        // A killed tween must also leave the runner, or its list would grow with every finished
        // tween.
        Assert.Equal(0, h.Context.GetSystem<TweenRunner>().Count);
    }

    /// <summary>
    /// At 1.25 s the second lap is a quarter done. Restart gives 0.25, Yoyo runs back from 1 to
    /// 0.75, and Incremental adds to the first lap, 1 + 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.75f)]
    [InlineData(LoopType.Incremental, 1.25f)]
    public void Second_loop_follows_the_loop_type(LoopType type, float expected)
    {
        using var h = new MotionHost();
        float value = 0;
        int steps = 0;
        Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);

        h.Seconds(1.25);
        Assert.Equal(expected, value, 0.02f);
        Assert.Equal(1, steps);

        h.Seconds(2);
        Assert.Equal(3, steps);
        // Yoyo ends at 1 because its third lap goes forward again; Incremental has added 1 three
        // times.
        float end = type switch { LoopType.Yoyo => 1f, LoopType.Incremental => 3f, _ => 1f };
        Assert.Equal(end, value, 0.0001f);
    }

    [Fact]
    public void Yoyo_back_and_forth_ends_at_the_start()
    {
        using var h = new MotionHost();
        // Begins at -1, a value the tween doesn't produce, so a final 0 proves that the setter was
        // called.
        float value = -1;
        Tweens.Value(0f, 1f, 0.5f, v => value = v).SetLoops(2, LoopType.Yoyo);
        h.Seconds(1.2);
        Assert.Equal(0f, value, 0.0001f);
    }

    [Fact]
    public void Forever_loops_keep_going()
    {
        using var h = new MotionHost();
        float value = 0;
        var tween = Tweens.Value(0f, 1f, 0.1f, v => value = v).SetLoops(-1);
        h.Seconds(10);
        Assert.True(tween.IsPlaying);
        // 10 s at 0.1 s a lap is about 100 laps; 99 leaves room for rounding in the frame times.
        Assert.True(tween.CompletedLoops >= 99);
    }

    [Fact]
    public void Delay_holds_the_start_value_then_reads_it_when_starting()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        bool started = false;
        t.MoveXTo(4f, 1f).SetDelay(1f).SetEase(Ease.Linear).OnStart(() => started = true);

        h.Seconds(0.5);
        t.Position = new Vector3(2, 7, 0); // moved by a script before the tween starts
        h.Seconds(0.4);
        Assert.False(started);
        Assert.Equal(2f, t.Position.X);

        // The start was read when the delay ended, so the tween runs from 2 to 4. Half a second in
        // gives 3, and Y keeps the script's 7 because this tween writes X alone.
        h.Seconds(0.6);
        Assert.True(started);
        Assert.Equal(3f, t.Position.X, 0.15f);
        Assert.Equal(7f, t.Position.Y);
    }

    [Fact]
    public void Relative_and_from_values_are_taken_from_the_start()
    {
        using var h = new MotionHost();
        var a = h.Object("a").Transform;
        var b = h.Object("b").Transform;
        a.Position = new Vector3(1, 2, 3);
        b.LocalScale = new Vector3(2, 2, 2);

        // SetRelative adds the given vector to the start, (1, 2, 3) + (0, 0, 1). From reverses the
        // direction: the given 0 becomes the start and the current scale of 2 becomes the end.
        a.MoveTo(new Vector3(0, 0, 1), 0.5f).SetRelative();
        b.ScaleTo(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, b.LocalScale); // From shows its value at once

        h.Seconds(0.6);
        Assert.Equal(new Vector3(1, 2, 4), a.Position);
        Assert.Equal(new Vector3(2, 2, 2), b.LocalScale);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var h = new MotionHost();
        var scaled = h.Object("scaled").Transform;
        var wheel = h.Object("wheel").Transform;
        scaled.MoveXTo(10f, 1f).SetEase(Ease.Linear);
        // A turn takes 0.8 s, so 0.2 s of unscaled time rotates the wheel by about 90 degrees, far
        // beyond the tolerance of 1. The 100 loops keep it running throughout the test.
        wheel.LocalRotateBy(new Vector3(0, 0, 360), 0.8f).SetEase(Ease.Linear).SetLoops(100).SetUnscaled();

        h.Frames(6);
        float frozenX = scaled.Position.X;
        // Stops scaled time for the whole engine, so it is set back to 1 below before checking
        // that the frozen tween moves on.
        Time.TimeScale = 0f;
        var before = wheel.LocalEulerAngles.Z;
        h.Seconds(0.2);

        Assert.Equal(frozenX, scaled.Position.X);
        Assert.NotEqual(before, wheel.LocalEulerAngles.Z, 1f);

        Time.TimeScale = 1f;
        h.Seconds(0.2);
        Assert.True(scaled.Position.X > frozenX);
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_where_they_are_and_leaves_others()
    {
        using var h = new MotionHost();
        var a = h.Object("a").Transform;
        var b = h.Object("b").Transform;
        int killCalls = 0;
        a.MoveXTo(10f, 1f).OnKill(() => killCalls++);
        a.LocalRotateTo(new Vector3(0, 0, 90), 1f).OnKill(() => killCalls++);
        var other = b.MoveXTo(10f, 1f);

        h.Seconds(0.5);
        // Returns how many tweens were stopped, here the move and the rotation on the same
        // transform. Their kill callbacks still run, unlike when a target is destroyed.
        Assert.Equal(2, Tweens.Kill(a));
        var stoppedAt = a.Position.X;
        var angle = a.LocalEulerAngles.Z;
        h.Seconds(0.3);

        Assert.Equal(2, killCalls);
        Assert.Equal(stoppedAt, a.Position.X);
        Assert.Equal(angle, a.LocalEulerAngles.Z, 0.001f);
        // Shows that the tween was stopped in mid-flight, neither still at its start nor jumped to
        // its end.
        Assert.InRange(stoppedAt, 1f, 9.9f);
        Assert.True(other.IsPlaying);
        Assert.True(b.Position.X > stoppedAt);
    }

    [Fact]
    public void Killing_a_target_inside_a_sequence_stops_only_that_piece()
    {
        using var h = new MotionHost();
        var a = h.Object("a").Transform;
        var b = h.Object("b").Transform;
        var seq = Tweens.Sequence()
            .Append(a.MoveXTo(10f, 1f))
            .Join(b.MoveXTo(10f, 1f));
        h.Seconds(0.3);
        // Passing the game object also reaches tweens made on its transform. The joined piece for
        // b goes on to 10, and the sequence ends as usual.
        Tweens.Kill(a.GameObject);
        var stopped = a.Position.X;
        h.Seconds(1);
        Assert.Equal(stopped, a.Position.X);
        Assert.Equal(10f, b.Position.X);
        Assert.True(seq.IsKilled); // it finished
    }

    [Fact]
    public void Destroyed_targets_drop_their_tweens_without_calling_anything()
    {
        using var h = new MotionHost();
        var go = h.Object();
        var t = go.Transform;
        int calls = 0;
        var tween = t.MoveXTo(10f, 1f).OnUpdate(() => calls++).OnComplete(() => calls++).OnKill(() => calls++);
        // This tween drives a setter and has no target of its own, so SetLink ties its life to the
        // object.
        var linked = Tweens.Value(0f, 1f, 1f, _ => calls++).SetLink(go);
        var seq = Tweens.Sequence().Append(t.ScaleTo(3f, 1f));
        h.Frames(2);

        World.Destroy(go); // gone at the end of the next frame
        h.Frames(1);
        // The baseline is taken after the frame in which the object goes, so calls made before
        // that are ignored and later ones would fail the test.
        int before = calls;
        h.Seconds(2);

        Assert.Equal(before, calls);
        Assert.True(tween.IsKilled);
        Assert.True(linked.IsKilled);
        Assert.True(seq.IsKilled); // the sequence itself has no target and ends normally
        Assert.Equal(0, h.Context.GetSystem<TweenRunner>().Count);
    }

    [Fact]
    public void A_scene_unload_drops_the_scenes_tweens_but_keeps_those_of_surviving_objects()
    {
        using var h = new MotionHost();
        var level = h.Object("level").Transform;
        var keeper = h.Object("keeper");
        World.KeepAcrossLoads(keeper);
        int calls = 0;
        level.MoveXTo(5f, 1f).OnKill(() => calls++);
        // Has no target and no link, so it goes with the scene, as the count of 1 at the end
        // confirms.
        Tweens.Value(0f, 1f, 1f, _ => calls++);
        var kept = keeper.Transform.MoveXTo(5f, 1f);
        h.Context.Scenes.Load(1); // at the end of the next frame
        h.Frames(1);
        // Calls up to and including the unload frame don't count. The next 30 frames are half a
        // second, so the surviving one-second tween must still be playing.
        calls = 0;
        h.Frames(30);

        Assert.Equal(0, calls);
        Assert.True(kept.IsPlaying);
        Assert.Equal(1, h.Context.GetSystem<TweenRunner>().Count);
    }

    [Fact]
    public void Shortest_rotation_crosses_zero_instead_of_going_round()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 350);
        // The default mode takes the short way, 20 degrees up through 360, so half time lies at 0.
        // DeltaAngle makes readings such as 359.9 and 0.1 both count as close to it.
        t.LocalRotateTo(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);

        h.Seconds(0.5);
        Assert.Equal(0f, EulerMath.DeltaAngle(0f, t.LocalEulerAngles.Z), 1f);
        h.Seconds(0.6);
        Assert.Equal(10f, t.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Full_rotation_turns_through_the_whole_difference()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 350);
        // Full mode goes the long way down, 340 degrees from 350 to 10, so half time is 350 - 170
        // = 180.
        t.LocalRotateTo(new Vector3(0, 0, 10), 1f, RotateMode.Full).SetEase(Ease.Linear);
        h.Seconds(0.5);
        Assert.Equal(180f, t.LocalEulerAngles.Z, 3f);
    }

    [Fact]
    public void Relative_rotation_adds_to_the_world_angles()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        t.EulerAngles = new Vector3(0, 0, 30);
        t.RotateBy(new Vector3(0, 0, 20), 0.5f);
        h.Seconds(0.6);
        Assert.Equal(50f, t.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Turning_to_face_a_point_ends_looking_at_it()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        // The object stands at the origin, so facing (5, 0, 0) means its forward direction ends as
        // the unit X axis.
        t.TurnToFace(new Vector3(5, 0, 0), 0.5f);
        h.Seconds(0.6);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-3f);
    }

    [Fact]
    public void Jump_hops_and_lands_on_the_end()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        t.LocalPosition = new Vector3(0, 0, 2);
        float highest = 0;
        // OnUpdate records the height after each step. With linear easing the single hop peaks at
        // half time, where Y must reach 1.
        t.LocalJumpTo(Vector3.Zero, 1f, 1, 1f).SetEase(Ease.Linear).OnUpdate(() => highest = MathF.Max(highest, t.LocalPosition.Y));
        h.Seconds(1.1);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(1f, highest, 0.01f);
    }

    [Fact]
    public void Path_runs_through_every_point_at_an_even_speed_and_restarts()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        var points = new[] { new Vector3(2, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 0, 0) };
        var tween = t.PathTo(points, 2f).SetEase(Ease.Linear).SetLoops(-1);
        // The path starts at the object's current position, so the first leg counts too: 2 + 2 +
        // the square root of 8, about 6.83 units.
        float total = 4f + MathF.Sqrt(8f);

        // At an even speed 3 units take about 0.88 s: 2 along X, then 1 up the second leg, which
        // gives (2, 1).
        h.Seconds(2f * 3f / total); // three units along: past the first corner
        Assert.Equal(2f, t.Position.X, 0.05f);
        Assert.Equal(1f, t.Position.Y, 0.05f);

        // Completes the lap and adds 0.25 s, about 0.85 units along the first leg, where Y is 0.
        h.Seconds(2f - 2f * 3f / total + 0.25f); // into the second lap
        Assert.True(tween.CompletedLoops >= 1);
        Assert.InRange(t.Position.X, 0.5f, 2f);
        Assert.Equal(0f, t.Position.Y, 0.001f);
    }

    [Fact]
    public void Shake_swings_and_returns_to_the_start_rotation()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        var start = t.LocalRotation;
        float widest = 0;
        t.ShakeRotation(1f, 90f, 10, 90f, true).OnUpdate(() => widest = MathF.Max(widest, EulerMath.Angle(start, t.LocalRotation)));
        h.Seconds(1.1);
        // Proves that the shake really moved; the return to the start rotation alone would also
        // hold if nothing had happened.
        Assert.True(widest > 20f);
        Assert.True(EulerMath.Angle(start, t.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Integer_count_hits_each_step_through_its_setter()
    {
        using var h = new MotionHost();
        var seen = new List<int>();
        // Whole numbers select the integer form. The setter runs about once a frame, so a count to
        // 100 in 60 frames skips some numbers; what must hold is that it doesn't go down and ends
        // on 100.
        Tweens.Value(0, 100, 1f, v => seen.Add(v)).SetEase(Ease.Linear);
        h.Seconds(1.1);
        Assert.Equal(100, seen[^1]);
        Assert.True(seen.SequenceEqual(seen.OrderBy(v => v)));
        Assert.InRange(seen.Count, 55, 62);
    }

    [Fact]
    public void Speed_based_duration_follows_from_the_distance()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        // With SetSpeedBased the 2 is a speed in units per second, so 6 units take 3 s and half of
        // that reaches 3.
        var tween = t.MoveXTo(6f, 2f).SetSpeedBased().SetEase(Ease.Linear);
        h.Seconds(1.5);
        Assert.Equal(3f, t.Position.X, 0.1f);
        Assert.Equal(3f, tween.Duration, 0.001f);
    }

    [Fact]
    public void Colour_tween_goes_through_the_setter()
    {
        using var h = new MotionHost();
        var colour = Color.White;
        Tweens.To(() => colour, c => colour = c, Color.Red, 1f).SetEase(Ease.Linear);
        h.Seconds(0.5);
        // Red is 1 in both colours and must stay there, while green falls from 1 to 0.
        Assert.Equal(1f, colour.R, 0.001f);
        Assert.Equal(0.5f, colour.G, 0.05f);
    }

    [Fact]
    public void A_failing_callback_drops_only_its_tween()
    {
        using var h = new MotionHost();
        float other = 0;
        // Throws from its setter. The exception must stay inside the runner, so that the tween
        // added after it still gets its updates and ends at 1.
        Tweens.Value(0f, 1f, 0.2f, _ => throw new InvalidOperationException("boom"));
        Tweens.Value(0f, 1f, 0.2f, v => other = v);
        h.Seconds(0.3);
        Assert.Equal(1f, other);
    }
}
