using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What an arm-wrestling scene may change: how soon the opponent starts pushing, and where everyone stands.</summary>
public sealed record WrestlingSettings
{
    /// <summary>Seconds of play before the opponent pushes (`timer`).</summary>
    public float Timer { get; init; } = 1f;

    public Vector3 TableAt { get; init; } = new(0f, 0f, 0.05f);

    public Vector2 TableSize { get; init; } = new(1.0f, 0.6f);

    public float TableHeight { get; init; } = 0.85f;

    /// <summary>The player behind the table on the screen's right, turned in toward the middle.</summary>
    public Vector3 HeroAt { get; init; } = new(0.62f, 0f, 0.42f);

    public Vector3 OpponentAt { get; init; } = new(-0.62f, 0f, 0.42f);

    public float TurnIn { get; init; } = 35f;

    public Vector3 CameraAt { get; init; } = new(0f, 1.45f, -4.3f);

    public Vector3 LookAt { get; init; } = new(0f, 1.0f, 0f);
}
