using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a sharpen-the-sword scene may change: where the grinding wheel stands and how big it is.</summary>
public sealed record GrindSettings
{
    /// <summary>The middle of the wheel's face, off the player's right hand, at the depth his hand is dragged in.</summary>
    public Vector3 WheelAt { get; init; } = new(-0.92f, 0.5f, -0.25f);

    public float WheelRadius { get; init; } = 0.24f;

    public float WheelThickness { get; init; } = 0.08f;

    /// <summary>The blade points out of the fist toward the wheel, a little down.</summary>
    public Vector3 SwordAim { get; init; } = new(-1f, -0.3f, 0f);

    public Vector3 CameraPosition { get; init; } = new(-0.48f, 1.7f, -4.5f);

    public Vector3 LookAt { get; init; } = new(-0.48f, 1.0f, 0f);
}
