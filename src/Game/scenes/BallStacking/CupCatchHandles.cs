using Handful.Engine.Physics;
using Handful.Game.Levels.Physics.Stacking;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What a falling-cup scene hands its play-throughs: the cup and its body.</summary>
public sealed record CupCatchHandles(CupTowerCup Cup, Rigidbody Body);
