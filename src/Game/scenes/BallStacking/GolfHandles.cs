using System.Numerics;
using Handful.Game.Levels.Physics.Balls;
using Handful.Engine.Physics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What a golf scene hands its play-throughs: the ball and its tee, the hole, what puts a stopped ball back, the far end of the green, and where the hand rests behind the ball.</summary>
public sealed record GolfHandles(Rigidbody Ball, Vector3 Tee, Vector3 Hole, GolfWinTrigger Cup, BallReturn Return, Vector3 FarEnd, float BallRadius, Vector3 HandRest);
