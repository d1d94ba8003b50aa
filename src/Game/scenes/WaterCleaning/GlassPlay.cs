using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scene 5, as a player does it: watch the glass slide, keep the jug's spout a little above it
/// and a little ahead of where it is going (by as far as it slides while a drop falls), and
/// wait at the edge of reach while it is out of it.
/// </summary>
public static class GlassPlay
{
    /// <summary>The stretch of the rail, left and right of the jug's ready place, that the hand reaches comfortably.</summary>
    public const float ReachLeft = -0.5f, ReachRight = 0.45f;

    /// <summary>How far above the glass's rim the spout rides, and how long a drop takes to fall there.</summary>
    public const float Above = 0.14f, FallSeconds = 0.17f;

    /// <summary>How fast the hand follows, in pixels a second: a quick but human drag.</summary>
    public const float HandPixelsPerSecond = 700f;

    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var h = view.Handles<GlassHandles>();
        var ready = h.Spout.Position;

        // The glass's sliding, as seen from one frame to the next.
        var seen = h.Glass.Transform.Position;
        var slide = Vector3.Zero;
        Vector3 Aim()
        {
            var now = h.Glass.Transform.Position;
            if (Time.DeltaTime > 0f)
            {
                slide = Vector3.Lerp(slide, (now - seen) / Time.DeltaTime, 0.5f);
            }

            seen = now;
            var over = h.Rim + new Vector3(0f, Above, 0f) + slide * FallSeconds;
            over.X = Math.Clamp(over.X, ready.X + ReachLeft, ready.X + ReachRight);
            return over;
        }

        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("pour into the sliding glass until it is full", Aim, () => h.Glass.isEnd, () => h.Spout.Position, pixelsPerSecond: HandPixelsPerSecond, maxSeconds: 40f))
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
