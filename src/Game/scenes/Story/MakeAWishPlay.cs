using System.Numerics;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 3: answer, rub the match along the box until it catches, then touch the flame to the candle.</summary>
public static class MakeAWishPlay
{
    /// <summary>How far either side of the box's middle a stroke goes, and how high above the box the wrist rides.</summary>
    public const float RubReach = 0.14f, RubHeight = 0.1f;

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

        // Rub the hand fast from one end of the box to the other, just above its top.
        var top = box.Transform.Position + new Vector3(0f, RubHeight, 0f);
        var left = top - new Vector3(RubReach, 0f, 0f);
        var right = top + new Vector3(RubReach, 0f, 0f);
        for (int stroke = 0; stroke < 120 && box.colCurrentCount < box.colMaxCount; stroke++)
        {
            var end = stroke % 2 == 0 ? left : right;
            foreach (var f in view.Steer(() => end, 6000f, tolerance: 12f, maxSeconds: 0.35f))
            {
                yield return f;
            }
        }

        // The cake slides in; touch the lit match head to the wick.
        foreach (var f in view.Wait(1.2f))
        {
            yield return f;
        }

        // Lift the flame clear of the wick, then lower it onto it.
        var head = view.Find(CakeCandle.MatchHeadName)?.Transform;
        Vector3 Head() => head?.Position ?? view.Hand!.Position;
        foreach (var f in view.Steer(() => candle.Transform.Position + new Vector3(0f, 0.2f, 0f), 600f, maxSeconds: 3f, tool: Head))
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => candle.Transform.Position, 400f, maxSeconds: 8f, done: () => StoryPlay.Won, tool: Head))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
