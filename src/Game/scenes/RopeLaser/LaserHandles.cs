using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Laser;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// What a laser-heist scene hands its play-throughs: the beams' group and the beams, the prize,
/// the middle of the player's hand, where it may wait clear of every beam and pad, and the way there round the pads.
/// </summary>
public sealed record LaserHandles(HeistGroup Group, DiamondLight Alarm, Transform Prize, Transform[] Beams, Vector3 PrizeAt, Vector3 WaitAt, Vector3[] Detour, RedWarning[] Pads, Transform HandMiddle)
{
    public bool Taken => Prize.Parent != null;

    /// <summary>The swinging guard's beam, in place of sliding beams; its far end is <see cref="GuardReach"/> along its forward axis.</summary>
    public Transform? GuardBeam { get; init; }

    public float GuardReach { get; init; }

    public bool Tripped => Alarm.isChange || Pads.Any(p => p.sequence is { IsPlaying: true });
}
