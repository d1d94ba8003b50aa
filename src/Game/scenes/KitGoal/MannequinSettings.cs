using System.Numerics;

namespace Handful.Game.Scenes.KitGoal;

/// <summary>What a give-him-a-hand scene may change: where the mannequin stands, where his arm ends, where his loose hand lies.</summary>
public sealed record MannequinSettings
{
    /// <summary>The floor under the middle of his display stand, off the player's right hand.</summary>
    public Vector3 StandAt { get; init; } = new(-0.78f, 0f, -0.12f);

    public float StandHeight { get; init; } = 0.6f;

    public float StandRadius { get; init; } = 0.3f;

    /// <summary>Where he stands on the stand, from its middle.</summary>
    public Vector3 FeetOnStand { get; init; } = new(-0.06f, 0f, 0.08f);

    public float Scale { get; init; } = 0.8f;

    /// <summary>The end of the arm he holds out to the player, at the depth the hand is dragged in.</summary>
    public Vector3 WristAt { get; init; } = new(-0.5f, 1.3f, -0.24f);

    /// <summary>His loose hand on the stand at his feet, near the player.</summary>
    public Vector3 LooseHandAt { get; init; } = new(-0.58f, 0.625f, -0.26f);

    /// <summary>How close the player's hand must come to the loose one to take it.</summary>
    public float TakeReach { get; init; } = 0.08f;

    /// <summary>The size of the spot at his wrist the loose hand must reach.</summary>
    public float WristSpot { get; init; } = 0.12f;
}
