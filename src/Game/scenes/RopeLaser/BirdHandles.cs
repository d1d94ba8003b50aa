using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Levels.Physics.Ropes;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>What a free-the-bird scene hands its play-throughs: the rope's handler, the scissors' tips, where to cut, the way round the tripwire.</summary>
public sealed record BirdHandles(CutRope Rope, Transform Tips, Vector3 CutAt, Vector3[] Detour, RedWarning[] Tripwires)
{
    public bool Tripped => Tripwires.Any(t => t.sequence is { IsPlaying: true });
}
