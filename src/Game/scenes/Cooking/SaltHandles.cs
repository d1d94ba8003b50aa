using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Cooking;

namespace Handful.Game.Scenes.Cooking;

/// <summary>What a salting scene hands its play-throughs: the shaker and its holes, the counter on the dish, and where the grains should fall.</summary>
public sealed record SaltHandles(SaltCreator Shaker, Transform Holes, Steak Counter, Transform Dish, SaltGrains Grains);
