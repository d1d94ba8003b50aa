/*
 * Pins down the timing of sequences, scheduled calls and delayed destruction by running a headless
 * game a known number of frames at 60 a second. StartSequence runs an iterator to its first yield
 * inside the call itself, and later frames resume it, so a counter shows one more than the frames
 * run. Test components store counts and finishing frames in public fields, which the tests read
 * after stepping. Work is started inside game.Do, because Time and the wait helpers act on the
 * current game. Other tests cover what ends a sequence: its handle, its owner's destruction or an
 * exception.
 */
using System.Collections;
using Handful.Engine.Core;

namespace Handful.Engine.Tests.Core;

public class SequenceTests
{
    private sealed class Waiter : Component
    {
        public int FramesSeen;
        public int PollsSeen;
        /// <summary>
        /// The done frames start at -1, which marks a wait that has not ended.
        /// </summary>
        public long ScaledDoneFrame = -1;
        public long UnscaledDoneFrame = -1;
        public long UntilDoneFrame = -1;
        public bool Flag;
        public int Fired;
        public int Steps;

        public IEnumerator CountFrames()
        {
            while (true)
            {
                // Counts before yielding, so the start call already adds one.
                FramesSeen++;
                yield return null;
            }
        }

        public IEnumerator Scaled(float seconds)
        {
            yield return Wait.Seconds(seconds);
            ScaledDoneFrame = Time.FrameCount;
        }

        public IEnumerator Unscaled(float seconds)
        {
            yield return Wait.Unscaled(seconds);
            UnscaledDoneFrame = Time.FrameCount;
        }

        public IEnumerator Until()
        {
            yield return Wait.Until(() =>
            {
                PollsSeen++;
                return Flag;
            });
            UntilDoneFrame = Time.FrameCount;
        }

        public IEnumerator CountSteps()
        {
            while (true)
            {
                yield return Wait.PhysicsStep;
                // Counts after the yield, so the start call adds nothing and the total equals the
                // physics steps taken.
                Steps++;
            }
        }

        public void Fire() => Fired++;
    }

    private static (TestGame Game, Waiter W) StartWaiter()
    {
        Waiter? w = null;
        // The scene callback has run by the time Start returns, so the component is set. The
        // caller owns the game and has to dispose it.
        var game = TestGame.Start(b => w = b.Object("W").AddComponent<Waiter>());
        return (game, w!);
    }

    /// <summary>
    /// A half-second scaled wait, a half-second unscaled wait, a frame counter and a poll, run for
    /// 150 frames (2.5 s) at a time scale: scaled waits stretch or freeze, the rest goes on.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.25f, 120)]
    [InlineData(0f, -1)]
    public void TimeScale_StretchesOrFreezesScaledWaits_WhileFramesPollsAndUnscaledWaitsGoOn(float timeScale, long scaledDoneFrame)
    {
        var (game, w) = StartWaiter();
        using var _ = game;
        game.Do(() =>
        {
            Time.TimeScale = timeScale;
            w.StartSequence(w.Scaled(0.5f));
            w.StartSequence(w.Unscaled(0.5f));
            w.StartSequence(w.CountFrames());
            w.StartSequence(w.Until());
            w.StartSequence(w.CountSteps());
        });

        game.RunFrames(100);
        // Set after frame 100, so the poll in frame 101 is the first to see it.
        game.Do(() => w.Flag = true);
        game.RunFrames(50);

        // Half a second at scale 0.25 takes two real seconds, 120 frames. At scale 0 the field
        // keeps its -1, which lies inside the range -2 to 0.
        Assert.InRange(w.ScaledDoneFrame, scaledDoneFrame - 1, scaledDoneFrame + 1);
        Assert.InRange(w.UnscaledDoneFrame, 29, 31);
        Assert.Equal(151, w.FramesSeen); // the first run is inside the start call
        Assert.Equal(101, w.UntilDoneFrame);
        Assert.Equal(102, w.PollsSeen); // once in the start call, then once a frame up to frame 101
        // Scale 1 gives 2.5 / 0.02 = 125 steps, and scale 0.25 gives 31.25, cut to 31. The small
        // addition keeps a quotient a hair under 125 from being cut to 124.
        Assert.Equal((int)(150 / 60.0 * timeScale / 0.02 + 1e-6), w.Steps);
        Assert.Equal(1f / 60f * timeScale, game.Context.Clock.FrameDelta, 1e-6f);
    }

    [Fact]
    public void ScheduledCalls_ReScheduledEveryFrame_EachFire()
    {
        Waiter? w = null;
        using var game = TestGame.Start(b =>
        {
            b.Object("Scheduler").AddComponent<Hook>().Update = _ =>
            {
                if (Time.FrameCount <= 30)
                {
                    // Scheduling the same method again adds a call and does not replace the
                    // pending one. A 0.1 s delay is six frames, so the call made at frame 30 fires
                    // at frame 36, within the ten extra frames below.
                    w!.Invoke(w.Fire, 0.1f);
                }
            };
            // The update lambda captures the variable and not its value, so setting it after the
            // hook is fine as long as no frame has run.
            w = b.Object("W").AddComponent<Waiter>();
        });

        game.RunFrames(30);
        Assert.Equal(24, w!.Fired); // those made at frames 1..24 are due by 0.5 s
        game.RunFrames(10);
        Assert.Equal(30, w.Fired);
        Assert.False(w.IsInvoking());
    }

