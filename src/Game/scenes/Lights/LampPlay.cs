using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Levels.Physics.Lights;

namespace Handful.Game.Scenes.Lights;

/// <summary>Scene 15, as a player does it: take the hand holding the cord and pull it straight down, all the way.</summary>
public static class LampPlay
{
    /// <summary>A steady downward pull, in pixels a second.</summary>
    public const float PullPixelsPerSecond = 600f;

    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<LampHandles>();
        var cord = h.Cord;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Aimed below the click: the arm stops short of it, but the cord clicks on the way down.
        var floor = cord.originVector - new Vector3(0f, LightHandle.PullDepth + 0.6f, 0f);
        foreach (var f in view.Carry("pull the cord down", () => floor, () => cord.isEnd, () => cord.Transform.Position, PullPixelsPerSecond, maxSeconds: 6f))
        {
            yield return f;
        }

        foreach (var f in view.Wait(0.3f))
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
