/*
 * Throws the ball at a point above the rim, up to Tries times, and corrects the aim after each
 * throw by how far from that point the ball passed. The running offset lives outside the loop, so
 * every throw starts from what the earlier ones taught it.
 */
using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 127: flick the ball up through the hoop, and after a miss aim again by how far off the last one passed; the wheel under it pays.</summary>
public static class PrizeWheelPlay
{
    public const int Tries = 8;

    public static readonly PlayThrough Win = new ScriptedPlay(Shoot);

    private static IEnumerable<PointerFrame> Shoot(PlayView view)
    {
        var h = view.Handles<PrizeWheelHandles>();
        var flick = new Flick();
        var offset = Vector3.Zero;
        for (int attempt = 1; attempt <= Tries && !PlayView.Ended; attempt++)
        {
            foreach (var f in flick.Throw(view, h.Held, h.WindUp, _ => h.RimAt + BasketballScene.AimAboveRim + offset, "throw the ball through the hoop"))
            {
                yield return f;
            }

            // Zero stands for "no reading yet", so only the first pass is recorded, and a throw
            // that gives no reading leaves the aim unchanged.
            var miss = Vector3.Zero;
            foreach (var f in view.Step("the ball wins a prize or comes back", () =>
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

            // Takes off four fifths of the miss: passing 0.5 too far along X moves the next aim by
            // -0.4.
            offset -= miss * 0.8f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
