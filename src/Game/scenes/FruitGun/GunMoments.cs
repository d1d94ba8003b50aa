using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Gun;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>Moments of the shooting scenes worth a picture.</summary>
public static class GunMoments
{
    /// <summary>A bullet on its way down the range, the sight on a fruit, nothing shot yet.</summary>
    public static SceneMoment BulletInFlight() => new("bullet in flight", _ => SceneHandles.Find<GunHandles>() is { } h
        && !h.Fruit.Any(f => f.isDead) && World.FindObjectOfType<GunShootBullet>() is { } b
        && b.Transform.Position.Z > h.Muzzle.Position.Z + 0.5f)
    { FigureAt = FruitGunRows.ShooterAt };
}
