using System.Numerics;
using Handful.Game.Levels.Physics.Balls;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// What a football scene hands its play-throughs: the ball and how it is held and given back,
/// the middle of the scoring volume between the posts, a spot a miss comes down in, and where
/// the hand rests to start a throw.
/// </summary>
public sealed record FootballHandles(HandHeldBall Held, BallReturn Return, Vector3 Goal, Vector3 Wide, Vector3 WindUp);
