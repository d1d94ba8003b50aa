using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Money;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What the coin-catcher scene hands its play-throughs: the cannon's muzzle and the bank.</summary>
public sealed record CoinCatchHandles(MoneyShooter Cannon, Transform Muzzle, PigTrigger Pig);
