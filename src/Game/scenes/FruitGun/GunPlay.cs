using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Levels.Physics.Gun;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>
/// The shooting scenes: grab the hand and lay the sight on each fruit in turn, holding it there
/// until the next shot bursts it; or, to lose, lay it on the first person's face.
/// </summary>
public static class GunPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(PlayWin);
    public static readonly PlayThrough Lose = new ScriptedPlay(PlayLose);

    private static IEnumerable<PointerFrame> PlayWin(PlayView view)
    {
        var h = view.Handles<GunHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var fruit in h.Fruit)
        {
            // Crossing over a person while the gun goes off would shoot him: set off just after a
            // shot, and go over the heads rather than across the bodies.
            foreach (var f in view.Step("wait for the gun to go off", () => h.Gun.delayTime < 0.3f || fruit.isDead, h.Gun.shootDelayTime + 1f))
            {
                yield return f;
            }

            foreach (var f in view.Steer(() => OnTheLine(h, new Vector3(h.Muzzle.Position.X, SafeHeight(h), 0f)), 900f, tolerance: 6f, maxSeconds: 0.6f, tool: () => h.Muzzle.Position))
            {
                yield return f;
            }

            foreach (var f in view.Steer(() => OnTheLine(h, new Vector3(fruit.Transform.Position.X, SafeHeight(h), 0f)), 900f, tolerance: 6f, maxSeconds: 0.6f, tool: () => h.Muzzle.Position))
            {
                yield return f;
            }

            foreach (var f in view.Carry("shoot the " + fruit.Name.ToLowerInvariant(), () => OnTheLine(h, fruit.Transform.Position), () => fruit.isDead, () => h.Muzzle.Position, pixelsPerSecond: 700f, maxSeconds: 8f))
            {
                yield return f;
            }
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }

    /// <summary>A line over every fruit still standing, and so over every head.</summary>
    private static float SafeHeight(GunHandles h) => h.Fruit.Where(f => !f.isDead).Select(f => f.Transform.Position.Y).DefaultIfEmpty(1.5f).Max() + 0.16f;

    private static IEnumerable<PointerFrame> PlayLose(PlayView view)
    {
        var h = view.Handles<GunHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Over the counter only heads show: the sight laid on the first one's face.
        var head = h.Heads[0];
        foreach (var f in view.Carry("shoot him in the face", () => OnTheLine(h, head.TransformPoint(new System.Numerics.Vector3(0f, 0.22f, 0f))), () => h.AnyoneHit, () => h.Muzzle.Position, maxSeconds: 8f))
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }

    /// <summary>Where the muzzle must be for its straight shot down the range to pass through <paramref name="point"/>: level with it, at the muzzle's own depth.</summary>
    private static Vector3 OnTheLine(GunHandles h, Vector3 point) => new(point.X, point.Y, h.Muzzle.Position.Z);
}
