using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a cheer-up-the-baby scene may change: where the baby's high chair is and where his hands wait.</summary>
public sealed record BabySettings
{
    public Vector3 ChairAt { get; init; } = new(-0.86f, 0f, -0.12f);

    public float SeatHeight { get; init; } = 0.72f;

    public float BabyScale { get; init; } = 0.45f;

    /// <summary>The volume his held-out hands make, in front of him at the depth the hand is dragged in.</summary>
    public Vector3 HandsAt { get; init; } = new(-0.74f, 1.08f, -0.22f);

    public Vector3 HandsSize { get; init; } = new(0.2f, 0.2f, 0.3f);

    public Vector3 RattleInHand { get; init; } = new(0f, 0.1f, -0.04f);

    public Vector3 CameraAt { get; init; } = new(-0.5f, 1.35f, -4.4f);

    public Vector3 LookAt { get; init; } = new(-0.5f, 1f, 0f);
}
