using Handful.Game.Levels.Character.Story;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 4: answer her, then reach for the ring in the box.</summary>
public static class TheQuestionPlay
{
    public static readonly PlayThrough Win = With(1);

    public static PlayThrough With(int answer) => new ScriptedPlay(view => Play(view, answer));

    private static IEnumerable<PointerFrame> Play(PlayView view, int answer)
    {
        var panel = StoryPlay.Find<Story4AnswerPanel>();
        var ring = StoryPlay.Find<Story4Ring>();
        if (panel == null || ring == null)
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

        var target = ring.Transform.Position;
        foreach (var f in view.Steer(() => target, 700f, maxSeconds: 8f, done: () => ring.isEnd))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
