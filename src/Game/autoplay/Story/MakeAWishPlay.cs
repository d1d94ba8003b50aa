using System.Numerics;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Physics.Candles;

namespace Handful.Game.Autoplay.Story;

/// <summary>Story 3: answer, rub the match along the box until it catches, then touch the flame to the candle.</summary>
public static class MakeAWishPlay
{
    /// <summary>One stroke of the rub: its length along the box and its time (fast enough to strike).</summary>
    public const float RubReach = 0.16f, RubSeconds = 0.05f;

    public static readonly PlayThrough Win = With(1);

    public static PlayThrough With(int answer) => new ScriptedPlay(view => Play(view, answer));

    private static IEnumerable<PointerFrame> Play(PlayView view, int answer)
    {
        var panel = StoryPlay.Find<Story3AnswerPanel>();
        var box = StoryPlay.Find<Story3MatchBox>();
        var candle = StoryPlay.Find<CakeCandle>();
        if (panel == null || box == null || candle == null)
        {
            yield break;
        }

        foreach (var f in StoryPlay.Answer(view, () => answer == 1 ? panel.btn1 : panel.btn2))
        {
            yield return f;
        }

        foreach (var f in StoryPlay.TakeTheHand(view))
        {
            yield return f;
        }

        // Press the hand onto the box's top, then rub fast from side to side.
        var top = box.Transform.Position + new Vector3(0f, 0.05f, 0f);
        foreach (var f in view.Steer(() => top, 700f, maxSeconds: 4f))
        {
            yield return f;
        }

        var press = view.ScreenOf(top + new Vector3(0f, -0.06f, 0f)) - view.ScreenOf(top);
        foreach (var f in view.Move(press, 0.1f))
        {
            yield return f;
        }

        var swing = view.ScreenOf(box.Transform.Position + new Vector3(RubReach, 0f, 0f)) - view.ScreenOf(box.Transform.Position);
        foreach (var f in view.Move(swing * 0.5f, RubSeconds * 0.5f))
        {
            yield return f;
        }

        for (int stroke = 0; stroke < 80 && box.colCurrentCount < box.colMaxCount; stroke++)
        {
            foreach (var f in view.Move(stroke % 2 == 0 ? -swing : swing, RubSeconds))
            {
                yield return f;
            }
        }

        // The cake slides in; touch the lit match head to the wick.
        foreach (var f in view.Wait(1.2f))
        {
            yield return f;
        }

        var head = view.Find(CakeCandle.MatchHeadName)?.Transform;
        foreach (var f in view.Steer(() => candle.Transform.Position, 600f, maxSeconds: 8f, done: () => StoryPlay.Won, tool: () => head?.Position ?? view.Hand!.Position))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
