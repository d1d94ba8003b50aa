/*
 * Plays the bird scene by yielding pointer frames, once to win and once to lose. Both scripts grab
 * the hand, carry it until a condition read from BirdHandles holds, release it and wait for the
 * end. Cut steers by the scissors' tips, while Trip aims at the first tripwire and so needs a
 * scene built with one.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>Free the bird: round the tripwire if there is one, line the scissors up beside the rope above the cage, and push the tips into it.</summary>
public static class BirdPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Cut);
    public static readonly PlayThrough Lose = new ScriptedPlay(Trip);

    private static IEnumerable<PointerFrame> Cut(PlayView view)
    {
        var h = view.Handles<BirdHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Detour is empty when the scene has no tripwire, so the hand then goes straight to the
        // line-up point.
        foreach (var point in h.Detour)
        {
            var at = point;
            foreach (var f in view.Carry("round the tripwire", () => at, () => Near(view, h, at, 10f), tool: () => h.Tips.Position))
            {
                yield return f;
            }
        }

        // Starts 0.22 to the right of the rope so the last move is a level push: with the rope at
        // x -0.62, from -0.40 to a target of -0.65. Aiming 0.03 past the rope carries the tips
        // through it, and the move stops on cutted, not on arrival.
        var beside = h.CutAt + new Vector3(0.22f, 0f, 0f);
        foreach (var f in view.Carry("line the scissors up beside the rope", () => beside, () => Near(view, h, beside, 6f), tool: () => h.Tips.Position))
        {
            yield return f;
        }

        foreach (var f in view.Carry("cut the rope", () => h.CutAt - new Vector3(0.03f, 0f, 0f), () => h.Rope.cutted, tool: () => h.Tips.Position, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(6f))
        {
            yield return f;
        }
    }

    /// <summary>Straight up from the hand's rest at the cage: into the tripwire round it.</summary>
    private static IEnumerable<PointerFrame> Trip(PlayView view)
    {
        var h = view.Handles<BirdHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var cage = h.Tripwires[0].Transform;
        foreach (var f in view.Carry("reach into the tripwire", () => cage.Position, () => h.Tripped, pixelsPerSecond: 400f))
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

    /// <summary>
    /// Compares screen positions, so a difference in depth alone does not count.
    /// </summary>
    private static bool Near(PlayView view, BirdHandles h, Vector3 at, float pixels) =>
        Vector2.Distance(view.ScreenOf(h.Tips.Position), view.ScreenOf(at)) < pixels;
}
