using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Cooking;

/// <summary>The salting scenes: hold the shaker over the dish and shake it hard from side to side with the finger down until enough has landed.</summary>
public static class SaltPlay
{
    /// <summary>
    /// How far the pointer swings each way, and how long a swing takes: a brisk shake. A swing
    /// lasts a little longer than the gap between grains, so they leave all along it, not only
    /// at its ends.
    /// </summary>
    public const float SwingPixels = 150f, SwingSeconds = 4f / 60f;

    public static readonly PlayThrough Win = new ScriptedPlay(Shake);

    private static IEnumerable<PointerFrame> Shake(PlayView view)
    {
        var h = view.Handles<SaltHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var over = h.Dish.Position + new Vector3(0f, 0.3f, 0f);
        foreach (var f in view.Carry("hold the shaker over the dish", () => over, () => (view.ScreenOf(h.Holes.Position) - view.ScreenOf(over)).Length() < 8f, () => h.Holes.Position, pixelsPerSecond: 500f, maxSeconds: 3f))
        {
            yield return f;
        }

        var middle = view.Current.Position;
        int side = 1;
        float swing = h.Shaker.isCandy ? 0f : SwingPixels;
        foreach (var f in view.Step("start shaking", () => true, 0.1f))
        {
            yield return f;
        }

        var end = Engine.Core.Time.Elapsed + 20f;
        while (!PlayView.Ended)
        {
            if (Engine.Core.Time.Elapsed > end)
            {
                throw new PlayStepFailed("shake enough grains onto the dish", 20f);
            }

            // Swings about the dish, so the grains fall on it.
            var target = middle + new Vector2(swing * side, 0f);
            foreach (var f in view.Move(target - view.Current.Position, SwingSeconds))
            {
                yield return f;
            }

            side = -side;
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
