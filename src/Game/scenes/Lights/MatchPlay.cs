using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Scenes.Story;

namespace Handful.Game.Scenes.Lights;

/// <summary>Scenes 22, 107 and 141, as a player does it: rub the hand fast back and forth along the box until the match burns; in 141 then hold the flame to the candle that comes up.</summary>
public static class MatchPlay
{
    /// <summary>How far either side of the box's middle a stroke goes, and how high above the box the wrist rides.</summary>
    public const float RubReach = 0.13f, RubHeight = 0.06f;

    public const float StrikeWithin = 30f;

    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<MatchHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var top = h.Box.Position + new Vector3(0f, RubHeight, 0f);
        var left = top - new Vector3(RubReach, 0f, 0f);
        var right = top + new Vector3(RubReach, 0f, 0f);
        IEnumerable<PointerFrame> Stroke(int made)
        {
            var end = made % 2 == 0 ? left : right;
            return view.Steer(() => end, 6000f, tolerance: 12f, maxSeconds: 0.35f);
        }

        foreach (var f in StoryPlay.Repeat("strike the match", Stroke, () => h.Flame.ActiveSelf, StrikeWithin))
        {
            yield return f;
        }

        if (h.Candle is { } candle)
        {
            var wick = candle.Transform;
            foreach (var f in view.Step("the candle comes up", () => !Engine.Motion.Tweens.IsTweening(wick.Parent!), 3f))
            {
                yield return f;
            }

            Vector3 Head() => h.Head.Position;
            foreach (var f in view.Steer(() => wick.Position + new Vector3(0f, 0.2f, 0f), 600f, maxSeconds: 3f, tool: Head))
            {
                yield return f;
            }

            foreach (var f in view.Carry("hold the flame to the candle", () => wick.Position, () => PlayView.Ended, Head, 300f, maxSeconds: 8f))
            {
                yield return f;
            }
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
