/*
 * Plays the unplug level as a lazy stream of pointer frames: grab, drag to the plug until it is
 * held, drag it away until it reports its end, release, then wait out the level.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 33: reach for the plug in the wall, take it, and pull it out toward the player.</summary>
public static class UnplugPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Unplug);

    private static IEnumerable<PointerFrame> Unplug(PlayView view)
    {
        var h = view.Handles<UnplugHandles>();
        var plug = h.Plug.Transform;
        // A copy taken before the plug moves, so the pull aims at one fixed point, 0.4 along X and
        // 0.1 below the socket, instead of running ahead of the plug.
        var socket = plug.Position;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("take the plug", () => plug.Position, () => h.Take.isHeld, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("pull the plug out", () => socket + new Vector3(0.4f, -0.1f, 0f), () => h.Plug.IsEnd, () => plug.Position, pixelsPerSecond: 300f))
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
