using System.Numerics;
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
        var h = view.Handles<GlassHandles>();

        // Ahead of the glass by as far as it slides while a drop falls, so the drop meets it.
        Vector3 Aim()
        {
            var over = h.Rim;
            over.Y += Above;
            over.X = Math.Clamp(over.X + h.Holder.numberFlag * h.Holder.moveSpeed * FallSeconds, ReachLeft, ReachRight);
            return over;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("pour into the sliding glass until it is full", Aim, () => h.Glass.isEnd, () => h.Spout.Position, pixelsPerSecond: 900f, maxSeconds: 40f))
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
