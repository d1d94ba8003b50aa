/*
 * Checks sequences, which place tweens, pauses and callbacks on one shared timeline and play them
 * as a unit. Tests build a sequence by chaining, run the MotionHost for a number of seconds and
 * compare either a log of callbacks or the animated value. They cover ordering, looping,
 * restarting and the rule that a sequence can't be changed once it has started. The last test
 * waits for a tween from an enumerator run by a component.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Engine.Tests.Motion;

public class TweenSequenceTests
{
    [Fact]
    public void Callbacks_fire_in_timeline_order()
    {
        using var h = new MotionHost();
        var log = new List<string>();
        var t = h.Object().Transform;
        // The move runs from 0 to 0.5, the interval ends at 0.7 and the second callback sits
        // there. Insert places the scale at 0.1 to 0.2, inside the move, so it finishes first and
        // adds nothing to the length.
        var seq = Tweens.Sequence()
            .AppendCallback(() => log.Add("first"))
            .Append(t.MoveXTo(1f, 0.5f).OnStart(() => log.Add("move start")).OnComplete(() => log.Add("move done")))
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add("after interval"))
            .Insert(0.1f, t.ScaleTo(2f, 0.1f).OnComplete(() => log.Add("scale done")));
        seq.OnStart(() => log.Add("seq start")).OnStepComplete(() => log.Add("seq step")).OnComplete(() => log.Add("seq done")).OnKill(() => log.Add("seq killed"));

        h.Seconds(1);

        Assert.Equal(new[] { "seq start", "first", "move start", "scale done", "move done", "after interval", "seq step", "seq done", "seq killed" }, log);
        Assert.Equal(0.7f, seq.Duration, 0.0001f);
    }

    [Fact]
    public void Built_paused_sequence_waits_for_play_and_restarts_from_the_start()
    {
        using var h = new MotionHost();
        var colour = Color.White;
        int loopsDone = 0;
        // Two one-second legs played ten times take 20 s. Without SetAutoKill(false) the sequence
        // would be killed on completion and couldn't be restarted below.
        var warning = Tweens.Sequence()
            .Append(Tweens.To(() => colour, c => colour = c, Color.Red, 1f))
            .Append(Tweens.To(() => colour, c => colour = c, Color.White, 1f))
            .SetLoops(10)
            .SetAutoKill(false)
            .OnStepComplete(() => loopsDone++)
            .Paused();

        h.Seconds(1);
        Assert.Equal(Color.White, colour);

        warning.Play();
        h.Seconds(25);
        Assert.Equal(10, loopsDone);
        Assert.True(warning.IsComplete);
        Assert.False(warning.IsKilled);

        warning.Restart();
        // Restart also sets it playing. At 0.9 s the first leg is nearly red, and no new lap has
        // ended, so the counter stays at 10.
        h.Seconds(0.9);
        Assert.True(colour.G < 0.2f); // red again
        Assert.Equal(10, loopsDone);
    }

    [Fact]
    public void Back_and_forth_loops_forever_from_the_start_each_lap()
    {
        using var h = new MotionHost();
        var t = h.Object().Transform;
        Tweens.Sequence()
            .Append(t.LocalMoveXTo(4f, 2f).SetEase(Ease.Linear))
            .Append(t.LocalMoveXTo(0f, 2f).SetEase(Ease.Linear))
            .SetLoops(-1);

        // One lap takes 4 s. At 3 s the way back is half done, 4 to 2; at 4.5 s the second lap is
        // half a second in, which gives 1.
        h.Seconds(3);
        Assert.Equal(2f, t.LocalPosition.X, 0.1f);
        h.Seconds(1.5);
        Assert.Equal(1f, t.LocalPosition.X, 0.1f);
        h.Seconds(2); // 6.5 s: half a second into the way back of the second lap
        Assert.Equal(3f, t.LocalPosition.X, 0.1f);
    }

    [Fact]
    public void Restart_loops_replay_callbacks_and_yoyo_plays_backward()
    {
        using var h = new MotionHost();
        var hits = new List<string>();
        float v = 0;
        Tweens.Sequence()
            .AppendCallback(() => hits.Add("a"))
            .Append(Tweens.Value(0f, 1f, 0.5f, x => v = x))
            .AppendCallback(() => hits.Add("b"))
            .SetLoops(2);
        var yoyoHits = new List<string>();
        float w = 0;
        // At 0.75 s the backward lap is half done, so the value is 0.5. The callback sits at the
        // turning point and fires once for both laps, and the value ends at 0.
        Tweens.Sequence()
            .Append(Tweens.Value(0f, 1f, 0.5f, x => w = x).SetEase(Ease.Linear))
            .AppendCallback(() => yoyoHits.Add("end"))
            .SetLoops(2, LoopType.Yoyo);

        h.Seconds(0.75);
        Assert.Equal(0.5f, w, 0.05f);
        h.Seconds(0.5);

        Assert.Equal(new[] { "a", "b", "a", "b" }, hits);
        Assert.Equal(new[] { "end" }, yoyoHits);
        Assert.Equal(1f, v);
        Assert.Equal(0f, w);
    }

    [Fact]
    public void A_started_sequence_cannot_change_and_a_piece_cannot_join_twice()
    {
        using var h = new MotionHost();
        var piece = Tweens.Value(0f, 1f, 1f, _ => { });
        var seq = Tweens.Sequence().Append(piece);
        // The piece already belongs to the first sequence, so adding it to another throws.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(piece));
        // One frame starts the sequence, and from then on its timeline is locked.
        h.Frames(1);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }

    [Fact]
    public void Delayed_call_and_waiting_from_a_timed_sequence()
    {
        using var h = new MotionHost();
        bool called = false, waited = false;
        Tweens.DelayedCall(0.5f, () => called = true);
        var holder = h.Object().AddComponent<Holder>();
        holder.StartSequence(WaitFor(Tweens.Value(0f, 1f, 0.3f, _ => { }), () => waited = true));

        // The 0.3 s tween has ended and resumed the waiting enumerator, while the call due at 0.5
        // s is still pending.
        h.Seconds(0.4);
        Assert.False(called);
        Assert.True(waited);
        h.Seconds(0.2);
        Assert.True(called);
    }

    /// <summary>
    /// Suspends until the tween completes and then runs the callback, which turns the wait into a
    /// flag the test can read.
    /// </summary>
    private static System.Collections.IEnumerator WaitFor(Tween t, Action then)
    {
        yield return t.WaitForCompletion();
        then();
    }

    /// <summary>
    /// Adds nothing of its own; it gives the test a concrete component on which to call
    /// StartSequence.
    /// </summary>
    private sealed class Holder : Component
    {
    }
}
