using Handful.Engine.Core;

namespace Handful.Engine.Motion;

public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>
/// Plays a <see cref="Timeline"/> on scaled game time (it freezes while the time scale is 0).
/// Markers fire every time playback crosses them, again after a backward jump; a jump (setting
/// <see cref="Time"/>) fires none of the markers it skips, nor one exactly at its target; when a
/// marker's call jumps the play head, the later markers of that frame are dropped. At the end the
/// last frame holds and <see cref="Stopped"/> is raised. Plays on its first frame when
/// <see cref="PlayOnStart"/> is set.
/// </summary>
public sealed class Director : Component
{
    private double time;
    private double markFrom;
    private bool includeMarkFrom = true;
    private bool jumped;
    private bool ticking;
    private long jumps;

    public Timeline? Timeline { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public DirectorState State { get; private set; }

    public bool IsPlaying => State == DirectorState.Playing;

    public double Duration => Timeline?.Duration ?? 0;

    /// <summary>The play head, seconds. Setting it jumps there (clamped to [0, Duration]) without firing the markers in between.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Duration);
            markFrom = time;
            includeMarkFrom = false;
            jumped = true;
            jumps++;
            if (!ticking && State != DirectorState.Stopped)
            {
                Evaluate();
            }
        }
    }

    /// <summary>Raised when playback reaches the end (holding there) or is stopped.</summary>
    public event Action<Director>? Stopped;

    /// <summary>
    /// Starts playing from the play head (from the start after a stop or an end); resumes when
    /// paused. Markers at the starting time fire, except at a time set by a jump.
    /// </summary>
    public void Play()
    {
        if (Timeline == null || State == DirectorState.Playing)
        {
            return;
        }

        if (State == DirectorState.Stopped)
        {
            if (time >= Duration && Duration > 0)
            {
                time = 0;
                includeMarkFrom = true;
            }

            // Markers at the starting time fire, unless that time was reached by a jump.
            markFrom = time;
        }

        State = DirectorState.Playing;
        Context.GetSystem<AnimationSystem>().Track(this);
        Evaluate();
    }

    public void Pause()
    {
        if (State == DirectorState.Playing)
        {
            State = DirectorState.Paused;
            Halt(false);
        }
    }

    public void Resume()
    {
        if (State == DirectorState.Paused)
        {
            State = DirectorState.Playing;
        }
    }

    /// <summary>Stops and rewinds to 0; objects keep the state the timeline left them in.</summary>
    public void Stop()
    {
        if (State == DirectorState.Stopped)
        {
            return;
        }

        State = DirectorState.Stopped;
        Halt(true);
        time = 0;
        markFrom = 0;
        includeMarkFrom = true;
        Stopped?.Invoke(this);
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDestroyed()
    {
        if (State != DirectorState.Stopped)
        {
            State = DirectorState.Stopped;
            Halt(true);
        }
    }

    internal void Tick(float dt)
    {
        if (State != DirectorState.Playing || Timeline == null || dt <= 0f)
        {
            return;
        }

        ticking = true;
        try
        {
            double duration = Duration;
            double from = markFrom;
            bool inclusive = includeMarkFrom;
            time = Math.Min(time + dt, duration);
            markFrom = time;
            includeMarkFrom = false;
            jumped = false;
            FireMarkers(from, inclusive, time);
            if (State == DirectorState.Stopped)
            {
                return;
            }

            Evaluate();
            if (time >= duration && !jumped && State == DirectorState.Playing)
            {
                // Hold the last frame.
                State = DirectorState.Stopped;
                Halt(false);
                Stopped?.Invoke(this);
            }
        }
        finally
        {
            ticking = false;
            jumped = false;
        }
    }

    private void FireMarkers(double from, bool inclusive, double to)
    {
        var markers = Timeline!.Markers;
        long jumpsBefore = jumps;
        for (int i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            bool crossed = (m.Time > from || (inclusive && m.Time == from)) && m.Time <= to;
            if (!crossed)
            {
                continue;
            }

            if (m.Receiver.Alive())
            {
                OperationCall.InvokeOn(m.Receiver, m.Operation, m.Argument);
            }

            if (jumps != jumpsBefore || State == DirectorState.Stopped)
            {
                return; // the call moved the play head: the rest of this frame's markers are dropped
            }
        }
    }

    private void Evaluate()
    {
        if (Timeline == null)
        {
            return;
        }

        var tracks = Timeline.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            tracks[i].Evaluate(this, time, jumped);
        }
    }

    private void Halt(bool stopped)
    {
        if (Timeline == null)
        {
            return;
        }

        foreach (var t in Timeline.Tracks)
        {
            t.Halt(this, stopped);
        }
    }
}
