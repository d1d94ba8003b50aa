namespace Handful.Engine.Motion;

/// <summary>
/// Tweens any value through a setter, called on every update. The start value comes from the
/// getter when the tween starts (after its delay), or is fixed at creation.
/// </summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private T start;
    private T end;

    public ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(runner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    public ValueTween(TweenRunner runner, T from, T to, Action<T> setter, float duration)
        : base(runner, duration)
    {
        start = from;
        this.setter = setter;
        endValue = to;
    }

    protected override void Capture()
    {
        if (getter != null)
        {
            start = getter();
        }

        end = relative ? TMath.Add(start, endValue) : endValue;
        ResolveSpeed(TMath.Distance(start, end));
    }

    protected override void Apply(float eased, float raw, int increments)
    {
        var value = TMath.Lerp(start, end, eased);
        if (increments > 0)
        {
            value = TMath.Add(value, TMath.Scale(TMath.Subtract(end, start), increments));
        }

        setter(value);
    }
}
