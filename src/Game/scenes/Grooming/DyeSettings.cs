using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a hair-dyeing scene may change: how many customers, the dye, the brush, where the chair and exit are.</summary>
public sealed record DyeSettings
{
    /// <summary>One is a single customer who wins on her own; more a queue with a bar.</summary>
    public int Customers { get; init; } = 1;

    public Color Dye { get; init; } = Color.FromHex("#F03E3E");

    /// <summary>The dyed disc's radius, about the brush head's half-width.</summary>
    public float BrushRadius { get; init; } = 0.055f;

    /// <summary>The hair's paint texture, texels a side.</summary>
    public int Resolution { get; init; } = 128;

    public Vector3 ChairAt { get; init; } = new(-0.74f, 0f, -0.08f);

    public Vector3 WaitAt { get; init; } = new(-2.4f, 0f, -0.08f);

    public Vector3 ExitAt { get; init; } = new(-2.2f, 0f, 2.2f);

    public float CustomerScale { get; init; } = 0.8f;

    public float CustomerYaw { get; init; } = -18f;

    public CustomerSeat Seat => new(ChairAt, WaitAt, CustomerScale, CustomerYaw);

    public Vector3 ReadyHandAt { get; init; } = new(-0.36f, 1.05f, -0.32f);

    public Vector3 CameraAt { get; init; } = new(-0.35f, 1.35f, -4.1f);

    public Vector3 LookAt { get; init; } = new(-0.35f, 1.15f, 0f);
}
