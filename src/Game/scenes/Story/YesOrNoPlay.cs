/*
 * Plays the ring scene by itself, as a stream of pointer frames, for either answer. Both plays
 * share one routine: it finds the scene's objects, presses the chosen button, takes the hand, then
 * steers into the ring or swipes at it, and finally lets go. The receiver's isGameEnd flag tells
 * both branches when to stop.
 */
using System.Numerics;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 5: say yes and slip the finger into his ring, or say no and slap it out of his fingers.</summary>
public static class YesOrNoPlay
{
    /// <summary>
    /// The routine is an iterator, so nothing is looked up until its frames are drawn, by which
    /// time the scene has to be built.
    /// </summary>
    public static readonly PlayThrough Accept = new ScriptedPlay(view => Play(view, accept: true));
    public static readonly PlayThrough Decline = new ScriptedPlay(view => Play(view, accept: false));

    private static IEnumerable<PointerFrame> Play(PlayView view, bool accept)
    {
        var panel = StoryPlay.Find<Story5AnswerPanel>();
        var receiver = StoryPlay.Find<Story5SignalReciver>();
        var ring = view.Find(GameNames.Ring)?.Transform;
        var finger = StoryPlay.Find<LevelMiddle>();
        // With any of these absent the play ends without a single frame, so no pointer input is
        // made.
        if (panel == null || receiver == null || ring == null || finger == null)
        {
            yield break;
        }

        foreach (var f in StoryPlay.Answer(view, () => accept ? panel.button1 : panel.button2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        if (accept)
        {
            // Both positions are read afresh through the lambdas, and it is the finger, not the
            // hand's own centre, that is brought to the ring.
            foreach (var f in view.Steer(() => ring.Position, 600f, maxSeconds: 8f, done: () => receiver.isGameEnd, tool: () => finger.Transform.Position))
            {
                yield return f;
            }
        }
        else
        {
            // Come at the ring from beside it, then swipe through it.
            var start = ring.Position + new Vector3(0.25f, 0.05f, 0f);
            foreach (var f in view.Steer(() => start, 700f, maxSeconds: 4f))
            {
                yield return f;
            }

            // Up to four tries, since a swipe may not end the game; the flag is tested again only
            // after the hand has gone back to start.
            for (int swipe = 0; swipe < 4 && !receiver.isGameEnd; swipe++)
            {
                // Measured anew for each swipe in screen space. The factor carries the hand past
                // the ring: 100 pixels away becomes a 220 pixel stroke, 120 of them beyond it.
                var through = view.ScreenOf(ring.Position) - view.ScreenOf(view.Hand!.Position);
                foreach (var f in view.Move(through * 2.2f, 0.15f))
                {
                    yield return f;
                }

                foreach (var f in view.WaitUntil(() => receiver.isGameEnd, 1.5f))
                {
                    yield return f;
                }

                foreach (var f in view.Steer(() => start, 900f, maxSeconds: 1.5f))
                {
                    yield return f;
                }
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