    /// <summary>
    /// Delays are floats: 0.1f is a hair over a tenth. At 60 frames a second a 0.1 s wait must
    /// still end on frame 6, not a frame late, whichever way the delay is spent.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0.7f, 42)]
    [InlineData(1.1f, 66)]
    public void FloatDelays_EndOnTheFrameTheyNameAtSixtyFramesASecond(float delay, int frame)
    {
        var (game, w) = StartWaiter();
        using var _ = game;
        GameObject? doomed = null;
        long invokedAt = -1;
        game.Do(() =>
        {
            w.StartSequence(w.Scaled(delay));
            w.Invoke(() => invokedAt = Time.FrameCount, delay);
            doomed = new GameObject("Doomed");
            World.Destroy(doomed, delay);
        });

        // Stops one frame short to show that nothing ends early: with 0.1f the object is still
        // alive after frame 5 and gone after frame 6.
        game.RunFrames(frame - 1);
        Assert.True(doomed.Alive());
        game.RunFrames(1);

        Assert.Equal(frame, w.ScaledDoneFrame);
        Assert.Equal(frame, invokedAt);
        Assert.False(doomed.Alive());
    }

    [Fact]
    public void ScheduledCalls_FreezeAtTimeScaleZero_AndRepeatingCallsKeepTheirRhythm()
    {
        var (game, w) = StartWaiter();
        using var _ = game;
        var repeats = 0;
        game.Do(() =>
        {
            w.Invoke(w.Fire, 0.25f);
            w.InvokeRepeating(() => repeats++, 0.1f, 0.1f);
            // The calls are already pending when time stops, so this checks that waiting calls
            // freeze too, not just new ones.
            Time.TimeScale = 0f;
        });
        game.RunFrames(60);
        Assert.Equal(0, w.Fired);
        Assert.Equal(0, repeats);

        game.Do(() => Time.TimeScale = 1f);
        game.RunFrames(60);
        // Sixty frames are one second: the 0.25 s call fires once, and the repeating call is due
        // at 0.1, 0.2 and so on up to 1.0. The tenth falls on the last frame, hence 9 or 10.
        Assert.Equal(1, w.Fired);
        Assert.InRange(repeats, 9, 10);
        // The single call is spent, so it is the repeating one that still counts as pending.
        Assert.True(w.IsInvoking());

        game.Do(() => w.CancelInvoke());
        game.RunFrames(30);
        // Half a second more would have added about five repeats, so an unchanged range proves the
        // cancel worked.
        Assert.InRange(repeats, 9, 10);
    }

    [Fact]
    public void Sequences_EndWithTheirOwner_ComponentOrObject()
    {
        Waiter? onObject = null;
        Waiter? alone = null;
        using var game = TestGame.Start(b =>
        {
            onObject = b.Object("A").AddComponent<Waiter>();
            var shared = b.Object("B");
            alone = shared.AddComponent<Waiter>();
            // A second component keeps object B in use while only the first is destroyed, which
            // separates a component's end from its object's end.
            shared.AddComponent<Waiter>();
        });
        Sequence? s1 = null, s2 = null;
        game.Do(() =>
        {
            s1 = onObject!.StartSequence(onObject.CountFrames());
            s2 = alone!.StartSequence(alone.CountFrames());
            // Due after twelve frames, but the owner is destroyed after three, so it must not
            // fire.
            onObject.Invoke(onObject.Fire, 0.2f);
        });
        game.RunFrames(3);
        game.Do(() =>
        {
            World.Destroy(onObject!.GameObject);
            World.Destroy(alone);
        });
        game.RunFrames(1);
        // Taken after the frame that carries out the destruction; from here on the counters have
        // to stand still.
        int a = onObject!.FramesSeen, b = alone!.FramesSeen;
        game.RunFrames(30);

        Assert.Equal(a, onObject.FramesSeen);
        Assert.Equal(b, alone.FramesSeen);
        Assert.False(s1!.IsRunning);
        Assert.False(s2!.IsRunning);
        Assert.Equal(0, onObject.Fired);
        Assert.Equal(0, game.Context.Sequences.RunningCount);
        // The sequences must end quietly, not by failing on a destroyed owner.
        Assert.Equal(0, game.Context.Objects.ErrorCount);
    }

    private sealed class Chain : Component
    {
        public readonly List<string> Steps = new();

