namespace Handful.Engine.Motion;

/// <summary>
/// Options and callbacks, set in a chain right after making a tween:
/// <c>transform.MoveTo(p, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(Done);</c>
/// Each returns the tween itself, keeping its type (so a sequence stays a sequence).
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; runs once, not per loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Loop count (-1 forever) and how each loop starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = type;
        return tween;
    }

    /// <summary>The end value is an offset from the start value read when the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.relative = relative;
        return tween;
    }

    /// <summary>
    /// Plays from the given end value back to the current one. The current value is read and the
    /// given one shown at once. Set <see cref="SetRelative{T}"/> before this when both are used.
    /// </summary>
    public static T From<T>(this T tween) where T : Tween
    {
        tween.isFrom = true;
        tween.CaptureNow();
        return tween;
    }

    /// <summary>Counts unscaled time: keeps playing while the time scale is 0 (adverts, pauses).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>The duration given was a speed (units, or degrees, per second); the real duration follows from the distance.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.speedBased = speedBased;
        return tween;
    }

    /// <summary>With false, a finished tween stays alive so it can be restarted; kill it when done with it.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Names what the tween animates, for <see cref="Tweens.Kill(object, bool)"/>. A scene object, component or transform also becomes its link.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        tween.Link ??= TweenLinks.ObjectOf(target);
        return tween;
    }

    /// <summary>Ties the tween's life to a scene object: when it is destroyed, the tween is dropped without any callback.</summary>
    public static T SetLink<T>(this T tween, Handful.Engine.Core.GameObject? owner) where T : Tween
    {
        tween.Link = owner;
        return tween;
    }

    /// <summary>Built paused: nothing plays until <see cref="Tween.Play"/> or <see cref="Tween.Restart"/>.</summary>
    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.onStart += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.onUpdate += action;
        return tween;
    }

    /// <summary>At the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onStepComplete += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onComplete += action;
        return tween;
    }

    /// <summary>Once, when killed by a call or on finishing; never when its target dies.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.onKill += action;
        return tween;
    }
}
