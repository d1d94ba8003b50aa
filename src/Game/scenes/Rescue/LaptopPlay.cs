/*
 * Plays either laptop scene to its win as a stream of pointer frames: grab, rise above the laptop,
 * come down on it until it is closed, release and wait for the end. Targets are offsets from the
 * laptop body's current position, so the same script serves both desk heights.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scenes 69 and 110: lift the arm over the open lid, then bring it down across the laptop.</summary>
public static class LaptopPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Slam);

    private static IEnumerable<PointerFrame> Slam(PlayView view)
    {
        var h = view.Handles<LaptopHandles>();
        var laptop = h.Body.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => laptop.Position + new Vector3(0.05f, 0.5f, 0f), pixelsPerSecond: 400f, tolerance: 12f, maxSeconds: 3f))
        {
            yield return f;
        }

        // The target lies 0.1 below the body's position, so the stroke aims through the lid
        // instead of stopping on it.
        foreach (var f in view.Carry("bring the arm down on the laptop", () => laptop.Position + new Vector3(-0.05f, -0.1f, 0f), () => h.Closed, pixelsPerSecond: 600f, maxSeconds: 4f))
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
