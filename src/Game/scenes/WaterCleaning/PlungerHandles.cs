using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a plunging scene hands its play-throughs: the plunger's cup, the bowl it is pushed into, and the blockage.</summary>
public sealed record PlungerHandles(Transform Cup, ToiletTrigger Bowl, PipelineScaleChange Blockage);
