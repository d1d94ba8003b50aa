using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>Scene 3: take the ring off the cushion, then carry it to her ring finger.</summary>
public static class RingPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<RingHandles>();
        var ring = h.Ring.Transform;

        // Where it waits, taken once: it rides in the hand as soon as the hand touches it.
        var cushion = ring.Position;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("pick the ring off the cushion", () => cushion, () => h.Ring.isHeld, pixelsPerSecond: 400f, maxSeconds: 4f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("carry the ring to her ring finger", () => h.Seat.Position, () => h.Hand.IsRing, () => ring.Position, pixelsPerSecond: 400f, maxSeconds: 5f))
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
