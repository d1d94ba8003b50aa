using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Lights;

/// <summary>
/// Scenes 77 and 92, as a player does it: raise or lower the gun until its red line runs through
/// the bulb and hold it there for the next shot, then wait for the next lamp to come down; or lay
/// the line on the man.
/// </summary>
public static class BulbPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Shoot);
    public static readonly PlayThrough Lose = new ScriptedPlay(Miss);

    private static IEnumerable<PointerFrame> Shoot(PlayView view)
    {
        var h = view.Handles<BulbHandles>();
        var start = h.Muzzle.Position;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        while (h.Current is { } bulb)
        {
            foreach (var f in view.Step("the lamp comes down", () => bulb.GameObject.ActiveInHierarchy && !Engine.Motion.Tweens.IsTweening(bulb.Transform.Parent!), 4f))
            {
                yield return f;
            }

            foreach (var f in view.Carry("shoot the bulb", () => OnTheLine(h, start, bulb.Transform.Position), () => bulb.isBreak, () => h.Muzzle.Position, 300f, maxSeconds: 10f))
            {
                yield return f;
            }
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

    private static IEnumerable<PointerFrame> Miss(PlayView view)
    {
        var h = view.Handles<BulbHandles>();
        var start = h.Muzzle.Position;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Carry("shoot the man", () => OnTheLine(h, start, h.ManChest.Position), () => h.Man.hipRigid is { IsKinematic: false }, () => h.Muzzle.Position, 300f, maxSeconds: 10f))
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

    /// <summary>Where the muzzle must be, at its starting distance across the room, for the line to meet the target.</summary>
    private static Vector3 OnTheLine(BulbHandles h, Vector3 start, Vector3 target)
    {
        var aim = Vector3.Normalize(h.Aim);
        float across = target.X - start.X;
        return new Vector3(start.X, target.Y - across * aim.Y / aim.X, start.Z);
    }
}
