using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Feeding;

/// <summary>Scenes 14 and 139: hold the bag's spout over the bowl and shake it from side to side until the dog eats.</summary>
public static class DogPlay
{
    /// <summary>How high the spout is held (at least so high, and so far over a raised bowl), and how the shake goes: this far each way (in a 540-wide view), this fast.</summary>
    public const float OverFloor = 0.58f, OverStool = 0.22f, ShakePixels = 60f, ShakeSeconds = 0.05f;

    public static readonly PlayThrough Win = new ScriptedPlay(Pour);

    private static IEnumerable<PointerFrame> Pour(PlayView view)
    {
        var h = view.Handles<DogHandles>();
        // Over the bowl's middle, no lower than the bag hangs at rest: a bowl on a stool is poured into from closer.
        var bowl = h.Bowl.Transform.Position;
        var over = new Vector3(bowl.X, MathF.Max(bowl.Y + OverStool, OverFloor), bowl.Z);
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => over, pixelsPerSecond: 300f, tolerance: 5f, maxSeconds: 4f, tool: () => h.Spout.Position))
        {
            yield return f;
        }

        // The shake is drawn for the 540-wide portrait view; a bigger screen shakes as far in the world.
        float k = view.ScreenSize.X / 540f;
        float end = Time.Elapsed + 30f;
        int side = 1;
        while (!PlayView.Ended)
        {
            if (Time.Elapsed > end)
            {
                throw new PlayStepFailed("shake the kibbles into the bowl", 30f);
            }

            // Back over the bowl's middle every so often, so the shake does not drift off it.
            var drift = view.ScreenOf(h.Spout.Position) - view.ScreenOf(over);
            var back = new Vector2(-drift.X * 0.3f, -drift.Y * 0.3f);
            foreach (var f in view.Move(new Vector2(ShakePixels * k * side, 0f) + back, ShakeSeconds))
            {
                yield return f;
            }

            side = -side;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
