/*
 * Plays the winning push as pointer frames, using the seat and body that ChairScene keeps in
 * ChairHandles.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 71: put the back of the hand to grandpa's side and nudge him across into his chair.</summary>
public static class ChairPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Seat);

    private static IEnumerable<PointerFrame> Seat(PlayView view)
    {
        var h = view.Handles<ChairHandles>();
        var grandpa = h.Grandpa.Transform;
        var seat = h.Seat.Transform;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Aims 0.1 to the player's side of the seat's centre, at the 1.05 height of grandpa's
        // capsule centre, and follows his depth as he drifts. It ends when the seat's Counter
        // rises above zero.
        foreach (var f in view.Carry("nudge grandpa into his chair", () => new Vector3(seat.Position.X + 0.1f, 1.05f, grandpa.Position.Z), () => h.Seat.Counter > 0, pixelsPerSecond: 250f))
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
