using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Affection;

/// <summary>The slap scenes: wind up beside his face, swing hard across it, come back, and again until he falls.</summary>
public static class SlapPlay
{
    /// <summary>How far to the player's side of his head the swing starts, across the view.</summary>
    public const float WindUp = 0.3f;

    /// <summary>A cat's foreleg is short: its swing starts further back to gather speed.</summary>
    public const float PawWindUp = 0.5f;

    /// <summary>The swing: this many pixels across (in a 540-wide view) in this many seconds, well past a slap's five a second.</summary>
    public const float SwingPixels = 260f, SwingSeconds = 0.09f;

    public static readonly PlayThrough Win = new ScriptedPlay(Slap);

    private static IEnumerable<PointerFrame> Slap(PlayView view)
    {
        var h = view.Handles<SlapHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The swing is drawn for the 540-wide portrait view; a bigger screen swings as far in the world.
        float k = view.ScreenSize.X / 540f;

        // Aimed at where his head stands, not where the last slap left it reeling.
        var standing = h.Head.Position;
        float end = Time.Elapsed + 25f;
        while (!PlayView.Ended)
        {
            if (Time.Elapsed > end)
            {
                throw new PlayStepFailed("slap him over", 25f);
            }

            int before = h.Counted();
            var head = standing;
            var windUp = new Vector3(head.X, head.Y + 0.05f, head.Z - h.WindUp);
            foreach (var f in view.Steer(() => windUp, pixelsPerSecond: 700f, tolerance: 6f, maxSeconds: 1.5f))
            {
                yield return f;
            }

            // Across the view toward him: his side of the screen is the left.
            foreach (var f in view.Move(new Vector2(-SwingPixels * k, 0f), SwingSeconds))
            {
                yield return f;
            }

            foreach (var f in view.Move(new Vector2(SwingPixels * k, 0f), 0.25f))
            {
                yield return f;
            }

            // Slaps on the head count a second apart; one too soon only makes him reel.
            if (h.NeedsGap && h.Counted() > before)
            {
                foreach (var f in view.Wait(1.05f))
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
