using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Where one clip is and which way it goes, with its events: an event fires once each time a
/// pass crosses it, forward or backward (a pass is one run from one end of the clip to the other;
/// events at the pass's starting end fire when it begins, except at a ping-pong turn, where they
/// fired on arrival). Shared by the clip player and the animator.
/// </summary>
internal sealed class ClipPlayhead
{
    private float eventMark;
    private int direction = 1;
    private int generation;

    public ClipPlayhead(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public float Time { get; private set; }

    /// <summary>Full passes finished (for exit times: normalized time = passes + time / length).</summary>
    public int Passes { get; private set; }

    public bool ReachedEnd { get; private set; }

    public float NormalizedTime
    {
        get
        {
            float l = Clip.Length;
            if (l <= 0f)
            {
                return ReachedEnd ? 1f : 0f;
            }

            float inPass = direction > 0 ? Time / l : 1f - Time / l;
            return Passes + inPass;
        }
    }

    /// <summary>Starts a fresh pass: from 0 going forward, or from the end going backward.</summary>
    public void Begin(bool backward)
    {
        generation++;
        direction = backward ? -1 : 1;
        Time = backward ? Clip.Length : 0f;
        Passes = 0;
        ReachedEnd = false;
        eventMark = backward ? float.PositiveInfinity : float.NegativeInfinity;
    }

    /// <summary>Moves to a time without firing events; the next move fires from there.</summary>
    public void Seek(float time)
    {
        Time = Math.Clamp(time, 0f, Clip.Length);
        eventMark = Time;
        ReachedEnd = false;
    }

    /// <summary>
    /// Advances by a signed delta (already multiplied by speed) under a wrap mode, firing events on
    /// <paramref name="receiver"/>. Returns false when a Once clip has finished.
    /// </summary>
    public bool Advance(float delta, ClipWrapMode wrap, GameObject? receiver)
    {
        float length = Clip.Length;
        int gen = generation;
        if (length <= 0f)
        {
            FireRange(eventMark, 0f, delta >= 0, receiver);
            eventMark = delta >= 0 ? 0f : 0f;
            ReachedEnd = true;
            return wrap != ClipWrapMode.Once;
        }

        // Ping-pong keeps its own direction; the others follow the sign of the speed.
        float step = wrap == ClipWrapMode.PingPong ? MathF.Abs(delta) * direction : delta;
        if (wrap != ClipWrapMode.PingPong && MathF.Sign(step) != 0 && MathF.Sign(step) != direction)
        {
            direction = MathF.Sign(step) > 0 ? 1 : -1;
            eventMark = Time;
        }

        float t = Time + step;
        int guard = 0;
        while ((t > length || t < 0f) && guard++ < 10000)
        {
            bool forward = t > length;
            float edge = forward ? length : 0f;
            FireRange(eventMark, edge, forward, receiver);
            if (gen != generation)
            {
                return true;
            }

            Passes++;
            switch (wrap)
            {
                case ClipWrapMode.Loop:
                    t = forward ? t - length : t + length;
                    eventMark = forward ? float.NegativeInfinity : float.PositiveInfinity;
                    break;
                case ClipWrapMode.PingPong:
                    t = forward ? 2f * length - t : -t;
                    direction = -direction;
                    eventMark = edge; // the turning point's events fired once, on arrival
                    break;
                default:
                    Time = edge;
                    eventMark = edge;
                    ReachedEnd = true;
                    return wrap == ClipWrapMode.Clamp;
            }
        }

        Time = Math.Clamp(t, 0f, length);
        FireRange(eventMark, Time, direction > 0, receiver);
        if (gen == generation)
        {
            eventMark = Time;
        }

        return true;
    }

    private void FireRange(float from, float to, bool forward, GameObject? receiver)
    {
        var events = Clip.Events;
        if (events.Count == 0 || receiver == null)
        {
            return;
        }

        int gen = generation;
        if (forward)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > from && e.Time <= to)
                {
                    Fire(e, receiver);
                    if (gen != generation)
                    {
                        return;
                    }
                }
            }
        }
        else
        {
            for (int i = events.Count - 1; i >= 0; i--)
            {
                var e = events[i];
                if (e.Time < from && e.Time >= to)
                {
                    Fire(e, receiver);
                    if (gen != generation)
                    {
                        return;
                    }
                }
            }
        }
    }

    private static void Fire(ClipEvent e, GameObject receiver)
    {
        if (receiver.Alive())
        {
            OperationCall.InvokeOn(receiver, e.Operation, e.Argument);
        }
    }
}
