/*
 * Plays the dinner scene by pointer: each stage yields its frames in turn and relies on the state
 * the one before leaves, so their order matters.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 1: answer, pick up the phone from the table, hold it to his ear.</summary>
public static class DinnerTalkPlay
{
    public static readonly PlayThrough Win = With(1);

    public static PlayThrough With(int answer) => new ScriptedPlay(view => Play(view, answer));

    private static IEnumerable<PointerFrame> Play(PlayView view, int answer)
    {
        var scene = view.Handles<DinnerTalkHandles>();
        var phone = scene.Phone;
        // Answer 1 picks button1; any other number, even 0, picks button2.
        foreach (var f in StoryPlay.Answer(view, () => answer == 1 ? scene.Panel.button1 : scene.Panel.button2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        // The phone's new parent, not the pointer's arrival, marks the pick-up as done.
        foreach (var f in view.Carry("pick up the phone", () => phone.Position, () => phone.Parent == scene.PhoneSeat, pixelsPerSecond: 700f))
        {
            yield return f;
        }

        // Here the phone's own position is what must reach the ear, until the play ends.
        foreach (var f in view.Carry("lift the phone to his ear", () => scene.Ear.Position, () => PlayView.Ended, tool: () => phone.Position, pixelsPerSecond: 700f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
