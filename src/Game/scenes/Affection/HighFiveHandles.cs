using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Affection;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a high-five scene hands its play-throughs: the row, its palms, the coins held in them, and a point in the row's way above the resting hand.</summary>
public sealed record HighFiveHandles(Highfive Row, IReadOnlyList<BoxCollider> Palms, IReadOnlyList<GameObject> Coins, System.Numerics.Vector3 MeetAt);
