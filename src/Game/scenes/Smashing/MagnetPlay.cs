/*
 * Plays the level as a fixed sequence of pointer frames: grab, carry until the magnet catches,
 * wait for the end, then release.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 34: lower the magnet's poles onto the skull in the sand.</summary>
public static class MagnetPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Lift);

    private static IEnumerable<PointerFrame> Lift(PlayView view)
    {
        var h = view.Handles<MagnetHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Positions are passed as functions, so they can be read afresh while the hand moves; the
        // catch flag, not distance, is the stop condition.
        foreach (var f in view.Carry("bring the magnet to the skull", () => h.Skull.Position, () => h.Magnet.isCatch, () => h.Poles.Position, pixelsPerSecond: 350f))
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
