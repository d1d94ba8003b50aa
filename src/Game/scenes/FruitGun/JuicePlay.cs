using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>
/// The juicer scenes: grab the knife hand and hold the blade over the jug where the fruit comes
/// to be cut, working it up and down through each fruit until its halves drop.
/// </summary>
public static class JuicePlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<JuiceHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => h.CutAt, 500f, tolerance: 6f, maxSeconds: 3f, tool: () => h.Blade.Position))
        {
            yield return f;
        }

        foreach (var f in view.Step("fill the jug", () => h.Jug.isEnd, 60f))
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }
}
