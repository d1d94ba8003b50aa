using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What an unplug-it scene may change: where the socket and the toaster are, and how near the plug is taken.</summary>
public sealed record UnplugSettings
{
    public Vector3 SocketAt { get; init; } = new(-0.86f, 1.08f, -0.22f);

    public float SocketTurn { get; init; } = 35f;

    public Vector3 CounterAt { get; init; } = new(-0.58f, 0f, -0.08f);

    public float CounterHeight { get; init; } = 0.62f;

    /// <summary>How close the hand must come to the plug to take it.</summary>
    public float TakeReach { get; init; } = 0.09f;

    public float CableLength { get; init; } = 0.9f;

    public Vector3 CameraAt { get; init; } = new(-0.42f, 1.35f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.42f, 0.95f, 0f);
}
