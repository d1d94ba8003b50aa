using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>Scene 82: nudge the ring off the bottle toward her hand (to win), or the other way onto the floor (to lose).</summary>
public static class RingBottlePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(view => Play(view, toward: 1f));
    public static readonly PlayThrough Lose = new ScriptedPlay(view => Play(view, toward: -1f));

    private static IEnumerable<PointerFrame> Play(PlayView view, float toward)
    {
        var h = view.Handles<RingBottleHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Come over the top to the side of the ring away from where it should go, down beside it,
        // then sweep through it.
        foreach (var f in view.Steer(() => h.BottleTop + new Vector3(-0.16f * toward, 0.25f, 0f), 400f, tolerance: 5f, maxSeconds: 3f))
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => h.BottleTop + new Vector3(-0.16f * toward, 0.04f, 0f), 300f, tolerance: 5f, maxSeconds: 2f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("nudge the ring off the bottle", () => h.BottleTop + new Vector3(0.2f * toward, 0.04f, 0f), () => PlayView.Ended, pixelsPerSecond: 250f, maxSeconds: 5f))
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
