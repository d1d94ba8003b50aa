using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a take-a-seat scene may change: where grandpa and his chair stand, how wide he is, where the hat waits.</summary>
public sealed record ChairSettings
{
    /// <summary>Grandpa between the player and his chair, at the depth the hand is dragged in.</summary>
    public Vector3 GrandpaAt { get; init; } = new(-0.68f, 0f, -0.18f);

    /// <summary>His body's round width: the hand pushes against it.</summary>
    public float GrandpaRadius { get; init; } = 0.15f;

    public Vector3 ChairAt { get; init; } = new(-1.12f, 0f, -0.14f);

    public float SeatHeight { get; init; } = 0.46f;

    public float SeatWidth { get; init; } = 0.42f;

    /// <summary>The seat's volume his body must reach.</summary>
    public Vector3 SeatVolume { get; init; } = new(0.2f, 0.9f, 0.36f);

    public Vector3 ShelfAt { get; init; } = new(-0.8f, 1.8f, -0.05f);

    public Color HatColor { get; init; } = Color.FromHex("#5B6B9A");

    public Vector3 CameraAt { get; init; } = new(-0.6f, 1.35f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.6f, 1f, 0f);
}
