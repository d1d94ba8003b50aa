using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a beard-dyeing queue may change: each man's new beard colour, where the chair, the line and the exit are.</summary>
public sealed record BeardDyeSettings
{
    /// <summary>One colour per customer, in turn; as many customers as colours.</summary>
    public IReadOnlyList<Color> Colours { get; init; } = new[] { Color.FromHex("#4DABF7"), Color.FromHex("#F06595"), Color.FromHex("#51CF66") };

    public Vector3 ChairAt { get; init; } = new(-0.74f, 0f, -0.08f);

    /// <summary>Where the rest stand in line, already in view behind the chair.</summary>
    public Vector3 LineAt { get; init; } = new(-1.05f, 0f, 0.9f);

    public Vector3 LineStep { get; init; } = new(-0.35f, 0f, 0.8f);

    public Vector3 ExitAt { get; init; } = new(-2.4f, 0f, -0.4f);

    public float CustomerScale { get; init; } = 0.8f;

    public float CustomerYaw { get; init; } = -18f;

    public Vector3 ReadyHandAt { get; init; } = new(-0.36f, 1.05f, -0.32f);

    public Vector3 CameraAt { get; init; } = new(-0.45f, 1.4f, -4.1f);

    public Vector3 LookAt { get; init; } = new(-0.45f, 1.15f, 0f);
}
