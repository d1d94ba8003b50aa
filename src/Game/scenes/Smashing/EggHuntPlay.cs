using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 88: hold the hand in each bunny's way until it runs into it, let the limp bunny drop, and bring the egg to the basket.</summary>
public static class EggHuntPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Hunt);

    private static IEnumerable<PointerFrame> Hunt(PlayView view)
    {
        var h = view.Handles<EggHuntHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        for (int i = 0; i < h.Runners.Length && !PlayView.Ended; i++)
        {
            var runner = h.Runners[i];
            var bunny = h.Bunnies[i];
            var egg = h.Eggs[i];
            // The middle of its run, a little above its back, where it passes twice a second.
            var inTheWay = Vector3.Lerp(runner.righttTarget!.Position, runner.leftTarget!.Position, 0.5f) + new Vector3(0f, 0.12f, 0f);
            foreach (var f in view.Carry("hold the hand in the bunny's way", () => inTheWay, () => !bunny.GameObject.ActiveSelf, pixelsPerSecond: 400f, maxSeconds: 8f))
            {
                yield return f;
            }

            foreach (var f in view.Wait(2.3f))
            {
                yield return f;
            }

            int before = h.Basket.counter;
            // The hand into the basket's mouth: the egg it holds, whichever way it hangs, is then inside.
            var over = h.Basket.Transform.Position + new Vector3(0f, 0.2f, 0f);
            foreach (var f in view.Carry("bring the egg to the basket", () => over, () => h.Basket.counter > before || !egg.ActiveInHierarchy || PlayView.Ended, pixelsPerSecond: 400f, maxSeconds: 8f))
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
