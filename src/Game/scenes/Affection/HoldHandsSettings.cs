using System.Numerics;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a hold-hands scene may change: where she and the rival stand, how his arm is held, how near a hand counts as taken.</summary>
public sealed record HoldHandsSettings
{
    /// <summary>On the player's left.</summary>
    public Vector3 HerAt { get; init; } = new(-1f, 0f, -0.1f);

    /// <summary>On the player's right.</summary>
    public Vector3 RivalAt { get; init; } = new(1f, 0f, -0.1f);

    /// <summary>The rival's offered arm, turned in toward the player so both hands are in reach.</summary>
    public Vector3 RivalArm { get; init; } = new(45f, 0f, -40f);

    /// <summary>The middle of each offered palm, in the hand's own space.</summary>
    public Vector3 PalmInHand { get; init; } = new(0f, 0.07f, 0f);

    public float PalmRadius { get; init; } = 0.08f;

    /// <summary>Where the drag handle is pinned once the hands meet (`moveIKTransform`), in her hand's space.</summary>
    public Vector3 HandsMeetInHand { get; init; } = new(0f, 0.02f, -0.03f);
}
