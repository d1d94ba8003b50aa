using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>Scene 102: raise the egg short of the red zone and flick it up and over into the basket; or reach into the zone for the basket.</summary>
public static class EggTossPlay
{
    /// <summary>Where the throw starts: this far short of the zone's edge, this high over the table.</summary>
    public const float ShortOfZone = 0.44f, OverTable = 0.36f;

    /// <summary>The flick, as the distance it moves the pointer across the drag plane (toward the basket and up), and how long it takes.</summary>
    public static readonly Vector3 Flick = new(-0.2f, 0.22f, 0f);

    public const float FlickSeconds = 0.12f;

    public static readonly PlayThrough Win = new ScriptedPlay(Toss);
    public static readonly PlayThrough Lose = new ScriptedPlay(Reach);

    private static IEnumerable<PointerFrame> Toss(PlayView view)
    {
        var h = view.Handles<EggTossHandles>();
        var egg = h.Egg.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Gently, well under the speed that throws.
        var from = new Vector3(h.ZoneEdge + ShortOfZone, h.BasketFloor.Y + OverTable, egg.Position.Z);
        foreach (var f in view.Carry("raise the egg to throw", () => from, () => Vector2.Distance(view.ScreenOf(egg.Position), view.ScreenOf(from)) < 4f, () => egg.Position, pixelsPerSecond: 120f))
        {
            yield return f;
        }

        foreach (var f in view.Wait(0.3f))
        {
            yield return f;
        }

        // In pixels of this screen, whatever its size.
        var flick = view.ScreenOf(egg.Position + Flick) - view.ScreenOf(egg.Position);
        foreach (var f in view.Move(flick, FlickSeconds))
        {
            yield return f;
        }

        foreach (var f in view.Step("the egg leaves the hand", () => h.Egg.isReleased, 1f))
        {
            yield return f;
        }

        foreach (var f in view.Step("the egg lands in the basket", () => h.Basket.necessaryTime < 1.9f, 3f))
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

    private static IEnumerable<PointerFrame> Reach(PlayView view)
    {
        var h = view.Handles<EggTossHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        var basket = h.BasketFloor + new Vector3(0f, 0.2f, 0f);
        foreach (var f in view.Carry("reach for the basket through the zone", () => basket, () => PlayView.Ended, pixelsPerSecond: 120f))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.Step("the alarm goes off", () => PlayView.Ended, 3f))
        {
            yield return f;
        }
    }
}
