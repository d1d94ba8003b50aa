using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// The basketball scenes: flick the ball up into the hoop, and after a miss aim again by how far
/// off the last one passed; in the dunk, carry the ball over the rim and down into it.
/// </summary>
public static class BasketballPlay
{
    public const int Tries = 8;

    public static readonly PlayThrough Win = new ScriptedPlay(Shoot);
    public static readonly PlayThrough Dunk = new ScriptedPlay(CarryIn);

    private static IEnumerable<PointerFrame> Shoot(PlayView view)
    {
        var h = view.Handles<BasketballHandles>();
        var flick = new Flick();
        var offset = Vector3.Zero;
        for (int attempt = 1; attempt <= Tries && !PlayView.Ended; attempt++)
        {
            foreach (var f in flick.Throw(view, h.Held, h.WindUp, t => h.RimAhead(t) + BasketballScene.AimAboveRim + offset, "throw the ball at the hoop"))
            {
                yield return f;
            }

            // Where the ball reaches the rim's depth, against where the rim is then, sets the next aim.
            var miss = Vector3.Zero;
            foreach (var f in view.Step("the shot scores or the ball comes back", () =>
            {
                if (miss == Vector3.Zero && Flick.Reached(h.Held, h.RimAt + BasketballScene.AimAboveRim) is { } at)
                {
                    miss = at - (h.RimAt + BasketballScene.AimAboveRim);
                }

                return PlayView.Ended || h.Held.isHeld;
            }, 8f))
            {
                yield return f;
            }

            offset -= miss * 0.8f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }

    private static IEnumerable<PointerFrame> CarryIn(PlayView view)
    {
        var h = view.Handles<BasketballHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Straight up beside the hoop first, clear of the rim, then across over it.
        var ball = h.Held.Body!.Transform;
        var beside = new Vector3(ball.Position.X, h.RimAt.Y + 0.3f, ball.Position.Z);
        var over = h.RimAt + new Vector3(0f, 0.3f, 0f);
        foreach (var (name, point) in new[] { ("lift the ball up beside the hoop", beside), ("bring the ball over the rim", over) })
        {
            foreach (var f in view.Carry(name, () => point, () => Vector2.Distance(view.ScreenOf(ball.Position), view.ScreenOf(point)) < 8f, () => ball.Position, pixelsPerSecond: 400f, maxSeconds: 6f))
            {
                yield return f;
            }
        }

        var down = h.RimAt - new Vector3(0f, h.RimRadius, 0f);
        foreach (var f in view.Carry("lower the ball into the hoop", () => down, () => !h.Held.isHeld, () => ball.Position, pixelsPerSecond: 200f, maxSeconds: 5f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
