using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 5: say yes and slip the finger into his ring, or say no and slap it out of his fingers.</summary>
public static class YesOrNoPlay
{
    /// <summary>Where, beside the ring, the hand waits before a swipe.</summary>
    public static readonly Vector3 SwipeFrom = new(0.25f, 0.05f, 0f);

    /// <summary>How far past the ring a swipe carries on, as a share of the way to it.</summary>
    public const float SwipeThrough = 2.2f;

    /// <summary>How long the swiping may take before the ring is given up on.</summary>
    public const float SlapWithin = 12f;

    /// <summary>From the end of the play segment to the win: it runs out once more, then the ending.</summary>
    public const float EndsWithin = 10f;

    public static readonly PlayThrough Accept = new ScriptedPlay(view => Play(view, accept: true));
    public static readonly PlayThrough Decline = new ScriptedPlay(view => Play(view, accept: false));

    private static IEnumerable<PointerFrame> Play(PlayView view, bool accept)
    {
        var scene = view.Handles<YesOrNoHandles>();
        var ring = scene.Ring;
        bool Over() => scene.Story.isGameEnd;
        foreach (var f in StoryPlay.Answer(view, () => accept ? scene.Panel.button1 : scene.Panel.button2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        if (accept)
        {
            foreach (var f in view.Carry("slip her finger into the ring", () => ring.Position, Over, tool: () => scene.RingFinger.Transform.Position, pixelsPerSecond: 600f, maxSeconds: 8f))
            {
                yield return f;
            }
        }
        else
        {
            // Come at the ring from beside it, then swipe through it; each swipe starts from where
            // the ring was held out, not from the ring, which may already be falling.
            var start = ring.Position + SwipeFrom;
            foreach (var f in view.Steer(() => start, 700f, maxSeconds: 4f))
            {
                yield return f;
            }

            IEnumerable<PointerFrame> Swipe(int made)
            {
                var through = view.ScreenOf(ring.Position) - view.ScreenOf(view.Hand!.Position);
                foreach (var f in view.Move(through * SwipeThrough, 0.15f))
                {
                    yield return f;
                }

                foreach (var f in view.WaitUntil(Over, 1.5f))
                {
                    yield return f;
                }

                if (!Over())
                {
                    foreach (var f in view.Steer(() => start, 900f, maxSeconds: 1.5f))
                    {
                        yield return f;
                    }
                }
            }

            foreach (var f in StoryPlay.Repeat("slap the ring out of his fingers", Swipe, Over, SlapWithin))
            {
                yield return f;
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(EndsWithin))
        {
            yield return f;
        }
    }
}
