/*
 * Yields the pointer frames that dye the beards in list order, which must match the order the men
 * reach the chair. One grab lasts through the whole queue, and the hand is released only after the
 * last beard.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Scene 91: touch each man's beard with the brush once he stands in the chair, and wait for the colour to take.</summary>
public static class BeardDyePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Dye);

    private static IEnumerable<PointerFrame> Dye(PlayView view)
    {
        var h = view.Handles<BeardDyeHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var beard in h.Beards)
        {
            var root = beard.Root.Transform;
            // Compares root positions, so a man still walking up doesn't count until he is within
            // 0.01 of the chair.
            bool Seated() => Vector3.Distance(root.Position, h.Chair.Position) < 0.01f;

            foreach (var f in view.Step("the next man stands in the chair", () => PlayView.Ended || Seated(), 12f))
            {
                yield return f;
            }

            // The bare beard going inactive is the sign that the dye took.
            foreach (var f in view.Carry("touch his beard with the dye", () => beard.Bare.Transform.Position, () => !beard.Bare.ActiveSelf, () => h.Tip.Position, pixelsPerSecond: 450f))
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
