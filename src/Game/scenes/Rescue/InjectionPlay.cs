/*
 * Plays the injection scene to its win as a stream of pointer frames: grab, carry the needle into
 * the spot until the man counts as injected, release, and wait for the end.
 */
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 36: bring the needle to the target on his arm.</summary>
public static class InjectionPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Inject);

    private static IEnumerable<PointerFrame> Inject(PlayView view)
    {
        var h = view.Handles<InjectionHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The needle's own position is passed along with the spot's, since the tip sits off the
        // syringe's origin.
        foreach (var f in view.Carry("push the needle into the spot", () => h.Spot.Transform.Position, () => h.Man.isInjected, () => h.Needle.Position, pixelsPerSecond: 300f))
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
