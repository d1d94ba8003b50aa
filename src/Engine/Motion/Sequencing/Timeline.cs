using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// A cut-scene's tracks: activation, clips on objects, sound, camera shots, and signal markers
/// that call operations of receiver components by name. Built in code and played by a <see cref="Director"/>.
/// </summary>
public sealed class Timeline
{
    private readonly List<TimelineTrack> tracks = new();
    private readonly List<TimelineMarker> markers = new();
    private double? length;

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Sorted by time; markers at the same time keep the order they were added in.</summary>
    public IReadOnlyList<TimelineMarker> Markers => markers;

    /// <summary>Seconds; the end of the last item or marker unless set.</summary>
    public double Duration
    {
        get
        {
            if (length is { } l)
            {
                return l;
            }

            double end = 0;
            foreach (var t in tracks)
            {
                end = Math.Max(end, t.End);
            }

            foreach (var m in markers)
            {
                end = Math.Max(end, m.Time);
            }

            return end;
        }
        set => length = Math.Max(0, value);
    }

    /// <summary>Shows <paramref name="target"/> during each range [start, end) and hides it outside them.</summary>
    public ActivationTrack Activation(GameObject target, params (double Start, double End)[] ranges)
    {
        var t = new ActivationTrack(target);
        foreach (var r in ranges)
        {
            t.Add(r.Start, r.End);
        }

        tracks.Add(t);
        return t;
    }

    /// <summary>Plays clips on a hierarchy; add them with <see cref="ClipTrack.Add"/>.</summary>
    public ClipTrack Clips(Transform root)
    {
        var t = new ClipTrack(root);
        tracks.Add(t);
        return t;
    }

    public SoundTrack Sound()
    {
        var t = new SoundTrack();
        tracks.Add(t);
        return t;
    }

    public ShotTrack Shots()
    {
        var t = new ShotTrack();
        tracks.Add(t);
        return t;
    }

    /// <summary>A signal: calls <paramref name="operation"/> (no argument, or a string) on the receiver's components when playback crosses <paramref name="time"/>.</summary>
    public Timeline Marker(double time, GameObject receiver, string operation, string? argument = null)
    {
        var m = new TimelineMarker(Math.Max(0, time), receiver, operation, argument);
        int at = markers.Count;
        while (at > 0 && markers[at - 1].Time > m.Time)
        {
            at--;
        }

        markers.Insert(at, m);
        return this;
    }
}

public sealed record TimelineMarker(double Time, GameObject Receiver, string Operation, string? Argument);
