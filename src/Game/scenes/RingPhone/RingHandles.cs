using Handful.Engine.Core;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What a ring scene hands its play-throughs: the ring, her hand that takes it, and the seat on her finger.</summary>
public sealed record RingHandles(RingPickup Ring, Level3Hand Hand, Transform Seat);
