/*
 * Steps iterators from one wait to the next and fires delayed calls. Start runs a new sequence up
 * to its first wait; Advance records what it waits for, and Tick or ResumeAfterStep calls Advance
 * again once that is over. Callbacks may start or stop sequences in the middle of a walk, so ended
 * entries are just marked, and Compact removes them after the walk in Tick. Scheduled calls sit in
 * a list of their own, with the same scheme of marking first and removing later.
 */
using System.Collections;

namespace Handful.Engine.Core;

/// <summary>
/// Runs timed sequences (C# iterators) and scheduled calls. Sequences resume after the
/// frame updates; "wait a physics step" resumes after the next step. A sequence ends with its
/// owner's destruction or deactivation; scheduled calls end with destruction.
/// </summary>
public sealed class SequenceRunner
{
    private readonly EngineContext context;
    private readonly List<Sequence> running = new();
    private readonly List<ScheduledCall> scheduled = new();
    /// <summary>
    /// Number of ended sequences still in the running list. End raises it and Compact resets it, so
    /// it must match the entries marked as not running.
    /// </summary>
    private int finished;

    internal SequenceRunner(EngineContext context) => this.context = context;

    public int RunningCount => running.Count - finished;

    private sealed class ScheduledCall
    {
        public Component Owner = null!;
        public Action Action = null!;
        public double Due;
        /// <summary>
        /// Seconds between repeats; zero or less means the call fires once.
        /// </summary>
        public float Interval;
        public bool Cancelled;
    }

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new Sequence(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.LiveActive)
        {
            // Like starting one on an inactive object: it never runs.
            seq.IsRunning = false;
            return seq;
        }

