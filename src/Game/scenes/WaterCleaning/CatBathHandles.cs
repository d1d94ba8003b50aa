using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What the cat-washing scene hands its play-throughs: the shower, the cat and its soap patches.</summary>
public sealed record CatBathHandles(CleanCatSprinkler Shower, CleanCatCat Cat, IReadOnlyList<CleanCatSoapTrigger> Patches);
