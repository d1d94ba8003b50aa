using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Ropes;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>What a thief-on-a-rope scene hands its play-throughs: the rope's handler, the diamond, the hatch, the fans.</summary>
public sealed record ThiefHandles(HandRopeCollision Rope, DiamondTouch Diamond, Vector3 HatchAt, Vector3 DiamondAt, Vector3[] Fans, Transform Hand);
