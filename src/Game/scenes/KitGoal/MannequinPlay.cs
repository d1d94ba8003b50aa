/*
 * Plays the scene as a lazy run of pointer frames, so each target is read afresh as the hands
 * move. The order matters: the grab comes first, the first carry runs until the loose hand reports
 * held, and only then does the second steer that hand's own position to the wrist.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.KitGoal;

/// <summary>Scene 53: reach down for the loose hand, then carry it up to the end of his arm.</summary>
public static class MannequinPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Give);

    private static IEnumerable<PointerFrame> Give(PlayView view)
    {
        var h = view.Handles<MannequinHandles>();
        var loose = h.LooseHand.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("take the loose hand", () => loose.Position, () => h.LooseHand.isHeld, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("bring the hand to his wrist", () => h.Wrist.Position, () => PlayView.Ended, () => loose.Position, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
