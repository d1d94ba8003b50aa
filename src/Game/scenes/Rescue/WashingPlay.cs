using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 55: sweep the net's hoop over the little man in the drum, then carry him out to the basket.</summary>
public static class WashingPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Rescue);

    private static IEnumerable<PointerFrame> Rescue(PlayView view)
    {
        var h = view.Handles<WashingHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // The net is only ready after its first second; a scoop before that must be made again.
        foreach (var f in view.Step("the net is ready", () => h.Net.initTime > 1.1f, 3f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("scoop him with the net", () => h.Hips.Position, () => h.Net.isCatch, () => h.Hoop.Position, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        foreach (var f in view.Carry("carry him out to the basket", () => h.Exit.Transform.Position, () => PlayView.Ended, () => h.Hips.Position, pixelsPerSecond: 300f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
