/*
 * Plays the mole scenes by script, yielding pointer frames one at a time. Whack grabs the hand,
 * parks it over the middle of the holes, then repeats wait, approach, strike and lift until the
 * level ends. It reads the holes and the score from the MoleHandles that MoleScene keeps, and
 * Ready picks the next target.
 */
using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Levels.Character.Moles;

namespace Handful.Game.Scenes.Cooking;

/// <summary>The whack-a-mole scenes: wait over the cabinet for a mole to come up, bring the hand down on it, lift it, and again.</summary>
public static class MolePlay
{
    /// <summary>How far over a mole the hand waits before it comes down.</summary>
    public const float Over = 0.22f;

    public static readonly PlayThrough Win = new ScriptedPlay(Whack);

    private static IEnumerable<PointerFrame> Whack(PlayView view)
    {
        var h = view.Handles<MoleHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The mean of the hole positions, raised by Over. The default three holes average x =
        // -0.36 at height 0.92, so the hand waits at height 1.14.
        var middle = h.Holes.Aggregate(Vector3.Zero, (sum, hole) => sum + hole.Transform.Position) / h.Holes.Count + new Vector3(0f, Over, 0f);
        foreach (var f in view.Steer(() => middle, pixelsPerSecond: 500f, maxSeconds: 1.5f))
        {
            yield return f;
        }

        int hits = h.Count.currentCount;
        while (!PlayView.Ended)
        {
            // The level ending also stops this wait, since after the last hit no further mole may
            // come up.
            foreach (var f in view.Step("a mole comes up", () => Ready(h) != null || PlayView.Ended, 8f))
            {
                yield return f;
            }

            // Without this check the next line could use a null mole, because the wait also
            // finishes when the level ends.
            if (PlayView.Ended)
            {
                break;
            }

            var mole = Ready(h)!;
            var at = mole.Transform;
            // The target is read anew through the lambda, so the hand follows a mole that is still
            // moving. It gives up early once the mole can no longer be hit.
            foreach (var f in view.Steer(() => at.Position + new Vector3(0f, Over, 0f), pixelsPerSecond: 900f, maxSeconds: 1f, done: () => !mole.Hittable))
            {
                yield return f;
            }

            // Aims 0.05 below the mole's middle, so the hand drives into the body instead of
            // stopping at its surface.
            foreach (var f in view.Steer(() => at.Position - new Vector3(0f, 0.05f, 0f), pixelsPerSecond: 900f, maxSeconds: 1f, done: () => !mole.Hittable))
            {
                yield return f;
            }

            foreach (var f in view.Steer(() => at.Position + new Vector3(0f, Over, 0f), pixelsPerSecond: 900f, maxSeconds: 0.4f))
            {
                yield return f;
            }

            if (h.Count.currentCount == hits && mole.Hittable)
            {
                continue;
            }

            hits = h.Count.currentCount;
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

    /// <summary>A mole that is up and can be hit, the nearest the middle first.</summary>
    private static Mole? Ready(MoleHandles h)
    {
        // Goes through the holes in list order, so when several moles are up the one with the
        // lowest index is taken.
        foreach (var hole in h.Holes)
        {
            if (hole.currentMole?.GetComponent<Mole>() is { Hittable: true } mole && hole.isAppear)
            {
                return mole;
            }
        }

        return null;
    }
}
