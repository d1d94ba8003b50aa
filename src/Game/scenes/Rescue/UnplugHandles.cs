using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What an unplug-it scene hands its play-throughs: the plug in the socket, and how it is taken.</summary>
public sealed record UnplugHandles(SocketPhysicSimulator Plug, RingPickup Take);
