using Handful.Engine.Core;
using Handful.Game.Levels.Character.Devices;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a charge-the-phone scene hands its play-throughs: the socket, its mouth and the plug.</summary>
public sealed record SocketHandles(Socket Socket, Transform Mouth, Transform Plug);
