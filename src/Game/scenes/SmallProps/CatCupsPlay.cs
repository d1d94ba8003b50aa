using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>Scene 109: bring the paw down on the table beside the nearest cup and sweep along it, pushing the cups off the far edge.</summary>
public static class CatCupsPlay
{
    public const int MaxSweeps = 3;

    public static readonly PlayThrough Win = new ScriptedPlay(Sweep);

    private static IEnumerable<PointerFrame> Sweep(PlayView view)
    {
        var h = view.Handles<CatCupsHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        float low = h.TableTop.Y + 0.06f;
        for (int sweep = 1; sweep <= MaxSweeps && !PlayView.Ended; sweep++)
        {
            // Over and beside the cups first, so the paw comes down on the table and not on a cup.
            var start = new Vector3(h.Cups.Max(c => c.Position.X) + 0.14f, low + 0.2f, h.TableTop.Z);
            foreach (var f in view.Carry($"raise the paw beside the cups ({sweep})", () => start, () => Near(view, h, start), pixelsPerSecond: 400f, maxSeconds: 3f))
            {
                yield return f;
            }

            var down = start with { Y = low };
            foreach (var f in view.Carry($"put the paw down on the table ({sweep})", () => down, () => Near(view, h, down), pixelsPerSecond: 300f, maxSeconds: 3f))
            {
                yield return f;
            }

            var off = new Vector3(h.FarEdgeX - 0.12f, low, h.TableTop.Z);
            foreach (var f in view.Carry($"sweep the cups off ({sweep})", () => off, () => Near(view, h, off) || PlayView.Ended, pixelsPerSecond: 350f, maxSeconds: 4f))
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

    private static bool Near(PlayView view, CatCupsHandles h, Vector3 at) =>
        view.Hand is { } paw && Vector2.Distance(view.ScreenOf(paw.Position), view.ScreenOf(at)) < 14f;
}
