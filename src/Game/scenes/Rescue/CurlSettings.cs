using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a curls scene may change: how many curls win, and how close the view comes to the arm.</summary>
public sealed record CurlSettings
{
    /// <summary>Curls to win (`ExercisesTimes`).</summary>
    public int Curls { get; init; } = 4;

    /// <summary>The biceps at full size, in the upper arm's space as the arm hangs.</summary>
    public Vector3 BicepsSize { get; init; } = new(0.16f, 0.18f, 0.14f);

    public Vector3 CameraAt { get; init; } = new(-0.2f, 1.35f, -3.6f);

    public Vector3 LookAt { get; init; } = new(-0.2f, 1.1f, 0f);
}
