using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Affection;

/// <summary>Scenes 39 and 98: lift the hand into the row's way and hold it there as they pass; or leave it down and let them go by.</summary>
public static class HighFivePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Meet);
    public static readonly PlayThrough Lose = new ScriptedPlay(view => view.UntilEnded(8f));

    private static IEnumerable<PointerFrame> Meet(PlayView view)
    {
        var h = view.Handles<HighFiveHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("raise the hand into the row's way", () => h.MeetAt, () => h.Row.HitCount > 0 || h.Row.count > 0, pixelsPerSecond: 450f, maxSeconds: 6f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(8f))
        {
            yield return f;
        }
    }
}
