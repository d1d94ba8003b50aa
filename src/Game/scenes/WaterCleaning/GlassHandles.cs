using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a sliding-glass scene hands its play-throughs: the glass and what counts its drops, the holder it slides on, the jug's spout.</summary>
public sealed record GlassHandles(WaterTrigger Glass, Level5HolderMove Holder, Transform Spout, float GlassHeight)
{
    public Vector3 Rim => Glass.Transform.Position + new Vector3(0f, GlassHeight, 0f);
}
