using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Smashing;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What the lift-the-skull scene hands its play-throughs: the magnet, its poles' end, and the skull.</summary>
public sealed record MagnetHandles(Magnet Magnet, Transform Poles, Transform Skull);
