using Handful.Engine.Core;
using Handful.Game.Levels.Character.Feeding;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a dog-feeding scene hands its play-throughs: the bag, its spout, and the bowl.</summary>
public sealed record DogHandles(CreateDogFood Bag, Transform Spout, DogFoodBlow Bowl);
