using Handful.Engine.Core;
using Handful.Game.Levels.Character.Story;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What the ring-on-a-bottle scene hands its play-throughs: the ring, the seat on her finger, and the bottle's top.</summary>
public sealed record RingBottleHandles(Transform Ring, LevelMiddle Seat, System.Numerics.Vector3 BottleTop);
