/*
 * Plays the phone level as a lazy stream of pointer frames: grab, drag to the phone until its
 * parent becomes the seat in his hand, drag on until play has ended, then release.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>Scene 35: take the phone off the table, then lift it to his ear.</summary>
public static class PhoneCallPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<PhoneCallHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("pick up the phone", () => h.Phone.Position, () => h.Phone.Parent == h.PhoneSeat, pixelsPerSecond: 500f))
        {
            yield return f;
        }

        // The phone is passed as the tool, so its position, not the hand's, is measured against
        // the ear.
        foreach (var f in view.Carry("lift the phone to his ear", () => h.Ear.Position, () => PlayView.Ended, tool: () => h.Phone.Position, pixelsPerSecond: 500f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
