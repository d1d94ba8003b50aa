using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Ropes;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>What a piñata scene hands its play-throughs: the piñata and its body's middle.</summary>
public sealed record PinataHandles(Pinata Pinata, Transform Body, float Size);
