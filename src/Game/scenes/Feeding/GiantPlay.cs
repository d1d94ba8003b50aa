using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Feeding;

/// <summary>Scene 49 (and the kitten's 128): hold the hand in the runners' way until one is caught, carry it to the mouth, and again.</summary>
public static class GiantPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Feed);

    private static IEnumerable<PointerFrame> Feed(PlayView view)
    {
        var h = view.Handles<GiantHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        for (int fed = 1; fed <= h.Runners.Count; fed++)
        {
            int want = fed;
            foreach (var f in view.Carry("hold the hand in the runners' way", () => h.Crossing, () => h.Carried != null, pixelsPerSecond: 400f, maxSeconds: 8f))
            {
                yield return f;
            }

            foreach (var f in view.Carry("bring the catch to the mouth", () => h.Mouth.Position, () => h.Head.Count >= want, tool: () => h.Carried?.Transform.Position ?? h.Mouth.Position, pixelsPerSecond: 400f, maxSeconds: 6f))
            {
                yield return f;
            }

            // The hand opens again once the last one is swallowed.
            foreach (var f in view.Step("the hand opens again", () => h.Runners.Count(r => r.Alive()) <= h.Runners.Count - want, 3f))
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
