using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Affection;

/// <summary>Scene 1: lift the hand straight up into the heart.</summary>
public static class HeartPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        // The heart drifts a little once touched, so it is aimed at where it is each frame.
        var heart = view.Handles<HeartHandles>().Heart.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("lift the hand into the heart", () => heart.Position, () => PlayView.Ended, pixelsPerSecond: 400f, maxSeconds: 5f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
