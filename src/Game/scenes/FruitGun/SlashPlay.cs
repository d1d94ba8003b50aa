/*
 * Yields the pointer frames of a winning run, reading the tray and blade through SlashHandles.
 * Each round waits for an item, steers the blade to its -X side, then swipes toward +X until
 * Waiting returns something else. The hand stays grabbed between rounds.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>The slash scenes: grab the knife hand, and each time something is set down on the tray, swipe the blade across it.</summary>
public static class SlashPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<SlashHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        for (int cut = 1; cut <= 4; cut++)
        {
            foreach (var f in view.Step("something to cut on the tray", () => h.Waiting != null || PlayView.Ended, 6f))
            {
                yield return f;
            }

            var item = h.Waiting;
            // The wait above also stops when the level ends, so the tray may be empty here.
            if (item == null)
            {
                break;
            }

            // Copied once, so the swipe from x - 0.22 to x + 0.3 keeps its line whatever the item
            // does when hit.
            var at = item.Transform.Position;
            foreach (var f in view.Steer(() => at + new Vector3(-0.22f, 0.08f, 0f), 600f, tolerance: 5f, maxSeconds: 2f, tool: () => h.Blade.Position))
            {
                yield return f;
            }

            foreach (var f in view.Carry("swipe the knife through cut " + cut, () => at + new Vector3(0.3f, 0.08f, 0f), () => h.Waiting != item, () => h.Blade.Position, pixelsPerSecond: 700f, maxSeconds: 3f))
            {
                yield return f;
            }
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
