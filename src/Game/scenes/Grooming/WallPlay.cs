using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Scene 16: take the roller to the wall and roll it in rows until the mural shows.</summary>
public static class WallPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Roll);

    private static IEnumerable<PointerFrame> Roll(PlayView view)
    {
        var h = view.Handles<WallHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in Sweep.Cover(view, "paint the wall", h.Area, h.Roller, () => PlayView.Ended, rows: 5))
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
