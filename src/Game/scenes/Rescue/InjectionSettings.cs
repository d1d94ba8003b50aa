using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a give-the-shot scene may change: where the sick man stands, how green he is, where the shot goes.</summary>
public sealed record InjectionSettings
{
    public Vector3 PatientAt { get; init; } = new(-0.9f, 0f, 0f);

    public float PatientYaw { get; init; } = -20f;

    /// <summary>The tint over his skin while he is sick; the shot fades it back to none.</summary>
    public Color SickTint { get; init; } = new(0.62f, 0.95f, 0.5f);

    /// <summary>How far his head hangs to one side until the shot.</summary>
    public float Droop { get; init; } = 28f;

    /// <summary>The target on his upper arm, from the arm's middle, on the sleeve's face toward the camera.</summary>
    public Vector3 SpotOffset { get; init; } = new(0.03f, 0f, -0.09f);

    /// <summary>How near the camera the spot that takes the needle reaches: the depth the hand is dragged in.</summary>
    public float SpotDepth { get; init; } = -0.16f;

    public Vector3 SpotSize { get; init; } = new(0.16f, 0.2f, 0.3f);

    public Vector3 SyringeInHand { get; init; } = new(0f, 0.12f, -0.04f);

    public Vector3 CameraAt { get; init; } = new(-0.45f, 1.35f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.45f, 1f, 0f);
}
