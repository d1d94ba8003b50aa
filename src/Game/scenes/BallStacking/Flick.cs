using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Autoplay;
using Handful.Game.Levels.Physics.Balls;
using PhysicsWorld = Handful.Engine.Physics.Physics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// Throwing a ball held in the palm the way a player does: grab the hand, bring it down to
/// where a throw starts, flick the pointer up toward the target and let go. The hand moves on a
/// plane facing the camera, so a thrown ball has no speed along the view at first; gravity alone
/// carries it away from the camera, and the time it takes to reach the target's depth is fixed by
/// how far away that is. The flick only chooses where on the screen the ball is when it gets there.
/// Like a player, the thrower learns from each throw how hard its flicks really come out.
/// </summary>
internal sealed class Flick
{
    /// <summary>How long the pointer sweeps: long enough for the hand to catch up to it.</summary>
    public const float Seconds = 0.16f;

    /// <summary>How long the hand is held still at the start of a throw, so it sets off from rest.</summary>
    public const float Settle = 0.25f;

    /// <summary>Pixels of sweep per pixel the thrown ball came out short, across and up the screen.</summary>
    private Vector2 gain = new(1f, 0.65f);

    /// <summary>How far the ball travels with the hand between the start of the sweep and its release.</summary>
    private Vector3 travel;

    private bool learned;

    /// <summary>
    /// One throw: waits for the ball to be in the hand, grabs, brings the hand to
    /// <paramref name="windUp"/>, flicks and lets go. <paramref name="aim"/> says where the ball
    /// should be when it reaches the target's depth, given how many seconds from now that is.
    /// </summary>
    public IEnumerable<PointerFrame> Throw(PlayView view, HandHeldBall held, Vector3 windUp, Func<float, Vector3> aim, string name)
    {
        foreach (var f in view.Step("the ball is back in the hand for " + name, () => held.isHeld || PlayView.Ended, 8f))
        {
            yield return f;
        }

        if (PlayView.Ended || Camera.Main is not { } camera || held.Body is not { } ball)
        {
            yield break;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => windUp, 900f, tolerance: 3f, maxSeconds: 1.5f))
        {
            yield return f;
        }

        foreach (var f in view.Wait(Settle))
        {
            yield return f;
        }

        var forward = camera.Transform.Forward;
        var start = ball.Position;
        if (!learned)
        {
            // Before the first throw: the hand carries the ball about half the sweep before it flies.
            var (rough, _) = BallFlight.Lob(start, aim(0f), forward, Gravity);
            travel = rough / held.throwBoost * (Seconds * 0.5f);
        }

        var release = start + travel;
        var (velocity, _) = BallFlight.Lob(release, t => aim(t + Seconds), forward, Gravity);
        var wanted = Screen(view, start, velocity / held.throwBoost);
        var sweep = wanted * gain;

        int throws = held.throws;
        foreach (var f in Sweep(view, sweep, Seconds))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.Step(name, () => held.throws > throws, 1f))
        {
            yield return f;
        }

        // What the flick really gave, for the next one.
        var got = Screen(view, start, held.lastThrow / held.throwBoost);
        gain = new Vector2(Learn(gain.X, wanted.X, got.X), Learn(gain.Y, wanted.Y, got.Y));
        travel = held.lastThrowFrom - start;
        learned = true;
    }

    private static Vector3 Gravity => PhysicsWorld.Gravity;

    /// <summary>Moves the held pointer by <paramref name="by"/> at an even pace over game time, however long the frames take.</summary>
    public static IEnumerable<PointerFrame> Sweep(PlayView view, Vector2 by, float seconds)
    {
        var from = view.Current.Position;
        // Each frame shows the pointer where it is by the end of that frame, the first one included.
        float start = Time.Elapsed - Math.Max(Time.DeltaTime, 1e-3f);
        float done = 0f;
        while (done < 1f)
        {
            done = Math.Clamp((Time.Elapsed - start) / seconds, 0f, 1f);
            foreach (var f in view.Move(from + by * done - view.Current.Position, 0f))
            {
                yield return f;
            }
        }
    }

    /// <summary>Where the loose ball is once it has flown as far from the camera as <paramref name="target"/>; null before that.</summary>
    public static Vector3? Reached(HandHeldBall held, Vector3 target)
    {
        if (held.isHeld || held.Body is not { } ball || Camera.Main is not { } camera)
        {
            return null;
        }

        var at = ball.Position;
        return Vector3.Dot(at - target, camera.Transform.Forward) >= 0f ? at : null;
    }

    private static float Learn(float gain, float wanted, float got) =>
        MathF.Abs(got) > 2f && MathF.Abs(wanted) > 2f ? Math.Clamp(gain * wanted / got, 0.3f, 3f) : gain;

    /// <summary>The screen motion, in pixels, of a point at <paramref name="at"/> moving at <paramref name="velocity"/> for the sweep's length.</summary>
    private static Vector2 Screen(PlayView view, Vector3 at, Vector3 velocity) =>
        view.ScreenOf(at + velocity * Seconds) - view.ScreenOf(at);
}
