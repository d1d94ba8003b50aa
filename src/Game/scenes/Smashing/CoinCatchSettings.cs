using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a coin-catcher scene may change: the cannon's place, pace and sway, and the bank's size.</summary>
public sealed record CoinCatchSettings
{
    /// <summary>The cannon's muzzle, high over the player's right hand at the depth his hand is dragged in.</summary>
    public Vector3 MuzzleAt { get; init; } = new(-0.55f, 1.66f, -0.25f);

    public float CreateDelayTime { get; init; } = 0.15f;

    public int Max { get; init; } = 100;

    /// <summary>How far the cannon swings to each side, and how long one way takes.</summary>
    public float SwayWidth { get; init; } = 0.22f;

    public float SwaySeconds { get; init; } = 1.8f;

    /// <summary>The empty bank's width.</summary>
    public float PigSize { get; init; } = 0.26f;

    public Vector3 CameraPosition { get; init; } = new(-0.35f, 1.4f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.35f, 1.15f, 0f);
}
