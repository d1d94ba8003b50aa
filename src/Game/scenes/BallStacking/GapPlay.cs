using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>Scene 97: lift the piece over the wall, bring it over the gap, let it hang still, and lower it in.</summary>
public static class GapPlay
{
    /// <summary>How high over the wall the piece's bottom is carried across.</summary>
    public const float Clearance = 0.12f;

    public static readonly PlayThrough Win = new ScriptedPlay(Fill);

    private static IEnumerable<PointerFrame> Fill(PlayView view)
    {
        // The fist is steered, not the piece: it swings after the fist and would never settle under a pointer chasing it.
        var h = view.Handles<GapHandles>();
        var fist = h.Pinch;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The piece's stem ends a cell and a half below its middle.
        var high = new Vector3(fist.Position.X, h.WallTop + Clearance + h.Cell * 1.5f + h.Drop, fist.Position.Z);
        foreach (var f in view.Carry("lift the piece above the wall", () => high, () => fist.Position.Y > high.Y - 0.02f, () => fist.Position, pixelsPerSecond: 250f))
        {
            yield return f;
        }

        var over = new Vector3(h.Seat.X, high.Y, h.Seat.Z);
        foreach (var f in view.Carry("carry the piece over the gap", () => over, () => Vector2.Distance(view.ScreenOf(fist.Position), view.ScreenOf(over)) < 3f, () => fist.Position, pixelsPerSecond: 200f))
        {
            yield return f;
        }

        foreach (var f in view.Step("the piece hangs still", HangsStill(h), 6f))
        {
            yield return f;
        }

        var seated = h.Seat + new Vector3(0f, h.Drop - 0.02f, 0f);
        foreach (var f in view.Carry("lower the piece into the gap", () => seated, () => h.Gap.isFreezeCups, () => fist.Position, pixelsPerSecond: 40f, maxSeconds: 8f))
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

    /// <summary>Straight under the fist for a few frames running: not just at the turn of a swing.</summary>
    private static Func<bool> HangsStill(GapHandles h)
    {
        int frames = 0;
        return () =>
        {
            bool still = MathF.Abs(h.Piece.Position.X - h.Pinch.Position.X) < 0.006f;
            frames = still ? frames + 1 : 0;
            return frames >= 12;
        };
    }
}
