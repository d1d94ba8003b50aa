/*
 * Wins the kiss scene in two strokes: the hand first goes behind the boy's head, then pushes until
 * the cheek trigger reports IsEnd. The order matters, as the push must come from his far side to
 * move him toward her.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Affection;

/// <summary>Scene 9: put the hand to the back of his head and push him gently over to her cheek.</summary>
public static class KissPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Push);

    private static IEnumerable<PointerFrame> Push(PlayView view)
    {
        var h = view.Handles<KissHandles>();
        // Half a unit toward +X, away from her default X of -0.62, and read once so the target
        // stays put if his head moves.
        var behind = h.Lips.Position + new Vector3(0.5f, 0.04f, 0f);
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => behind, pixelsPerSecond: 350f, tolerance: 6f, maxSeconds: 3f))
        {
            yield return f;
        }

        // The tool is his lips, not the hand, because they are what must reach the cheek.
        foreach (var f in view.Carry("push his lips to her cheek", () => h.Cheek.Transform.Position, () => h.Cheek.IsEnd, tool: () => h.Lips.Position, pixelsPerSecond: 200f, maxSeconds: 6f))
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
