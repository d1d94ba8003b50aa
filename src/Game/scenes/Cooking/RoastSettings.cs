using System.Numerics;

namespace Handful.Game.Scenes.Cooking;

/// <summary>What a roasting scene may change: the strong flames round the fire, and where the fire stands.</summary>
public sealed record RoastSettings
{
    /// <summary>Strong flames ring the embers; the marshmallow goes in from above, between them.</summary>
    public bool HardFire { get; init; }

    /// <summary>The middle of the fire's heat, where the marshmallow roasts: on the line the hand is dragged in.</summary>
    public Vector3 FireAt { get; init; } = new(-0.64f, 0.86f, -0.22f);

    /// <summary>Where the player holds the marshmallow up when the scene opens, clear of the fire.</summary>
    public Vector3 ReadyHandAt { get; init; } = new(-0.28f, 1.32f, -0.22f);

    public Vector3 CameraPosition { get; init; } = new(-0.38f, 1.7f, -3.9f);

    public Vector3 LookAt { get; init; } = new(-0.38f, 1.0f, 0f);
}
