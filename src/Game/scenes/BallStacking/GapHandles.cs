using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Stacking;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// What a fill-the-gap scene hands its play-throughs: the volume in the gap, the piece and the fist
/// it hangs from (the piece's middle <see cref="Drop"/> below it), where the piece sits once in,
/// the wall, the height of its top and the edge of its blocks.
/// </summary>
public sealed record GapHandles(Topping Gap, Transform Piece, Transform Pinch, float Drop, Vector3 Seat, Break Wall, float WallTop, float Cell);
