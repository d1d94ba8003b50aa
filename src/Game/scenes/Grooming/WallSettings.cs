using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a wall-painting scene may change: the bare patch of wall, the roller's paint, the hand's start.</summary>
public sealed record WallSettings
{
    /// <summary>The middle of the grey patch, in the plane the hand is dragged in (just behind the roller).</summary>
    public Vector3 WallAt { get; init; } = new(-0.5f, 1.2f, -0.2f);

    public Vector2 WallSize { get; init; } = new(0.66f, 0.66f);

    public Color Bare { get; init; } = Color.FromHex("#ADB5BD");

    public Color Paint { get; init; } = Color.FromHex("#FF8787");

    public float RollerRadius { get; init; } = 0.1f;

    public Vector3 ReadyHandAt { get; init; } = new(-0.3f, 1.0f, -0.3f);

    public Vector3 CameraAt { get; init; } = new(-0.3f, 1.35f, -4.2f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.15f, 0f);
}
