/*
 * Plays the wall level by yielding pointer frames: it grabs, carries the hammer to the wall until
 * that bursts, lets go and waits for the end.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 23: take the hammer over to the wall and knock its head into the bricks.</summary>
public static class WallPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Smash);

    private static IEnumerable<PointerFrame> Smash(PlayView view)
    {
        var h = view.Handles<WallHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Both positions go in as functions, so they can be read afresh as things move; the head
        // is what is steered, not the fist.
        foreach (var f in view.Carry("knock the hammer into the wall", () => h.Wall.Transform.Position, () => h.Wall.IsBurst, () => h.HammerHead.Position, pixelsPerSecond: 400f))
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
