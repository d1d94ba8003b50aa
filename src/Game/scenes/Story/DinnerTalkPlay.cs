using Handful.Game.Levels.Character.Story;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 1: answer, pick up the phone from the table, hold it to his ear.</summary>
public static class DinnerTalkPlay
{
    public static readonly PlayThrough Win = With(1);

    public static PlayThrough With(int answer) => new ScriptedPlay(view => Play(view, answer));

    private static IEnumerable<PointerFrame> Play(PlayView view, int answer)
    {
        var panel = StoryPlay.Find<AnswerPanel>();
        var phone = view.Find("Phone")?.Transform;
        var ear = view.Find(StoryProps.PhoneTriggerName)?.Transform;
        if (panel == null || phone == null || ear == null)
        {
            yield break;
        }

        foreach (var f in StoryPlay.Answer(view, () => answer == 1 ? panel.button1 : panel.button2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => phone.Position, 700f, maxSeconds: 6f, done: () => phone.Parent?.Name == "PhoneLocation"))
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => ear.Position, 700f, maxSeconds: 6f, done: () => StoryPlay.Won, tool: () => phone.Position))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