        // Added before the first Advance, because the routine may end right there and End counts
        // it as an entry of this list.
        running.Add(seq);
        // Runs at once, so the code before the first wait has finished when Start returns, and the
        // sequence may already be over.
        Advance(seq);
        return seq;
    }

    internal void Stop(Sequence? seq)
    {
        // Null and ended sequences are ignored, which keeps finished from counting one entry
        // twice.
        if (seq is { IsRunning: true })
        {
            End(seq);
        }
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Owner == owner)
            {
                End(s);
            }
        }
    }

    /// <summary>Drops everything a destroyed component owned.</summary>
    internal void Forget(Component owner)
    {
        StopAll(owner);
        // StopAll leaves scheduled calls alone, so they outlast a deactivation. Destruction
        // cancels them here.
        for (int i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].Owner == owner)
            {
                scheduled[i].Cancelled = true;
            }
        }
    }

    /// <summary>
    /// Expects a sequence that is still running, since each call adds one to finished. The entry
    /// stays in the list, so walks by index are not disturbed.
    /// </summary>
    private void End(Sequence s)
    {
        s.IsRunning = false;
        s.Stack.Clear();
        s.Condition = null;
        s.Awaited = null;
        finished++;
    }

    /// <summary>Resumes sequences waiting for a physics step; called after each step.</summary>
    internal void ResumeAfterStep()
    {
        // Sequences started by a resumed one lie beyond this count and wait for the next step.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Kind == Sequence.WaitKind.Step)
            {
                Advance(s);
            }
        }
    }

    /// <summary>Resumes every sequence whose wait is over and fires due scheduled calls.</summary>
    internal void Tick()
    {
        var clock = context.Clock;
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = running[i];
            if (s.IsRunning && Polled(s, clock))
            {
                Advance(s);
            }
        }

        // Comes after the sequences, so a call they schedule with no delay can fire in this same
        // tick.
        TickScheduled(clock);
        Compact();
    }

    /// <summary>
    /// A Step wait falls to the default and is not due here; ResumeAfterStep handles it. Timed
    /// waits may end up to DueTolerance early.
    /// </summary>
    private static bool IsDue(Sequence s, GameClock clock) => s.Kind switch
    {
        Sequence.WaitKind.Frame => clock.FrameCount >= s.ResumeFrame,
        Sequence.WaitKind.Scaled => clock.ScaledTime >= s.ResumeAt - GameClock.DueTolerance,
        Sequence.WaitKind.Unscaled => clock.UnscaledTime >= s.ResumeAt - GameClock.DueTolerance,
        Sequence.WaitKind.Until => s.Condition!(),
        Sequence.WaitKind.Other => OtherDone(s.Awaited),
        _ => false,
    };

    /// <summary>
    /// A stopped sequence counts as done, and so does a failed or cancelled task, because
    /// IsCompleted is true for both.
    /// </summary>
    private static bool OtherDone(object? awaited) => awaited switch
    {
        Sequence other => !other.IsRunning,
        Task task => task.IsCompleted,
        IWaitCondition cond => cond.IsDone,
        _ => true,
    };

    /// <summary>Asks a wait whether it is over; a poll that throws ends its sequence, not the frame.</summary>
    private bool Polled(Sequence s, GameClock clock)
    {
        // The check may run a condition supplied by game code, which can throw.
        try
        {
            return IsDue(s, clock);
        }
        catch (Exception e)
        {
            Log.Error($"Sequence of {s.Owner.GetType().Name} on '{s.Owner.GameObject.Name}' failed: {e}");
            End(s);
            return false;
        }
    }

    /// <summary>
    /// Loops until the routine reaches a wait that is not yet over. If an outer routine yields an
    /// inner one, the inner is pushed and stepped at once; when it ends, it is popped and the outer
    /// goes on in the same call, with no frame lost.
    /// </summary>
    private void Advance(Sequence s)
    {
        var clock = context.Clock;
        while (s.IsRunning)
        {
            var top = s.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Sequence of {s.Owner.GetType().Name} on '{s.Owner.GameObject.Name}' failed: {e}");
                End(s);
                return;
            }

            // The routine may have stopped itself or destroyed its owner during MoveNext. End has
            // then emptied the stack, and the Pop below would throw.
            if (!s.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                s.Stack.Pop();
                if (s.Stack.Count == 0)
                {
                    End(s);
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    s.Kind = Sequence.WaitKind.Frame;
                    // A yield in frame 10 resumes in frame 11, so a later Tick in the same frame
                    // does not pick it up.
                    s.ResumeFrame = clock.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    s.Stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    s.Kind = Sequence.WaitKind.Scaled;
                    // At time 2.0 a wait of 0.5 ends at 2.5. Even a wait of zero returns here and
                    // resumes at a later Tick.
                    s.ResumeAt = clock.ScaledTime + w.Seconds;
                    return;
                case WaitSecondsUnscaled w:
                    s.Kind = Sequence.WaitKind.Unscaled;
                    s.ResumeAt = clock.UnscaledTime + w.Seconds;
                    return;
                case WaitPhysicsStep:
                    s.Kind = Sequence.WaitKind.Step;
                    return;
                case WaitUntil w:
                    s.Kind = Sequence.WaitKind.Until;
                    s.Condition = w.Condition;
                    // A condition that already holds costs no frame. A routine that keeps yielding
                    // fulfilled waits stays in this loop and holds up the frame. If the poll
                    // threw, the sequence has ended and the return below leaves it.
                    if (Polled(s, clock))
                    {
                        continue;
                    }

                    return;
                case Sequence or Task or IWaitCondition:
                    s.Kind = Sequence.WaitKind.Other;
                    s.Awaited = top.Current;
                    if (Polled(s, clock))
                    {
                        continue;
                    }

                    return;
                default:
                    // Anything else counts as one frame.
                    s.Kind = Sequence.WaitKind.Frame;
                    s.ResumeFrame = clock.FrameCount + 1;
                    return;
            }
        }
    }

    private void Compact()
    {
        // Waits until more than a quarter are dead, to avoid a scan on each tick: with 40 entries,
        // 10 ended ones stay and the 11th triggers the removal.
        if (finished > 0 && finished > running.Count / 4)
        {
            running.RemoveAll(static s => !s.IsRunning);
            finished = 0;
        }
    }

    /// <summary>
    /// End only marks entries, so the foreach stays valid; the predicate must not start a sequence,
    /// since that would add to the list.
    /// </summary>
    internal void DropAllOf(Func<Component, bool> predicate)
    {
        foreach (var s in running)
        {
            if (s.IsRunning && predicate(s.Owner))
            {
                End(s);
            }
        }
    }

    // ---- scheduled calls ----

    internal void Schedule(Component owner, Action action, float delay, float interval)
    {
        if (owner.IsDestroyed)
        {
            return;
        }

        // A negative delay counts as zero. The action does not run inside this call but in a
        // TickScheduled pass.
        scheduled.Add(new ScheduledCall
        {
            Owner = owner,
            Action = action,
            Due = context.Clock.ScaledTime + Math.Max(0f, delay),
            Interval = interval,
        });
    }

    internal void CancelScheduled(Component owner, Action? action)
    {
        foreach (var c in scheduled)
        {
            // A null action matches all calls of the owner. Delegates are equal when target and
            // method are, so a newly made delegate for the same method matches.
            if (c.Owner == owner && (action == null || c.Action.Equals(action)))
            {
                c.Cancelled = true;
            }
        }
    }

    internal bool IsScheduled(Component owner, Action? action)
    {
        foreach (var c in scheduled)
        {
            if (!c.Cancelled && c.Owner == owner && (action == null || c.Action.Equals(action)))
            {
                return true;
            }
        }

        return false;
    }

    private void TickScheduled(GameClock clock)
    {
        if (scheduled.Count == 0)
        {
            return;
        }

        // Calls scheduled by an action below lie beyond this count and wait for the next tick.
        int n = scheduled.Count;
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var c = scheduled[i];
            if (c.Cancelled || c.Owner.IsDestroyed)
            {
                c.Cancelled = true;
                any = true;
                continue;
            }

            if (clock.ScaledTime + GameClock.DueTolerance < c.Due)
            {
                continue;
            }

            if (c.Interval > 0)
            {
                // Counts from the old due time, not from now, so repeats do not drift: due at 1.0
                // with interval 0.5 and fired at 1.1, the next is due at 1.5. A late call catches
                // up by one firing per tick.
                c.Due += c.Interval;
            }
            else
            {
                // Marked before the action runs, so within it IsScheduled no longer reports this
                // call, and an action that throws is not repeated.
                c.Cancelled = true;
                any = true;
            }

            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                Log.Error($"Scheduled call on '{c.Owner.GameObject.Name}' failed: {e}");
            }
        }

        // A call cancelled by an action earlier in this pass is noticed when the loop reaches it;
        // one already passed is removed in a later tick.
        if (any)
        {
            scheduled.RemoveAll(static c => c.Cancelled);
        }
    }
}
