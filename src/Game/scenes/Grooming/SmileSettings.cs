using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a paint-a-smile scene may change: where the clown stands, the paint, the brush.</summary>
public sealed record SmileSettings
{
    public Vector3 ClownAt { get; init; } = new(-0.74f, 0f, -0.08f);

    public float ClownScale { get; init; } = 0.85f;

    public Color Paint { get; init; } = Color.FromHex("#E03131");

    /// <summary>The painted line's half-width, a fine brush's.</summary>
    public float BrushRadius { get; init; } = 0.02f;

    public Vector3 ReadyHandAt { get; init; } = new(-0.36f, 1.05f, -0.32f);

    public Vector3 CameraAt { get; init; } = new(-0.4f, 1.4f, -3.7f);

    public Vector3 LookAt { get; init; } = new(-0.4f, 1.2f, 0f);
}
