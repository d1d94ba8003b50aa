using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Scenes 8 and 115: take the sponge to the pane and wipe it in rows until it is clean.</summary>
public static class WindowPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Wipe);

    private static IEnumerable<PointerFrame> Wipe(PlayView view)
    {
        var h = view.Handles<WindowHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in Sweep.Cover(view, "wipe the window clean", h.Pane, h.Sponge, () => PlayView.Ended))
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
}
