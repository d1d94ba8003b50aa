/*
 * Plays the shaking level by yielding pointer frames one at a time: it takes hold, swings to and
 * fro until play ends or the swings run out, waits for the bank's isEnd, then lets go and waits
 * for the level to finish.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 124: take hold of the bank and shake it from side to side until the twelve seconds are up.</summary>
public static class PiggyShakePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Shake);

    private static IEnumerable<PointerFrame> Shake(PlayView view)
    {
        var h = view.Handles<PiggyHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var swing = new Vector2(150f, -40f);
        // Neighbouring moves are equal and opposite, so the hand swings about one place; 80 moves
        // of 0.15 come to 12, the length of the shaking.
        for (int i = 0; i < 80 && !PlayView.Ended; i++)
        {
            foreach (var f in view.Move(i % 2 == 0 ? swing : -swing, 0.15f))
            {
                yield return f;
            }
        }

        foreach (var f in view.Step("the shaking is over", () => h.Piggy.isEnd, 1f))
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
