using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a lift-the-skull scene may change: where the sandpit is and how deep the skull lies.</summary>
public sealed record MagnetSettings
{
    /// <summary>The middle of the sand's surface, off the player's right hand, at the depth his hand is dragged in.</summary>
    public Vector3 SandAt { get; init; } = new(-0.72f, 0.5f, -0.25f);

    public Vector2 SandSize { get; init; } = new(0.55f, 0.4f);

    public float SkullRadius { get; init; } = 0.1f;

    /// <summary>How much of the skull shows above the sand, as a share of its height.</summary>
    public float SkullShows { get; init; } = 0.55f;

    /// <summary>The magnet's size: how far its poles reach below the fist.</summary>
    public float MagnetSize { get; init; } = 0.28f;

    public Vector3 CameraPosition { get; init; } = new(-0.4f, 1.5f, -4.4f);

    public Vector3 LookAt { get; init; } = new(-0.4f, 1.05f, 0f);
}
