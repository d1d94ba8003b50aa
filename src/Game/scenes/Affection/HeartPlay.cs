using Handful.Game.Flow;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Affection;

/// <summary>Scene 1: lift the hand straight up into the heart.</summary>
public static class HeartPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var heart = view.Find("HeartBody")?.Transform;
        if (heart == null)
        {
            yield break;
        }

        foreach (var f in view.Grab()) yield return f;
        foreach (var f in view.Steer(() => heart.Position, 400f, maxSeconds: 5f, done: () => MainCamera.INSTANCE is { isEnd: true })) yield return f;
        foreach (var f in view.Release()) yield return f;
    }
}
