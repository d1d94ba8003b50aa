/*
 * Yields pointer frames that play a vacuuming scene from grab to ending, passing on those of each
 * view helper in turn. What to do next is read from the live scene through the handles.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>Scenes 78 and 116, as a player does it: wait for the vacuum to start, then run its mouth over each piece of trash, nearest first.</summary>
public static class VacuumPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<VacuumHandles>();
        var mouth = h.Mouth.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Step("the vacuum starts", () => h.Mouth.isStart, 4f))
        {
            yield return f;
        }

        // Left is filtered afresh on each pass, so a piece drops out once its collider is
        // disabled, and a table with no trash skips the loop.
        while (h.Left.Any())
        {
            var next = h.Left.OrderBy(c => Vector3.Distance(c.Transform.Position, mouth.Position)).First();
            // Read once, so the mouth keeps heading for where the piece lay even if the piece
            // moves while being sucked in.
            var at = next.Transform.Position;
            foreach (var f in view.Carry("vacuum up the next piece", () => at, () => !next.Enabled, () => mouth.Position, 500f, maxSeconds: 5f))
            {
                yield return f;
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(4f))
        {
            yield return f;
        }
    }
}
