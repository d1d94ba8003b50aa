using Handful.Engine.Core;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Levels.Physics.Paint;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a window scene hands its play-throughs: the dirt and its counter, the pane's outline, the sponge.</summary>
public sealed record WindowHandles(DirtyGlass Glass, PaintCoverage Coverage, PaneArea Pane, Transform Sponge);
