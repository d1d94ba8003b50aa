using Handful.Engine.Core;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Levels.Physics.Paint;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a smile scene hands its play-throughs: the brush's tip, the smile to paint with its counter, and points along it.</summary>
public sealed record SmileHandles(Transform Brush, PaintCounter Smile, PaintCoverage Coverage, IReadOnlyList<Transform> Along);
