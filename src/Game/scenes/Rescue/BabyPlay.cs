/*
 * Plays the winning drag as a stream of pointer frames: grab, carry, release, then wait for the
 * end, guided by the live objects BabyScene keeps in BabyHandles.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 86: carry the rattle to the baby's held-out hands.</summary>
public static class BabyPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Give);

    private static IEnumerable<PointerFrame> Give(PlayView view)
    {
        var h = view.Handles<BabyHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Positions are passed as lambdas, so they are read afresh; the carry is done when
        // isFreezeCups turns true.
        foreach (var f in view.Carry("give him the rattle", () => h.Hands.Transform.Position, () => h.Hands.isFreezeCups, () => h.Rattle.Position, pixelsPerSecond: 300f))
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
