using Handful.Engine.Core;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Physics.Stacking;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a cheer-up-the-baby scene hands its play-throughs: the baby, his hands' goal and the rattle's ball.</summary>
public sealed record BabyHandles(BabyController Baby, Topping Hands, Transform Rattle);
