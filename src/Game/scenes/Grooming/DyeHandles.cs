using Handful.Engine.Core;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Levels.Physics.Paint;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a dyeing scene hands its play-throughs: the brush head and, for each customer in turn, her hair.</summary>
public sealed record DyeHandles(Transform Brush, IReadOnlyList<DyeCustomer> Customers);

/// <summary>One customer to dye: her root object, her hair's goal and counter, and the front of her hair (its middle, where the brush works).</summary>
public sealed record DyeCustomer(GameObject Root, PaintWinTrigger Goal, PaintCoverage Coverage, Transform HairFront);
