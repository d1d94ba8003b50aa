using Handful.Engine.Core;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Physics.Smashing;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What the egg-hunt scene hands its play-throughs: each running bunny and the egg it carries, and the basket.</summary>
public sealed record EggHuntHandles(HwRunner[] Runners, Bunny[] Bunnies, GameObject[] Eggs, EggHuntBasketTrigger Basket);
