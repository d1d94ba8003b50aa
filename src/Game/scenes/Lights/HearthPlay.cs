using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Lights;

/// <summary>Scene 60, as a player does it: carry the torch over to the fire basket and push its burning tip in between the bars.</summary>
public static class HearthPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<HearthHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var logs = h.Hearth.Transform;
        foreach (var f in view.Carry("push the torch into the fire basket", () => logs.Position, () => h.Hearth.fire is { ActiveSelf: true }, () => h.TorchTip.Position, 400f, maxSeconds: 8f))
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
