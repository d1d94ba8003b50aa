using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Lights;

/// <summary>Scene 77, as a player does it: raise or lower the gun until its red line runs through the bulb, and hold it there for the next shot; or lay the line on the man.</summary>
public static class BulbPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(view => Aim(view, h => h.Bulb.Transform, h => h.Bulb.isBreak, "shoot the bulb"));
    public static readonly PlayThrough Lose = new ScriptedPlay(view => Aim(view, h => h.ManChest, h => h.Man.hipRigid is { IsKinematic: false }, "shoot the man"));

    private static IEnumerable<PointerFrame> Aim(PlayView view, Func<BulbHandles, Transform> at, Func<BulbHandles, bool> done, string name)
    {
        var h = view.Handles<BulbHandles>();
        var target = at(h);
        var start = h.Muzzle.Position;
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Where the muzzle must be, at its present distance across the room, for the line to meet the target.
        Vector3 OnTheLine()
        {
            var aim = Vector3.Normalize(h.Aim);
            var to = target.Position;
            float across = to.X - start.X;
            return new Vector3(start.X, to.Y - across * aim.Y / aim.X, start.Z);
        }

        foreach (var f in view.Carry(name, OnTheLine, () => done(h), () => h.Muzzle.Position, 300f, maxSeconds: 10f))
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
