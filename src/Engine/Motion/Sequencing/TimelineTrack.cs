namespace Handful.Engine.Motion;

/// <summary>One track of a timeline: it shows the state of its items at a play-head time.</summary>
public abstract class TimelineTrack
{
    /// <summary>End of the track's last item, seconds.</summary>
    public abstract double End { get; }

    /// <summary>Shows the track at <paramref name="time"/>; <paramref name="jumped"/> when the play head jumped there.</summary>
    internal abstract void Evaluate(Director director, double time, bool jumped);

    /// <summary>The director paused or stopped: sounds stop, shots are released.</summary>
    internal virtual void Halt(Director director, bool stopped) { }
}
