/*
 * Builds the named conditions that tell when each scene of the family is worth a picture. Each
 * condition looks up its scene's handles anew when it is tested, and a null result simply counts
 * as "not yet". SmashingRows attaches them to its rows.
 */
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Smashing;

/// <summary>The moments of the family's winning plays worth a picture.</summary>
internal static class SmashingMoments
{
    /// <summary>
    /// The burst flag alone is too early: the bricks are built as the wall's children, so the
    /// picture waits until none is left under it.
    /// </summary>
    public static SceneMoment WallBursting() => new("bricks flying", _ => SceneHandles.Find<WallHandles>() is { Wall.IsBurst: true } h
        && h.Wall.Transform.ChildCount == 0)
    { FigureAt = SmashingRows.FigureAt };

    public static SceneMoment CoinsPouring() => new("coins pouring", _ => SceneHandles.Find<PiggyHandles>() is { Piggy.moneyParticle: { IsPlaying: true, ParticleCount: > 12 } })
    { FigureAt = SmashingRows.FigureAt };

    public static SceneMoment ChestOpen() => new("chest open", _ => SceneHandles.Find<ChestHandles>() is { } h && h.Chest.CoinFX is { ActiveSelf: true } && h.Lid.LocalEulerAngles.X is > 60f and < 120f)
    { FigureAt = SmashingRows.FigureAt };

    public static SceneMoment SkullCaught() => new("skull caught", _ => SceneHandles.Find<MagnetHandles>() is { Magnet.isCatch: true } h
        && System.Numerics.Vector3.Distance(h.Skull.Position, h.Poles.Position) < 0.05f)
    { FigureAt = SmashingRows.FigureAt };

    public static SceneMoment Grinding() => new("grinding", _ => SceneHandles.Find<GrindHandles>() is { } h && h.Wheel.timer > 1f)
    { FigureAt = SmashingRows.FigureAt };

    public static SceneMoment CoinsCaught() => new("coins caught", _ => SceneHandles.Find<CoinCatchHandles>() is { Pig.count: > 15 })
    { FigureAt = SmashingRows.FigureAt };

    /// <summary>
    /// The ball must have left the hand, still be rising and be no more than 0.2 below the rim:
    /// with the rim at 2.1, above 1.9.
    /// </summary>
    public static SceneMoment PrizeShot() => new("shot at the wheel", _ => SceneHandles.Find<PrizeWheelHandles>() is { } h
        && !h.Held.isHeld && h.Held.throws > 0 && h.Held.Body is { } ball && ball.Position.Y > h.RimAt.Y - 0.2f && ball.Velocity.Y > 0f)
    { FigureAt = SmashingRows.FigureAt };

    /// <summary>
    /// The first egg is showing but the basket has counted nothing, so the moment passes with the
    /// first count.
    /// </summary>
    public static SceneMoment BunnyCaught() => new("bunny caught", _ => SceneHandles.Find<EggHuntHandles>() is { } h
        && h.Eggs[0].ActiveInHierarchy && h.Basket.counter == 0)
    { FigureAt = SmashingRows.FigureAt };
}
