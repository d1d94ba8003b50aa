/*
 * Capture reduces the turn to one of two forms, and Apply plays it back. Shortest turns and look
 * points become a single axis and angle in SetShortest, while relative and full turns keep the
 * start angles and a Euler change, marked by byEuler. Apply works from the captured start each
 * time, so rounding errors don't build up between frames.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Turns a transform (world or local rotation) to Euler angles, by the shortest way or through the
/// full angle difference; relative ends add to the start angles and always turn the full amount.
/// Also turns it to face a point.
/// </summary>
internal sealed class RotateTween : Tween
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly Vector3 endEuler;
    private readonly RotateMode mode;
    private readonly Vector3? lookPoint;
    private Quaternion start;
    private Vector3 axis;
    private float angle;
    private Vector3 startEuler;
    private Vector3 eulerChange;
    private bool byEuler;

    public RotateTween(TweenRunner runner, Transform transform, bool local, Vector3 endEuler, RotateMode mode, float duration)
        : base(runner, duration)
    {
        this.transform = transform;
        this.local = local;
        this.endEuler = endEuler;
        this.mode = mode;
    }

    /// <summary>
    /// Leaves local false, so facing a point reads and writes world rotation.
    /// </summary>
    public RotateTween(TweenRunner runner, Transform transform, Vector3 lookPoint, float duration)
        : base(runner, duration)
    {
        this.transform = transform;
        this.lookPoint = lookPoint;
    }

    protected override void Capture()
    {
        start = local ? transform.LocalRotation : transform.Rotation;
        if (lookPoint is { } p)
        {
            var dir = p - transform.Position;
            // A point practically at the transform gives no direction, so the end is the start and
            // nothing turns.
            SetShortest(dir.LengthSquared() < 1e-12f ? start : EulerMath.LookRotation(dir, Vector3.UnitY));
            return;
        }

        if (relative || mode == RotateMode.Full)
        {
            byEuler = true;
            startEuler = EulerMath.ToEuler(start);
            eulerChange = relative ? endEuler : endEuler - startEuler;
            // The largest single-axis change counts as the distance: (90, 0, -180) at speed 90
            // takes 2 seconds.
            ResolveSpeed(MathF.Max(MathF.Abs(eulerChange.X), MathF.Max(MathF.Abs(eulerChange.Y), MathF.Abs(eulerChange.Z))));
            return;
        }

        SetShortest(EulerMath.FromEuler(endEuler));
    }

    private void SetShortest(Quaternion end)
    {
        // The change as one turn about one axis, at most half a turn.
        var delta = Quaternion.Normalize(end * Quaternion.Inverse(start));
        // A quaternion and its negative are the same rotation; choosing W at or above zero turns
        // 270 degrees into 90 the other way.
        if (delta.W < 0)
        {
            delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        }

        float half = MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float s = MathF.Sin(half);
        // Without a turn the axis is undefined and the division would fail, so any unit axis
        // serves.
        if (s < 1e-6f)
        {
            axis = Vector3.UnitY;
            angle = 0f;
        }
        else
        {
            axis = new Vector3(delta.X, delta.Y, delta.Z) / s;
            angle = 2f * half;
        }

        ResolveSpeed(angle * EulerMath.Rad2Deg);
    }

    protected override void Apply(float eased, float raw, int increments)
    {
        if (!transform.Alive())
        {
            return;
        }

        float s = eased + increments;
        // The delta is applied on the left, matching how SetShortest derived it, so s = 1 lands on
        // the end.
        var q = byEuler
            ? EulerMath.FromEuler(startEuler + eulerChange * s)
            : Quaternion.CreateFromAxisAngle(axis, angle * s) * start;
        if (local)
        {
            transform.LocalRotation = q;
        }
        else
        {
            transform.Rotation = q;
        }
    }
}
