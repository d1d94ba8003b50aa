using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Gun;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>What a shooting scene hands its play-throughs: the gun's muzzle, the fruit to shoot, and the people holding them.</summary>
public sealed record GunHandles(GunShootGun Gun, Transform Muzzle, GunShootFruit[] Fruit, RogdollController[] People, Transform[] Heads)
{
    public bool AnyoneHit => People.Any(p => p.hipRigid is { IsKinematic: false });
}
