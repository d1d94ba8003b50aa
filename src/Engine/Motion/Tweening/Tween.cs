using System.Collections;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// A running tween, kept by scripts to pause, restart or kill it. It plays from the first frame
/// update after it was made: the delay runs first, then the start value is read, OnStart fires,
/// and each frame the value is set, then OnUpdate, OnStepComplete (per finished loop) and
/// OnComplete fire. A finished tween is killed (OnKill) unless auto-kill was switched off.
/// Killing leaves the animated value where it stopped. Handles are never reused, so a kept
/// handle always speaks about its own tween.
/// </summary>
public abstract class Tween
{
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;
    private bool playing = true;
    private bool delayDone;
    private double delayElapsed;
    private double position;

    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool unscaled;
    internal bool speedBased;
    internal bool relative;
    internal bool isFrom;
    internal bool autoKill = true;

    protected Tween(TweenRunner runner, float duration, Ease defaultEase = Ease.Default)
    {
        Runner = runner;
        this.duration = duration;
        ease = defaultEase;
        runner.Add(this);
    }

    internal TweenRunner Runner { get; }

    internal TweenSequence? Parent { get; set; }

    /// <summary>The start values have been read (at the end of the delay, or at once by <see cref="TweenOptions.From{T}"/>).</summary>
    internal bool Captured { get; private set; }

    /// <summary>The delay is over and OnStart has fired.</summary>
    internal bool Started { get; private set; }

    /// <summary>What the tween animates (a transform, material, light, widget, or any object given).</summary>
    public object? Target { get; internal set; }

    /// <summary>The scene object whose destruction drops the tween silently.</summary>
    public GameObject? Link { get; internal set; }

    public bool IsKilled { get; private set; }

    /// <summary>Not killed yet: it can still be played, paused or restarted.</summary>
    public bool IsActive => !IsKilled;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => playing && !IsComplete && !IsKilled;

    /// <summary>Seconds of one loop (for speed-based tweens, known once the tween has started).</summary>
    public float Duration => duration;

    public float Delay => delay;

