using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Rescue;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a take-a-seat scene hands its play-throughs: the chair's seat and grandpa's body.</summary>
public sealed record ChairHandles(ChairTrigger Seat, Rigidbody Grandpa);
