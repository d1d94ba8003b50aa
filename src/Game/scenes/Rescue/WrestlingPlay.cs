using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scenes 43 and 120: tap the button faster than the opponent pushes, or leave him to pin the arm.</summary>
public static class WrestlingPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Tap);
    public static readonly PlayThrough Lose = new ScriptedPlay(LeaveIt);

    /// <summary>A steady tapping pace a person keeps up easily.</summary>
    public const float TapGap = 0.22f;

    private static IEnumerable<PointerFrame> Tap(PlayView view)
    {
        var h = view.Handles<WrestlingHandles>();
        while (!PlayView.Ended && !h.Match.Decided)
        {
            foreach (var f in view.TapOn("tap the wrestle button", () => h.Match.Decided ? null : h.Button, 5f))
            {
                yield return f;
            }

            foreach (var f in view.Wait(TapGap))
            {
                yield return f;
            }
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }

    private static IEnumerable<PointerFrame> LeaveIt(PlayView view)
    {
        var h = view.Handles<WrestlingHandles>();
        foreach (var f in view.Step("the opponent pins the arm", () => h.Match.Decided, 10f))
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
