using Handful.Game.Levels.Physics.Money;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What the shaken piggy-bank scene hands its play-throughs: the bank.</summary>
public sealed record PiggyHandles(MoneyPiggy Piggy);
