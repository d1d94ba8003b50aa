using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Feeding;

/// <summary>Scene 2: bring the sausage gently to his mouth and hold it there; or shake it off over the floor.</summary>
public static class SausagePlay
{
    /// <summary>From where the fork is held up: a little away from him, so a sausage shaken off falls between the two of them onto the floor, clear of his table.</summary>
    public static readonly Vector3 OverTheFloor = new(0.15f, 0.05f, 0f);

    /// <summary>How far the pointer jerks each way, and how long each jerk takes: harder than any carry, so only a shake breaks the fork's hold.</summary>
    public const float ShakePixels = 160f, ShakeSeconds = 0.05f;

    public static readonly PlayThrough Win = new ScriptedPlay(Feed);
    public static readonly PlayThrough Lose = new ScriptedPlay(Drop);

    private static IEnumerable<PointerFrame> Feed(PlayView view)
    {
        var h = view.Handles<SausageHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Slowly: a bump into his face makes him pull a face instead of eating.
        foreach (var f in view.Carry("carry the sausage to his mouth", () => h.Mouth, () => h.Head.isEnd, () => h.Sausage.Position, pixelsPerSecond: 260f, maxSeconds: 6f))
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

    private static IEnumerable<PointerFrame> Drop(PlayView view)
    {
        var h = view.Handles<SausageHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var hand = view.Hand!;
        var clear = hand.Position + OverTheFloor;
        foreach (var f in view.Carry("hold the fork out over the open floor", () => clear, () => Vector2.Distance(view.ScreenOf(hand.Position), view.ScreenOf(clear)) < 6f, pixelsPerSecond: 150f, maxSeconds: 4f))
        {
            yield return f;
        }

        foreach (var f in Shake(view, "shake the sausage off the fork", () => !h.OnTheFork, maxSeconds: 4f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.Step("the sausage lands on the floor", () => PlayView.Ended, 3f))
        {
            yield return f;
        }
    }

    /// <summary>Jerks the held pointer up and down until <paramref name="until"/> holds; fails by name when it does not in time.</summary>
    private static IEnumerable<PointerFrame> Shake(PlayView view, string name, Func<bool> until, float maxSeconds)
    {
        float end = Time.Elapsed + maxSeconds;
        int side = 1;
        while (!until())
        {
            if (Time.Elapsed >= end)
            {
                throw new PlayStepFailed(name, maxSeconds);
            }

            foreach (var f in view.Move(new Vector2(0f, ShakePixels * side), ShakeSeconds))
            {
                yield return f;
            }

            side = -side;
        }
    }
}
