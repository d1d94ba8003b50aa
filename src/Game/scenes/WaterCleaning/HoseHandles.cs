using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a toilet-hosing scene hands its play-throughs: the hose's nozzle and the lumps with their group.</summary>
public sealed record HoseHandles(ToiletSprinkler Hose, Transform Nozzle, ToiletPoopGroup Group, IReadOnlyList<ToiletPoop> Lumps);
