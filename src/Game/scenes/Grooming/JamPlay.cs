/*
 * Plays the jam scene as one lazy stream of pointer frames, in which each helper's frames run out
 * before the next helper starts.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Scene 87: bring the knife's tip down onto the toast, and wait while the jam spreads.</summary>
public static class JamPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Spread);

    private static IEnumerable<PointerFrame> Spread(PlayView view)
    {
        var h = view.Handles<JamHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The toast object going inactive is the sign of success, read afresh through the lambda,
        // while the knife's tip is what gets steered.
        foreach (var f in view.Carry("put the knife on the toast", () => h.Toast.Transform.Position, () => !h.Toast.ActiveSelf, () => h.Tip.Position, pixelsPerSecond: 400f))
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
