/*
 * Plays the bomb scenes by yielding pointer frames, cutting wires in the right order or out of
 * turn. Defuse waits for the cutters, grabs, lets the wires arm, then repeatedly picks a wire with
 * Right or Wrong and hands it to Cut. The choice is made afresh from the live wire state after
 * each cut, so the order is not planned ahead.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The bomb scenes: line the cutters' jaws up beside a wire, push them into its middle, draw back; wire by wire in the right order, or one out of turn.</summary>
public static class BombPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(view => Defuse(view, wrongFirst: false));
    public static readonly PlayThrough Lose = new ScriptedPlay(view => Defuse(view, wrongFirst: true));

    private static IEnumerable<PointerFrame> Defuse(PlayView view, bool wrongFirst)
    {
        var h = view.Handles<BombHandles>();
        // The grab must wait for this, since the handle cannot be moved until the cutters are
        // handed over.
        foreach (var f in view.Step("the cutters are handed over", () => view.Handle is { CanMove: true }, 6f))
        {
            yield return f;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The wires arm a second into the level.
        foreach (var f in view.Wait(1.1f))
        {
            yield return f;
        }

        while (!PlayView.Ended)
        {
            var wire = wrongFirst ? Wrong(h) : Right(h);
            // Without a wire to pick, the loop would spin without yielding a frame, so it leaves
            // and lets the level finish.
            if (wire == null)
            {
                break;
            }

            foreach (var f in Cut(view, h, wire))
            {
                yield return f;
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(5f))
        {
            yield return f;
        }
    }

    /// <summary>
    /// A new-style bomb marks its next wire itself; otherwise the lowest uncut number goes first.
    /// With wires 1, 2 and 3 uncut, this gives 1 and Wrong gives 3. Null means no wire qualifies.
    /// </summary>
    private static WireHandle? Right(BombHandles h) => h.Manager.isNew
        ? h.Wires.FirstOrDefault(w => w.IsNext)
        : h.Wires.Where(w => !w.IsCut).OrderBy(w => w.Number).FirstOrDefault();

    /// <summary>A wire that must not be cut yet.</summary>
    private static WireHandle? Wrong(BombHandles h) => h.Manager.isNew
        ? h.Wires.FirstOrDefault(w => !w.IsNext && !w.IsCut)
        : h.Wires.Where(w => !w.IsCut).OrderByDescending(w => w.Number).FirstOrDefault();

    private static IEnumerable<PointerFrame> Cut(PlayView view, BombHandles h, WireHandle wire)
    {
        // Only X differs from the wire's middle, so the jaws approach and leave level, without
        // crossing the wires above or below.
        var beside = new Vector3(h.LineUpX, wire.Middle.Y, wire.Middle.Z);
        foreach (var f in view.Carry("line the cutters up beside the wire", () => beside, () => Vector2.Distance(view.ScreenOf(h.Jaws.Position), view.ScreenOf(beside)) < 5f, tool: () => h.Jaws.Position, pixelsPerSecond: 500f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("cut the wire", () => wire.Middle, () => wire.IsCut, tool: () => h.Jaws.Position, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        // The cut may have ended the level, so Ended also finishes this move; otherwise it would
        // wait on jaws that may no longer reach the line-up point.
        foreach (var f in view.Carry("draw the cutters back", () => beside, () => Vector2.Distance(view.ScreenOf(h.Jaws.Position), view.ScreenOf(beside)) < 8f || PlayView.Ended, tool: () => h.Jaws.Position, pixelsPerSecond: 500f))
        {
            yield return f;
        }
    }
}
