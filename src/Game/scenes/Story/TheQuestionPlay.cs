using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 4: answer her, then reach for the ring in the box.</summary>
public static class TheQuestionPlay
{
    /// <summary>From the ring slipping on to the win: the play segment runs out once more, then the closing shot.</summary>
    public const float EndsWithin = 8f;

    public static readonly PlayThrough Win = With(1);

    public static PlayThrough With(int answer) => new ScriptedPlay(view => Play(view, answer));

    private static IEnumerable<PointerFrame> Play(PlayView view, int answer)
    {
        var scene = view.Handles<TheQuestionHandles>();
        var ring = scene.Ring;
        foreach (var f in StoryPlay.Answer(view, () => answer == 1 ? scene.Panel.button1 : scene.Panel.button2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        foreach (var f in view.Carry("take the ring", () => ring.Transform.Position, () => ring.isEnd, pixelsPerSecond: 700f, maxSeconds: 8f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(EndsWithin))
        {
            yield return f;
        }
    }
}
