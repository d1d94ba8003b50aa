using Handful.Engine.Core;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Levels.Physics.Paint;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a wall scene hands its play-throughs: the wall and its counter, its outline, the roller, the mural.</summary>
public sealed record WallHandles(BlankWall Wall, PaintCoverage Coverage, PaneArea Area, Transform Roller, GameObject Mural);