    /// <summary>Loop count; -1 plays forever.</summary>
    public int Loops => loops;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)position;

    public int CompletedLoops { get; private set; }

    internal bool UsesUnscaledTime => unscaled;

    /// <summary>Length in a sequence's timeline: the delay and every loop (a forever tween counts once).</summary>
    internal double Span => delay + (double)duration * Math.Max(loops, 1);

    internal bool LinkDead => Link != null && Link.IsDestroyed;

    public void Play()
    {
        if (!IsKilled)
        {
            playing = true;
        }
    }

    public void Pause() => playing = false;

    /// <summary>Back to the start (start values shown at once if already read) and playing, the delay included.</summary>
    public void Restart()
    {
        if (IsKilled)
        {
            return;
        }

        Rewind();
        playing = true;
    }

    /// <summary>Jumps to the end of the last loop (a forever tween ends its current loop) and completes.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete)
        {
            return;
        }

        if (!Started)
        {
            Startup();
        }

        if (IsKilled)
        {
            return;
        }

        if (loops < 0)
        {
            ApplyAt(CompletedLoops, 1f);
            IsComplete = true;
            Fire(onComplete);
            if (Parent == null && autoKill)
            {
                Kill();
            }

            return;
        }

        SetPosition((double)duration * Math.Max(loops, 1));
    }

    /// <summary>Stops the tween for good. The value stays where it is unless <paramref name="complete"/> asks for the end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete)
        {
            Complete();
            if (IsKilled)
            {
                return;
            }
        }

        IsKilled = true;
        KilledNow();
        Fire(onKill);
    }

    /// <summary>For timed sequences: <c>yield return tween.WaitForCompletion();</c> waits until it completes or dies.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (!IsKilled && !IsComplete)
        {
            yield return null;
        }
    }

    /// <summary>Drops the tween without calling anything: its target is gone.</summary>
    internal void DropSilently()
    {
        if (IsKilled)
        {
            return;
        }

        IsKilled = true;
        KilledNow();
    }

    // ---- driving ----

    /// <summary>One frame of the runner's clock.</summary>
    internal void Advance(float dt)
    {
        if (!playing || IsComplete || IsKilled)
        {
            return;
        }

        double step = dt;
        if (!delayDone)
        {
            delayElapsed += step;
            if (delayElapsed < delay)
            {
                return;
            }

            step = delayElapsed - delay;
            delayDone = true;
            Startup();
            if (IsKilled)
            {
                return;
            }
        }

        SetPosition(position + step);
    }

    /// <summary>Puts the tween at a time of its parent's timeline, measured from its slot (its delay included).</summary>
    internal void SeekFromParent(double time)
    {
        if (IsKilled)
        {
            return;
        }

        if (time < delay)
        {
            if (Started && position > 0)
            {
                SetPosition(0);
            }

            return;
        }

        if (!Started)
        {
            Startup();
            if (IsKilled)
            {
                return;
            }
        }

        SetPosition(Math.Min(time - delay, (double)duration * Math.Max(loops, 1)));
    }

    /// <summary>Back to time 0 without callbacks; start values are shown again when they are known.</summary>
    internal void Rewind()
    {
        RewindChildren();
        delayDone = false;
        delayElapsed = 0;
        position = 0;
        CompletedLoops = 0;
        IsComplete = false;
        if (Captured)
        {
            ApplyAt(0, 0f);
        }
    }

    internal void Startup()
    {
        if (!Captured)
        {
            Captured = true;
            Capture();
        }

        if (!Started)
        {
            Started = true;
            Fire(onStart);
        }
    }

    /// <summary>Reads the start values now and shows the tween's first frame (used by From).</summary>
    internal void CaptureNow()
    {
        if (!Captured)
        {
            Captured = true;
            Capture();
        }

        ApplyAt(0, 0f);
    }

    private void SetPosition(double target)
    {
        if (IsKilled)
        {
            return;
        }

        int loopCount = Math.Max(loops, 1);
        bool forever = loops < 0;
        double d = duration;
        if (target < position)
        {
            // Only a parent sequence plays a child backward; no loop callbacks on the way back.
            IsComplete = false;
            position = Math.Max(target, 0);
            int loop = d > 0 ? (int)Math.Min(Math.Floor(position / d), loopCount - 1) : 0;
            if (forever && d > 0)
            {
                loop = (int)Math.Floor(position / d);
            }

            CompletedLoops = loop;
            ApplyAt(loop, d > 0 ? (float)((position - loop * d) / d) : 0f);
            Fire(onUpdate);
            return;
        }

        if (IsComplete)
        {
            return;
        }

        if (d <= 0)
        {
            position = 0;
            CompletedLoops = forever ? 1 : loopCount;
            ApplyAt(CompletedLoops - 1, 1f);
            Fire(onUpdate);
            Fire(onStepComplete);
            Finish();
            return;
        }

        int finishedSteps = 0;
        while (!IsKilled)
        {
            double loopEnd = (CompletedLoops + 1) * d;
            if (target < loopEnd)
            {
                position = target;
                ApplyAt(CompletedLoops, (float)((target - CompletedLoops * d) / d));
                break;
            }

            ApplyAt(CompletedLoops, 1f);
            CompletedLoops++;
            finishedSteps++;
            if (!forever && CompletedLoops >= loopCount)
            {
                position = loopCount * d;
                break;
            }

            if (loopType != LoopType.Yoyo)
            {
                RewindChildren();
            }
        }

        Fire(onUpdate);
        for (int i = 0; i < finishedSteps && !IsKilled; i++)
        {
            Fire(onStepComplete);
        }

        if (!forever && CompletedLoops >= loopCount && !IsKilled)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsComplete = true;
        Fire(onComplete);
        if (Parent == null && autoKill && !IsKilled)
        {
            Kill();
        }
    }

    private void ApplyAt(int loopIndex, float fraction)
    {
        float raw = loopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? 1f - fraction : fraction;
        float eased = Easing.Evaluate(ease, raw);
        if (isFrom)
        {
            raw = 1f - raw;
            eased = 1f - eased;
        }

        Apply(eased, raw, loopType == LoopType.Incremental ? loopIndex : 0);
    }

    private static void Fire(Action? action) => action?.Invoke();

    /// <summary>Reads the start values; resolves relative ends and speed-based durations.</summary>
    protected abstract void Capture();

    /// <summary>Shows the tween at eased progress (0 start, 1 end; beyond for overshooting curves), raw (uneased) progress, and completed increments.</summary>
    protected abstract void Apply(float eased, float raw, int increments);

    /// <summary>A sequence puts its children back to their start between loops.</summary>
    internal virtual void RewindChildren() { }

    internal virtual void KilledNow() { }

    /// <summary>Speed-based tweens give their distance once it is known; the duration follows from the speed.</summary>
    protected void ResolveSpeed(float distance)
    {
        if (speedBased)
        {
            float speed = duration;
            duration = speed > 0 ? distance / speed : 0f;
        }
    }
}
