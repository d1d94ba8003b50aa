using Handful.Game.Flow;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Affection;

/// <summary>Scene 4: reach for her hand to win, or for the rival's to lose.</summary>
public static class HoldHandsPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(view => Reach(view, HoldHandsScene.WomanHandName));
    public static readonly PlayThrough Lose = new ScriptedPlay(view => Reach(view, HoldHandsScene.ManHandName));

    private static IEnumerable<PointerFrame> Reach(PlayView view, string handName)
    {
        var target = view.Find(handName)?.Transform;
        if (target == null)
        {
            yield break;
        }

        var palm = target.TransformPoint(new System.Numerics.Vector3(0f, 0.07f, 0f));
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => palm, 400f, maxSeconds: 5f, done: () => MainCamera.INSTANCE is { isEnd: true }))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
