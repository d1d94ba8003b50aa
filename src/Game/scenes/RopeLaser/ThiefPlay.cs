using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// The thief on a rope: take the hand straight to the diamond, so the rope from the hatch only
/// ever lies along the line to it, clear of the fans; or straight down, through a fan.
/// </summary>
public static class ThiefPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(view => Lower(view, toDiamond: true));
    public static readonly PlayThrough Lose = new ScriptedPlay(view => Lower(view, toDiamond: false));

    private static IEnumerable<PointerFrame> Lower(PlayView view, bool toDiamond)
    {
        var h = view.Handles<ThiefHandles>();
        foreach (var f in view.Step("the hand is handed over", () => view.Handle is { CanMove: true }, 6f))
        {
            yield return f;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        if (toDiamond)
        {
            foreach (var f in view.Carry("reach the diamond", () => h.DiamondAt, () => h.Diamond.touched, pixelsPerSecond: 260f, maxSeconds: 10f))
            {
                yield return f;
            }
        }
        else
        {
            var below = new Vector3(h.HatchAt.X, h.DiamondAt.Y + 0.2f, h.HatchAt.Z);
            foreach (var f in view.Carry("drop straight down", () => below, () => h.Rope.cutted, pixelsPerSecond: 260f, maxSeconds: 10f))
            {
                yield return f;
            }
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
