using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 21: push the set sideways off its stand with the back of the hand.</summary>
public static class TvPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Push);

    private static IEnumerable<PointerFrame> Push(PlayView view)
    {
        var h = view.Handles<TvHandles>();
        var tv = h.Body.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Level with the set, then on through where it stands.
        foreach (var f in view.Carry("push the TV off its stand", () => tv.Position + new Vector3(-0.45f, 0f, 0f), () => h.Body.Position.Y < 0.6f, pixelsPerSecond: 300f))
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
