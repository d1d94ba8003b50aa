using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>Scene 13: hold the hand under the cup on the shelf and wait for it to drop into it.</summary>
public static class CupCatchPlay
{
    /// <summary>How far under the cup the hand waits: below the shelf, where it falls past.</summary>
    public const float Below = 0.42f;

    public static readonly PlayThrough Win = new ScriptedPlay(Catch);

    private static IEnumerable<PointerFrame> Catch(PlayView view)
    {
        var h = view.Handles<CupCatchHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var under = h.Body.Position - new Vector3(0f, Below, 0f);
        foreach (var f in view.Carry("hold the hand under the cup", () => under, () => PlayView.Ended, pixelsPerSecond: 400f, maxSeconds: 8f))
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
