using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Moves a transform to an end point in hops: the way along follows the easing, each hop is a
/// parabola of height <c>power</c> on the up axis (world up, or the parent's up for local jumps)
/// timed on the uneased progress, so the last hop lands exactly on the end.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly Vector3 endValue;
    private readonly float power;
    private readonly int count;
    private Vector3 start;
    private Vector3 end;

    public JumpTween(TweenRunner runner, Transform transform, bool local, Vector3 end, float power, int count, float duration)
        : base(runner, duration)
    {
        this.transform = transform;
        this.local = local;
        endValue = end;
        this.power = power;
        this.count = Math.Max(1, count);
    }

    protected override void Capture()
    {
        start = local ? transform.LocalPosition : transform.Position;
        end = relative ? start + endValue : endValue;
        ResolveSpeed(Vector3.Distance(start, end));
    }

    protected override void Apply(float eased, float raw, int increments)
    {
        if (!transform.Alive())
        {
            return;
        }

        var p = start + (end - start) * (eased + increments);
        float hops = Math.Clamp(raw, 0f, 1f) * count;
        float h = hops >= count ? 0f : hops - MathF.Floor(hops);
        p.Y += power * 4f * h * (1f - h);
        if (local)
        {
            transform.LocalPosition = p;
        }
        else
        {
            transform.Position = p;
        }
    }
}
