using System.Numerics;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Levels.Physics.Stacking;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What an egg-toss scene hands its play-throughs: the egg in the hand, the basket and the middle of its floor, and the guarded zone with the edge it begins at.</summary>
public sealed record EggTossHandles(FlickRelease Egg, Basket Basket, Vector3 BasketFloor, RedWarning Zone, float ZoneEdge);
