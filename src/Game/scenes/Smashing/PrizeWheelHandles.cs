using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Levels.Physics.Balls;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What the prize-wheel scene hands its play-throughs: the ball and how it is held, the rim it must drop through, the wheel, and where the hand rests to start a throw.</summary>
public sealed record PrizeWheelHandles(MoneyBasketBall Ball, HandHeldBall Held, Transform Rim, PrizeWheel Wheel, Vector3 WindUp)
{
    public Vector3 RimAt => Rim.Position;
}
