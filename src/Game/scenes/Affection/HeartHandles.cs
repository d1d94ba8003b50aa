using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Affection;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a heart scene hands its play-throughs: the floating body and the trigger on it.</summary>
public sealed record HeartHandles(Rigidbody Body, HeartTrigger Heart);
