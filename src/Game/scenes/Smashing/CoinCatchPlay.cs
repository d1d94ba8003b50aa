/*
 * Plays the coin scene by keeping the bank beneath the moving muzzle, whose position is read
 * through a lambda to follow the sway. The carry stops when the cannon's create flag drops, the
 * same condition the scene watches for its win.
 */
using System.Numerics;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Scene 125: hold the bank up under the swinging cannon and follow it until the time is up.</summary>
public static class CoinCatchPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Catch);

    private static IEnumerable<PointerFrame> Catch(PlayView view)
    {
        var h = view.Handles<CoinCatchHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // By default the muzzle is at height 1.61, so the target lies at 1.16.
        var under = new Vector3(0f, -0.45f, 0f);
        foreach (var f in view.Carry("follow the cannon", () => h.Muzzle.Position + under, () => !h.Cannon.create, () => h.Pig.Transform.Position, pixelsPerSecond: 500f, maxSeconds: 16f))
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
