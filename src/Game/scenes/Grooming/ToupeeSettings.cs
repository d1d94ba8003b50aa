using System.Numerics;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// What a toupee scene may change. The whole scene stands forward, toward the camera, so that the
/// withdrawn hand's depth the toupee's trigger tweens to is a short step back toward the viewer.
/// </summary>
public sealed record ToupeeSettings
{
    /// <summary>Where the player stands.</summary>
    public Vector3 HeroAt { get; init; } = new(0f, 0f, -3.2f);

    /// <summary>The bald man beside the player, his head at the depth the hand is dragged in.</summary>
    public Vector3 ManAt { get; init; } = new(-0.8f, 0f, -3.3f);

    /// <summary>His wife, just behind him.</summary>
    public Vector3 WifeAt { get; init; } = new(-1.28f, 0f, -2.85f);

    public float ManScale { get; init; } = 0.8f;

    /// <summary>How hard the joint pulls the toupee toward the hand, and how quickly its trembling dies.</summary>
    public float Spring { get; init; } = 60f;

    public float Damper { get; init; } = 1.5f;

    public Vector3 ReadyHandAt { get; init; } = new(-0.3f, 1.0f, -3.52f);

    public Vector3 CameraAt { get; init; } = new(-0.55f, 1.4f, -7.4f);

    public Vector3 LookAt { get; init; } = new(-0.55f, 1.15f, -3.2f);
}
