using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Lights;

namespace Handful.Game.Scenes.Lights;

/// <summary>What a bulb-shooting scene hands its play-throughs: the bulb, the gun's muzzle and aim, the man under the lamp, and the room.</summary>
public sealed record BulbHandles(LightSphere Bulb, Transform Muzzle, System.Numerics.Vector3 Aim, Transform ManChest, RogdollController Man, RoomGlow Room);
