using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Cooking;

namespace Handful.Game.Scenes.Cooking;

/// <summary>What a roasting scene hands its play-throughs: the marshmallow, the middle of the fire, and the strong flames if any.</summary>
public sealed record RoastHandles(Marshmallow Mallow, RoastedEnterFire Stick, Transform Fire, IReadOnlyList<Transform> HardFlames);
