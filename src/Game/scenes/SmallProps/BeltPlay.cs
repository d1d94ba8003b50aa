using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>Scene 93: reach up to the cord's grip, pull it down, and again, until the parcel drops into the basket.</summary>
public static class BeltPlay
{
    /// <summary>Pulls tried before the play gives up: each moves the belt the cord's length.</summary>
    public const int MaxPulls = 6;

    public static readonly PlayThrough Win = new ScriptedPlay(Pull);

    private static IEnumerable<PointerFrame> Pull(PlayView view)
    {
        var h = view.Handles<BeltHandles>();
        var hand = h.Hand;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        for (int pull = 1; pull <= MaxPulls && !PlayView.Ended && h.Parcel.Position.X > h.BasketX + 0.1f; pull++)
        {
            foreach (var f in view.Carry($"reach up to the cord's grip ({pull})", () => h.CordTop, () => Near(view, hand.Position, h.CordTop), pixelsPerSecond: 500f))
            {
                yield return f;
            }

            foreach (var f in view.Carry($"pull the cord down ({pull})", () => h.CordBottom, () => Near(view, hand.Position, h.CordBottom), pixelsPerSecond: 260f))
            {
                yield return f;
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded(6f))
        {
            yield return f;
        }
    }

    private static bool Near(PlayView view, Vector3 a, Vector3 b) => Vector2.Distance(view.ScreenOf(a), view.ScreenOf(b)) < 12f;
}
