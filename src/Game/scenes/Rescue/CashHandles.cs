using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Levels.Physics.Smashing;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a grab-the-cash scene hands its play-throughs: the arm, the blade, the bills and the way out.</summary>
public sealed record CashHandles(Level7LeftArm Arm, Guilhotina Blade, IReadOnlyList<Dollar> Bills, DollarExit Exit);
