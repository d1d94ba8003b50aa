using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a prize-wheel scene may change: the hoop the ball must drop through, the wheel under it, and its prizes in order round the top.</summary>
public sealed record PrizeWheelSettings
{
    /// <summary>The middle of the hoop's rim, the mouth every shot must pass.</summary>
    public Vector3 RimAt { get; init; } = new(-0.3f, 2.1f, -2.6f);

    public float RimRadius { get; init; } = 0.26f;

    public float WheelRadius { get; init; } = 0.42f;

    /// <summary>The prizes, each a slice of the wheel's upper half, from the right round to the left.</summary>
    public int[] Prizes { get; init; } = { 100, 200, 300, 500 };

    public float BallRadius { get; init; } = 0.12f;

    public Vector3 CameraPosition { get; init; } = new(-0.9f, 3.3f, 5.0f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.7f, -1.0f);
}
