/*
 * Plays the feeding scene by yielding pointer frames stage by stage: each carry runs until
 * BoyHandles shows its goal met, first the burger held, then the burger parented to the mouth.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Feeding;

/// <summary>Scene 26: touch the burger to take it, then hold it to his open mouth.</summary>
public static class BoyPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Feed);

    private static IEnumerable<PointerFrame> Feed(PlayView view)
    {
        var h = view.Handles<BoyHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("take the burger", () => h.Food.Transform.Position, () => h.Food.isHeld, pixelsPerSecond: 300f, maxSeconds: 5f))
        {
            yield return f;
        }

        // The burger, not the hand, is steered onto the mouth, since it is held at an offset from
        // the hand.
        foreach (var f in view.Carry("hold the burger to his mouth", () => h.MouthPoint.Position, () => h.Eaten, tool: () => h.Food.Transform.Position, pixelsPerSecond: 300f, maxSeconds: 6f))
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
