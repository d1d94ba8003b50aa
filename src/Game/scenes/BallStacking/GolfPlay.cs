using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// The golf scenes: set the hand behind the ball and push it along the green, softly first and a
/// little harder each time it stops short; or hit it hard, off the far end.
/// </summary>
public static class GolfPlay
{
    public const int Tries = 8;

    /// <summary>How long a push lasts before the hand stops and lets go.</summary>
    public const float PushSeconds = 0.2f;

    /// <summary>How far behind its resting place the hand starts a push.</summary>
    public const float WindUp = 0.05f;

    /// <summary>A slam is a short, fast jab.</summary>
    public const float SlamSeconds = 0.1f;


    public static readonly PlayThrough Win = new ScriptedPlay(Putt);
    public static readonly PlayThrough Lose = new ScriptedPlay(Slam);

    private static IEnumerable<PointerFrame> Putt(PlayView view)
    {
        var h = view.Handles<GolfHandles>();
        // Just past the hole: the green rises beyond it, so a ball a little long rolls back in.
        float wanted = Vector3.Distance(h.Tee, h.Hole) + 0.1f;
        // How far a ball rolls for each metre a second it leaves the hand with, learnt from each putt.
        float rollPerSpeed = 1f;
        // How much faster than the hand the ball leaves it.
        float kick = 1.5f;
        float handSpeed = wanted / rollPerSpeed / kick * 0.8f;
        for (int attempt = 1; attempt <= Tries && !PlayView.Ended; attempt++)
        {
            float fastest = 0f, farthest = 0f;
            foreach (var f in Push(view, h, handSpeed, () => fastest = MathF.Max(fastest, h.Ball.Velocity.Length())))
            {
                yield return f;
            }

            // The ball is teed up again once the hand is back behind it, so only wait for it to stop.
            int returns = h.Return.returns;
            float still = 0f;
            foreach (var f in view.Step("the putt drops or the ball stops", () =>
            {
                fastest = MathF.Max(fastest, h.Ball.Velocity.Length());
                farthest = MathF.Max(farthest, Vector3.Distance(h.Ball.Position, h.Tee));
                still = h.Ball.Velocity.Length() < h.Return.restSpeed ? still + Time.DeltaTime : 0f;
                return PlayView.Ended || h.Return.returns > returns || still > h.Return.restSeconds;
            }, 15f))
            {
                yield return f;
            }

            // Short: push harder by as much as the ball came up short.
            if (fastest > 0.05f)
            {
                rollPerSpeed = farthest / fastest;
                kick = fastest / handSpeed;
                handSpeed = Math.Clamp(wanted / rollPerSpeed / kick, handSpeed * 1.05f, handSpeed * 1.6f);
            }
            else
            {
                handSpeed *= 1.5f;
            }
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }

    private static IEnumerable<PointerFrame> Slam(PlayView view)
    {
        var h = view.Handles<GolfHandles>();
        foreach (var f in Push(view, h, 6f, () => { }, SlamSeconds))
        {
            yield return f;
        }

        foreach (var f in view.Step("the ball lands past the green", () => PlayView.Ended, 6f))
        {
            yield return f;
        }
    }

    /// <summary>Grabs the hand, sets its fingers just behind the ball, and sweeps it along the green at a speed.</summary>
    private static IEnumerable<PointerFrame> Push(PlayView view, GolfHandles h, float speed, Action watch, float seconds = PushSeconds)
    {
        var hand = view.Hand;
        if (hand == null || PlayView.Ended)
        {
            yield break;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The released hand has swung back behind the ball by itself; back a little more, well clear of it.
        var along = h.Hole - h.Tee;
        along.Y = 0f;
        along = Vector3.Normalize(along);
        var windUp = h.HandRest - along * WindUp;
        foreach (var f in view.Steer(() => windUp, 400f, tolerance: 2f, maxSeconds: 1f))
        {
            yield return f;
        }

        // The ball is teed up again once the hand is clear of the tee.
        foreach (var f in view.Step("the ball is teed up", () => Vector3.Distance(h.Ball.Position, h.Tee) < 0.02f || PlayView.Ended, 6f))
        {
            yield return f;
        }

        foreach (var f in view.Wait(0.3f))
        {
            yield return f;
        }

        // A push starts a little farther back, so it runs a little longer to meet the ball at speed.
        var sweep = view.ScreenOf(hand.Position + along * (speed * seconds + WindUp)) - view.ScreenOf(hand.Position);
        foreach (var f in Flick.Sweep(view, sweep, seconds))
        {
            watch();
            yield return f;
        }

        foreach (var f in view.Wait(0.2f))
        {
            watch();
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
