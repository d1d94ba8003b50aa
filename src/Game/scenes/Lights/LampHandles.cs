using Handful.Game.Levels.Physics.Lights;

namespace Handful.Game.Scenes.Lights;

/// <summary>What a lamp scene hands its play-throughs: the cord's knob with its pull, and how far down it must come.</summary>
public sealed record LampHandles(LightHandle Cord, RoomGlow Room);
