using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Tweens of a transform. Each one has the transform as its target (for <see cref="Tweens.Kill(object, bool)"/>)
/// and dies silently with its object. End values are absolute unless the tween is set relative.
/// </summary>
public static class TransformTweens
{
    private static TweenRunner Runner => TweenRunner.Current;

    // ---- moves ----

    public static Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static Tween MoveZTo(this Transform t, float z, float duration) =>
        Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration).SetTarget(t);

    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tween LocalMoveZTo(this Transform t, float z, float duration) =>
        Tweens.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, z, duration).SetTarget(t);

    /// <summary>Hops to a world point: <paramref name="count"/> hops of height <paramref name="power"/>.</summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float power, int count, float duration) =>
        new JumpTween(Runner, t, false, end, power, count, duration).SetTarget(t);

    /// <summary>Hops to a local point; the hop height is along the parent's up axis.</summary>
    public static Tween LocalJumpTo(this Transform t, Vector3 end, float power, int count, float duration) =>
        new JumpTween(Runner, t, true, end, power, count, duration).SetTarget(t);

    /// <summary>From where it is through the points along straight lines; the duration is one lap.</summary>
    public static Tween PathTo(this Transform t, IReadOnlyList<Vector3> points, float duration) =>
        new PathTween(Runner, t, false, points, duration).SetTarget(t);

    public static Tween LocalPathTo(this Transform t, IReadOnlyList<Vector3> points, float duration) =>
        new PathTween(Runner, t, true, points, duration).SetTarget(t);

    // ---- rotations ----

    /// <summary>World rotation to Euler angles (degrees), the shortest way unless told otherwise.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        new RotateTween(Runner, t, false, euler, mode, duration).SetTarget(t);

    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        new RotateTween(Runner, t, true, euler, mode, duration).SetTarget(t);

    /// <summary>Adds Euler angles to the world rotation, turning the full amount (+360 spins once).</summary>
    public static Tween RotateBy(this Transform t, Vector3 euler, float duration) =>
        new RotateTween(Runner, t, false, euler, RotateMode.Full, duration).SetTarget(t).SetRelative();

    public static Tween LocalRotateBy(this Transform t, Vector3 euler, float duration) =>
        new RotateTween(Runner, t, true, euler, RotateMode.Full, duration).SetTarget(t).SetRelative();

    /// <summary>Turns to face a world point (forward +Z toward it, up toward world up) over the duration.</summary>
    public static Tween TurnToFace(this Transform t, Vector3 point, float duration) =>
        new RotateTween(Runner, t, point, duration).SetTarget(t);

    /// <summary>
    /// Shakes the local rotation and returns to it: <paramref name="vibrato"/> shakes of up to
    /// <paramref name="strength"/> degrees per axis, turned aside at random by up to <paramref name="randomness"/>
    /// degrees, shrinking to nothing when <paramref name="fadeOut"/>. Linear unless eased otherwise.
    /// </summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new ShakeRotationTween(Runner, t, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    // ---- scale ----

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Kills every tween on this transform or on components of its object.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);
}
