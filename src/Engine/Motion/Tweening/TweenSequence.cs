namespace Handful.Engine.Motion;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as one tween. Build it before it
/// starts (at the next frame update, or on <see cref="Tween.Play"/> after a <see cref="Tween.Pause"/>);
/// its pieces then belong to it and are not driven on their own. A piece's start value is read
/// when the timeline first reaches it. Its easing is linear unless set. Pieces that loop forever
/// count as one loop here.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Piece> pieces = new();
    private double lastAppendAt;
    private double lastTime = -1;

    internal TweenSequence(TweenRunner runner)
        : base(runner, 0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything placed so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        double at = duration;
        Place(tween, at);
        lastAppendAt = at;
        return this;
    }

    /// <summary>Adds a tween at the start time of the last appended one, so both play together.</summary>
    public TweenSequence Join(Tween tween)
    {
        Place(tween, lastAppendAt);
        return this;
    }

    /// <summary>Adds a tween at a time of the timeline (seconds from its start).</summary>
    public TweenSequence Insert(float at, Tween tween)
    {
        Place(tween, Math.Max(0, at));
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        lastAppendAt = duration;
        duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>A call at the current end of the timeline.</summary>
    public TweenSequence AppendCallback(Action action) => InsertCallback((float)duration, action);

    public TweenSequence InsertCallback(float at, Action action)
    {
        EnsureBuilding();
        pieces.Add(new Piece(null, action, Math.Max(0, at)));
        duration = Math.Max(duration, Math.Max(0, at));
        return this;
    }

    private void Place(Tween tween, double at)
    {
        EnsureBuilding();
        if (tween.Parent != null || tween.Started || tween.IsKilled || tween.Runner != Runner)
        {
            throw new InvalidOperationException("Only a fresh tween that has not started can join a sequence.");
        }

        tween.Parent = this;
        pieces.Add(new Piece(tween, null, at));
        duration = (float)Math.Max(duration, at + tween.Span);
    }

    private void EnsureBuilding()
    {
        if (Started)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }

    protected override void Capture()
    {
        // Stable by start time, so pieces at the same time keep the order they were added in.
        for (int i = 1; i < pieces.Count; i++)
        {
            var p = pieces[i];
            int j = i - 1;
            while (j >= 0 && pieces[j].At > p.At)
            {
                pieces[j + 1] = pieces[j];
                j--;
            }

            pieces[j + 1] = p;
        }
    }

    protected override void Apply(float eased, float raw, int increments)
    {
        double time = Math.Clamp(eased * (double)duration, 0, duration);
        if (time >= lastTime)
        {
            for (int i = 0; i < pieces.Count && !IsKilled; i++)
            {
                var p = pieces[i];
                if (p.Call != null)
                {
                    if (p.At > lastTime && p.At <= time)
                    {
                        p.Call();
                    }
                }
                else if (time >= p.At && lastTime < p.At + p.Tween!.Span)
                {
                    Seek(p, time);
                }
            }
        }
        else
        {
            for (int i = pieces.Count - 1; i >= 0 && !IsKilled; i--)
            {
                var p = pieces[i];
                if (p.Call != null)
                {
                    if (p.At >= time && p.At < lastTime)
                    {
                        p.Call();
                    }
                }
                else if (lastTime > p.At && time <= p.At + p.Tween!.Span)
                {
                    Seek(p, time);
                }
            }
        }

        lastTime = time;
    }

    private static void Seek(Piece p, double time)
    {
        var t = p.Tween!;
        if (t.LinkDead)
        {
            t.DropSilently();
            return;
        }

        t.SeekFromParent(Math.Max(0, time - p.At));
    }

    internal override void RewindChildren()
    {
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var t = pieces[i].Tween;
            if (t != null && t.Started && !t.IsKilled)
            {
                if (t.LinkDead)
                {
                    t.DropSilently();
                    continue;
                }

                t.SeekFromParent(0);
            }
        }

        lastTime = -1;
    }

    internal override void KilledNow()
    {
        foreach (var p in pieces)
        {
            p.Tween?.DropSilently();
        }
    }

    /// <summary>Kills the pieces that animate a target, leaving the rest of the timeline playing.</summary>
    internal int KillPiecesOf(object target, bool complete)
    {
        int killed = 0;
        foreach (var p in pieces)
        {
            var t = p.Tween;
            if (t == null || t.IsKilled)
            {
                continue;
            }

            if (TweenRunner.Matches(t, target))
            {
                t.Kill(complete);
                killed++;
            }
            else if (t is TweenSequence inner)
            {
                killed += inner.KillPiecesOf(target, complete);
            }
        }

        return killed;
    }

    private readonly record struct Piece(Tween? Tween, Action? Call, double At);
}
