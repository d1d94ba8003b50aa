using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a washing-machine rescue may change: where the drum and the way out are, and the size of the net.</summary>
public sealed record WashingSettings
{
    /// <summary>The porthole's middle, at the depth the hand is dragged in.</summary>
    public Vector3 DrumAt { get; init; } = new(-0.98f, 0.86f, -0.2f);

    public float Hole { get; init; } = 0.2f;

    /// <summary>How far from the drum's middle the little man's hips ride round.</summary>
    public float HipsOffCentre { get; init; } = 0.08f;

    public float HipsMass { get; init; } = 8f;

    /// <summary>The way out: a laundry basket on the floor between the machine and the player.</summary>
    public Vector3 ExitAt { get; init; } = new(-0.5f, 0.5f, -0.2f);

    public Vector3 ExitSize { get; init; } = new(0.3f, 0.5f, 0.4f);

    public Vector3 NetInHand { get; init; } = new(0f, 0.1f, -0.04f);

    public float NetHoop { get; init; } = 0.09f;

    /// <summary>The machine stands on a sturdy laundry stand, its drum up within the hand's reach.</summary>
    public float StandHeight { get; init; } = 0.36f;

    public Vector3 CameraAt { get; init; } = new(-0.55f, 1.3f, -4.5f);

    public Vector3 LookAt { get; init; } = new(-0.55f, 0.95f, 0f);
}
