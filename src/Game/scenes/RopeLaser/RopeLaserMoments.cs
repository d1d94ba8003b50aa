using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The moments of this family's scenes worth a picture: each the middle of its scene's action.</summary>
public static class RopeLaserMoments
{
    /// <summary>The hand beside the sliding beams, the prize still on its stand.</summary>
    public static SceneMoment WaitingByTheBeams() => new("beside the beams", ctx => SceneHandles.Find<LaserHandles>() is { } h
        && !h.Taken && ctx.Input.PointerHeld && Engine.Rendering.Camera.Main is { } view
        && Vector2.Distance(OnScreen(view, h.HandMiddle.Position), OnScreen(view, h.WaitAt)) < 12f);

    private static Vector2 OnScreen(Engine.Rendering.Camera view, Vector3 world)
    {
        var p = view.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A wire just cut, its halves falling away, the bomb still ticking.</summary>
    public static SceneMoment WireCut() => new("wire cut", _ => SceneHandles.Find<BombHandles>() is { } h
        && !h.Manager.isEnd && h.Wires.Any(w => w.IsCut));

    /// <summary>The rope just cut, the cage dropping and the bird still in it.</summary>
    public static SceneMoment CageFalling() => new("cage falling", _ => SceneHandles.Find<BirdHandles>() is { Rope.cutted: true } h
        && h.Rope.bird is { } bird && bird.Transform.Position.Y < h.CutAt.Y - 0.5f);

    /// <summary>The piñata hit, sweets tumbling out, still in one piece.</summary>
    public static SceneMoment SweetsFlying() => new("sweets flying", _ => SceneHandles.Find<PinataHandles>() is { } h
        && h.Pinata.count <= 3f && h.Pinata.count > 0f);

    /// <summary>The thief's hand on its way down, the rope taut from the hatch, the diamond still on its stand.</summary>
    public static SceneMoment ThiefDescending() => new("descending", ctx => SceneHandles.Find<ThiefHandles>() is { } h
        && !h.Diamond.touched && !h.Rope.cutted && ctx.Input.PointerHeld && h.Hand.Position.Y < (h.HatchAt.Y + h.DiamondAt.Y) * 0.5f);
}
