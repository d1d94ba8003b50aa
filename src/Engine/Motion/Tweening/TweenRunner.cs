using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Plays every tween of one game in the frame's update stage, after the components' updates.
/// Scaled tweens read the frame's scaled time and freeze at time scale 0; unscaled ones read the
/// real frame time. Tweens whose linked object was destroyed, and tweens left over from an
/// unloaded scene, are dropped without calling anything. A running tween allocates nothing per frame.
/// </summary>
public sealed class TweenRunner : EngineSystem
{
    private readonly List<Tween> tweens = new(256);

    /// <summary>Tweens held by the runner (not counting the pieces inside sequences).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
            {
                if (!t.IsKilled && t.Parent == null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static TweenRunner Current => EngineContext.Current.GetSystem<TweenRunner>();

    internal void Add(Tween tween) => tweens.Add(tween);

    protected internal override void Update()
    {
        var clock = Context.Clock;
        float scaled = clock.FrameDelta;
        float real = clock.UnscaledFrameDelta;

        // Tweens made during this walk wait for the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsKilled || t.Parent != null)
            {
                continue;
            }

            if (t.LinkDead)
            {
                t.DropSilently();
                continue;
            }

            if (!t.IsPlaying)
            {
                continue;
            }

            float dt = t.UsesUnscaledTime ? real : scaled;
            if (dt <= 0f)
            {
                continue;
            }

            try
            {
                t.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Error($"A tween on {t.Target ?? "a value"} failed and was dropped: {e}");
                t.DropSilently();
            }
        }

        Compact();
    }

    protected internal override void SceneUnloaded()
    {
        // The old scene's objects are gone; a tween survives only with a link to a surviving object.
        foreach (var t in tweens)
        {
            if (t.Link == null || t.Link.IsDestroyed)
            {
                t.DropSilently();
            }
        }

        Compact();
    }

    /// <summary>Kills the tweens of a target; see <see cref="Tweens.Kill(object, bool)"/>.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsKilled || t.Parent != null)
            {
                continue;
            }

            if (Matches(t, target))
            {
                t.Kill(complete);
                killed++;
            }
            else if (t is TweenSequence s)
            {
                killed += s.KillPiecesOf(target, complete);
            }
        }

        return killed;
    }

    public void KillAll()
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            if (tweens[i].Parent == null)
            {
                tweens[i].Kill();
            }
        }

        Compact();
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
        {
            if (!t.IsKilled && t.Parent == null && t.IsPlaying && Matches(t, target))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool Matches(Tween t, object target)
    {
        if (ReferenceEquals(t.Target, target))
        {
            return true;
        }

        var go = target switch
        {
            GameObject g => g,
            Transform tr => tr.GameObject,
            _ => null,
        };
        return go != null && ReferenceEquals(TweenLinks.ObjectOf(t.Target), go);
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            var t = tweens[read];
            if (t.IsKilled || t.Parent != null)
            {
                continue;
            }

            tweens[write++] = t;
        }

        if (write < tweens.Count)
        {
            tweens.RemoveRange(write, tweens.Count - write);
        }
    }
}
