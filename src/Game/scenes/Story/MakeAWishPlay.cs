using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Levels.Character.Story;

namespace Handful.Game.Scenes.Story;

/// <summary>Story 3: answer, rub the match along the box until it catches, then touch the flame to the candle.</summary>
public static class MakeAWishPlay
{
    /// <summary>How far either side of the box's middle a stroke goes, and how high above the box the wrist rides.</summary>
    public const float RubReach = 0.14f, RubHeight = 0.1f;

    /// <summary>How long the rubbing may take before the match is given up on.</summary>
    public const float StrikeWithin = 30f;

    /// <summary>How high above the wick the flame is held before it is lowered onto it.</summary>
    public const float FlameAbove = 0.2f;

    public static readonly PlayThrough Win = With(1);

    public static PlayThrough With(int answer) => new ScriptedPlay(view => Play(view, answer));

    private static IEnumerable<PointerFrame> Play(PlayView view, int answer)
    {
        var scene = view.Handles<MakeAWishHandles>();
        var box = scene.Box;
        var wick = scene.Wick.Transform;
        foreach (var f in StoryPlay.Answer(view, () => answer == 1 ? scene.Panel.btn1 : scene.Panel.btn2))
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
        bool Lit() => box.colCurrentCount >= box.colMaxCount;
        IEnumerable<PointerFrame> Stroke(int made)
        {
            var end = made % 2 == 0 ? left : right;
            return view.Steer(() => end, 6000f, tolerance: 12f, maxSeconds: 0.35f);
        }

        foreach (var f in StoryPlay.Repeat("strike the match", Stroke, Lit, StrikeWithin))
        {
            yield return f;
        }

        // The box goes and the cake slides in under the burning match.
        foreach (var f in view.Step("the cake slides in", () => MathF.Abs(wick.Position.X - Story3MatchBox.CakeInX) < 0.01f, 3f))
        {
            yield return f;
        }

        // Lift the flame clear of the wick, then lower it onto it.
        Vector3 Head() => scene.MatchHead.Position;
        foreach (var f in view.Steer(() => wick.Position + new Vector3(0f, FlameAbove, 0f), 600f, maxSeconds: 3f, tool: Head))
        {
            yield return f;
        }

        foreach (var f in view.Carry("touch the flame to the wick", () => wick.Position, () => PlayView.Ended, tool: Head, pixelsPerSecond: 400f, maxSeconds: 8f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
