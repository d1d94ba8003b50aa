using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>Scene 5: ride along above the sliding glass, a little ahead of it, while it is in reach; wait at the edge of reach while it is not.</summary>
public static class GlassPlay
{
    /// <summary>The stretch of the track the hand reaches comfortably.</summary>
    public const float ReachLeft = -0.6f, ReachRight = 0.2f;

    /// <summary>How far above the glass's rim the spout rides, and how long a drop takes to fall there.</summary>
    public const float Above = 0.16f, FallSeconds = 0.34f;

    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var glass = view.Find("Glass")?.Transform;
        var spout = view.Find("Spout")?.Transform;
        var holder = view.Find("Holder")?.GetComponent<Level5HolderMove>();
        if (glass == null || spout == null || holder == null)
        {
            yield break;
        }

        Vector3 Aim()
        {
            var rim = glass.Position + new Vector3(0f, GlassScene.GlassHeight + Above, 0f);
            rim.X = Math.Clamp(rim.X + holder.numberFlag * holder.moveSpeed * FallSeconds, ReachLeft, ReachRight);
            return rim;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(Aim, 900f, maxSeconds: 40f, done: () => MainCamera.INSTANCE is { isEnd: true }, tool: () => spout.Position))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
