using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Levels.Physics.Lights;

namespace Handful.Game.Scenes.Lights;

/// <summary>What a fire-lighting scene hands its play-throughs: the hearth with its fire, the torch's tip, and the room that warms with the fire.</summary>
public sealed record HearthHandles(LitFire Hearth, Transform TorchTip, RoomGlow Room);
