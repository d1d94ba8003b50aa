/*
 * Plays the ring level as pointer frames, finding the ring and the seat by object name instead of
 * through the scene's handles. It steers to the ring until it is held, then on to the seat until
 * the main camera reports the end.
 */
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Prefabs;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>Scene 3: take the ring off the cushion, then carry it to her ring finger.</summary>
public static class RingPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Play);

    private static IEnumerable<PointerFrame> Play(PlayView view)
    {
        var ring = view.Find(GameNames.Ring);
        var seat = view.Find("RingSeat")?.Transform;
        // Without both objects the play ends having yielded no frames.
        if (ring == null || seat == null)
        {
            yield break;
        }

        var pickup = ring.GetComponent<RingPickup>()!;
        // Copied before the grab, so the target stays where the ring lay even if the ring moves.
        var spot = ring.Transform.Position;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => spot, 400f, maxSeconds: 4f, done: () => pickup.isHeld))
        {
            yield return f;
        }

        foreach (var f in view.Steer(() => seat.Position, 400f, maxSeconds: 5f, done: () => MainCamera.INSTANCE is { isEnd: true }, tool: () => ring.Transform.Position))
        {
            yield return f;
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }
    }
}
