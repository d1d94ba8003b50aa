using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Making tweens of plain values, sequences and delayed calls, and killing tweens by target.
/// Transform, material, light and UI shortcuts are extension methods on those types.
/// </summary>
public static class Tweens
{
    private static TweenRunner Runner => TweenRunner.Current;

    /// <summary>From the getter's value when the tween starts to <paramref name="end"/>, calling the setter every update.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float, FloatMath>(Runner, getter, setter, end, duration);

    /// <summary>Whole numbers: the setter gets the eased value rounded to the nearest integer.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        new ValueTween<int, IntMath>(Runner, getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(Runner, getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new ValueTween<Vector2, Vector2Math>(Runner, getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color, ColorMath>(Runner, getter, setter, end, duration);

    /// <summary>From a fixed start to an end, calling the setter every update.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> setter) =>
        new ValueTween<float, FloatMath>(Runner, from, to, setter, duration);

    /// <summary>Counts whole numbers from a fixed start to an end (0 to 100 over 1 s calls the setter with each rounded step).</summary>
    public static Tween Value(int from, int to, float duration, Action<int> setter) =>
        new ValueTween<int, IntMath>(Runner, from, to, setter, duration);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        new ValueTween<Vector3, Vector3Math>(Runner, from, to, setter, duration);

    public static Tween Value(Color from, Color to, float duration, Action<Color> setter) =>
        new ValueTween<Color, ColorMath>(Runner, from, to, setter, duration);

    /// <summary>An empty timeline to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public static TweenSequence Sequence() => new(Runner);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, as a tween (scaled unless set otherwise).</summary>
    public static Tween DelayedCall(float delay, Action action) =>
        new TweenSequence(Runner).AppendInterval(delay).AppendCallback(action);

    /// <summary>
    /// Kills every tween of a target: the tweens made with it as target, and, given a scene object
    /// or transform, every tween of that object's transform and components. Pieces of sequences
    /// are killed alone, so the rest of their sequence plays on. Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static void KillAll() => Runner.KillAll();

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}
