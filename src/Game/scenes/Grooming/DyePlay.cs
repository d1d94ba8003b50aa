using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Scenes 46 and 66: brush the dye back and forth over the front of the hair in the chair until it takes; in a queue, wait for the next one and go again.</summary>
public static class DyePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Dye);

    private static IEnumerable<PointerFrame> Dye(PlayView view)
    {
        var h = view.Handles<DyeHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var customer in h.Customers)
        {
            foreach (var f in Sweep.UntilSeated(view, customer.Root))
            {
                yield return f;
            }

            var area = new PaneArea(customer.HairFront.Position, new Vector2(0.14f, 0.07f));
            foreach (var f in Sweep.Cover(view, "dye her hair", area, h.Brush, () => customer.Goal.isWin || PlayView.Ended, rows: 3, maxSeconds: 20f))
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