        public IEnumerator Outer()
        {
            Steps.Add("outer start");
            // A yielded iterator runs as part of this sequence, and the next line waits until it
            // has finished.
            yield return Inner();
            Steps.Add("after inner");
            // Timed runs as a sequence of its own; yielding its handle makes this one wait for it.
            var other = StartSequence(Timed());
            yield return other;
            Steps.Add("after other");
            yield return Task.CompletedTask;
            Steps.Add("after task");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return null;
            Steps.Add("inner end");
        }

        private IEnumerator Timed()
        {
            yield return Wait.Seconds(0.1f);
            Steps.Add("other done");
        }
    }

    [Fact]
    public void Sequences_RunNestedIteratorsToTheEnd_AndWaitForOtherSequencesAndTasks()
    {
        Chain? c = null;
        using var game = TestGame.Start(b => c = b.Object("C").AddComponent<Chain>());
        Sequence? s = null;
        game.Do(() => s = c!.StartSequence(c.Outer()));
        // The nested iterator is entered within the start call, before any frame has run.
        Assert.Equal(new[] { "outer start", "inner" }, c!.Steps);

        // One frame for the yield in Inner and about six for the 0.1 s wait leave a few to spare
        // for the task.
        game.RunFrames(10);
        Assert.Equal(new[] { "outer start", "inner", "inner end", "after inner", "other done", "after other", "after task" }, c.Steps);
        Assert.False(s!.IsRunning);
    }

    [Fact]
    public void StopSequence_ByHandle_LeavesTheOwnersOtherSequencesRunning()
    {
        var (game, w) = StartWaiter();
        using var _ = game;
        Sequence? counter = null;
        game.Do(() =>
        {
            counter = w.StartSequence(w.CountFrames());
            w.StartSequence(w.Scaled(0.5f));
        });
        game.RunFrames(2);
        game.Do(() => w.StopSequence(counter));
        game.RunFrames(40);

        // One count from the start call and two from the frames before the stop.
        Assert.Equal(3, w.FramesSeen);
        Assert.InRange(w.ScaledDoneFrame, 29, 31);
    }

    /// <summary>Starts a sequence from its own disable and destroy calls, as a fade-out might.</summary>
    private sealed class LastWords : Component
    {
        public int Frames;

        private System.Collections.IEnumerator Count()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }

        /// <summary>
        /// Both hooks start a counter on a component that is on its way out, the moment at which a
        /// sequence could slip past the owner's clean-up.
        /// </summary>
        protected internal override void OnDisabled() => StartSequence(Count());

        protected internal override void OnDestroyed() => StartSequence(Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SequencesStartedWhileBeingDestroyed_DoNotOutliveTheirOwner(bool byLoad)
    {
        LastWords? w = null;
        // The extra empty scene gets build index 1, the one loaded below.
        using var game = TestGame.Start(b => w = b.Object("W").AddComponent<LastWords>(), install: null, seed: 1, _ => { });
        game.RunFrame();
        game.Do(() =>
        {
            if (byLoad)
            {
                Handful.Engine.Scenes.Scenes.Load(1);
            }
            else
            {
                World.Destroy(w!.GameObject);
            }
        });
        game.RunFrames(10);

        Assert.False(w.Alive());
        // The two hooks may each count once in their start call. A counter that survived would be
        // resumed in the following frames and go past 2.
        Assert.InRange(w!.Frames, 0, 2);
        Assert.Equal(0, game.Context.Sequences.RunningCount);
    }

    [Fact]
    public void AFailingPoll_EndsOnlyItsSequence_AndTheFrameGoesOn()
    {
        var (game, w) = StartWaiter();
        using var _ = game;
        GameObject? gone = null;
        Sequence? bad = null;
        Sequence? badAtOnce = null;
        game.Do(() =>
        {
            gone = new GameObject("Gone");
            // The object has no parent, so the poll hits a null reference, but only on the frame
            // after the first yield.
            bad = w.StartSequence(PollAfterOneFrame(() => gone.Transform.Parent!.Name == "x"));
            // With no yield before it, the condition is polled and throws inside StartSequence.
            // The exception must not escape, or the counter below would not be started.
            badAtOnce = w.StartSequence(PollAfterOneFrame(() => throw new InvalidOperationException("at once"), waitFirst: false));
            w.StartSequence(w.CountFrames());
        });

        game.RunFrames(5);

        Assert.False(bad!.IsRunning);
        Assert.False(badAtOnce!.IsRunning);
        Assert.Equal(6, w.FramesSeen);
        // One line for each failing sequence: a failed one is dropped and not polled again on the
        // remaining frames.
        Assert.Equal(2, game.Context.LogSink.Lines.Count(l => l.StartsWith("ERROR Sequence of Waiter on 'W' failed", StringComparison.Ordinal)));

        static System.Collections.IEnumerator PollAfterOneFrame(Func<bool> condition, bool waitFirst = true)
        {
            if (waitFirst)
            {
                yield return null;
            }

            yield return Wait.Until(condition);
        }
    }
}
