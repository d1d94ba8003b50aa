/*
 * Plays the hold-hands scene to either ending through one routine, Reach: grab, carry to a palm,
 * release, then wait for the end. Win and Lose differ only in the step name, the palm aimed at and
 * the flag that stops the carry.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Affection;

/// <summary>Scene 4: reach for her hand to win, or for the rival's to lose.</summary>
public static class HoldHandsPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(view => Reach(view, "take her hand", h => h.HerPalmCentre, h => h.Her.isHand));
    public static readonly PlayThrough Lose = new ScriptedPlay(view => Reach(view, "take the rival's hand", h => h.RivalPalmCentre, h => h.Rival.isHand));

    private static IEnumerable<PointerFrame> Reach(PlayView view, string step, Func<HoldHandsHandles, Vector3> palm, Func<HoldHandsHandles, bool> taken)
    {
        var hands = view.Handles<HoldHandsHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Both lambdas read the handles when called, so the aim follows a palm that moves.
        foreach (var f in view.Carry(step, () => palm(hands), () => taken(hands), pixelsPerSecond: 400f, maxSeconds: 5f))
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
