using System.Numerics;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a heart scene may change: where the heart floats, how easily it is caught, how it bursts.</summary>
public sealed record HeartSettings
{
    /// <summary>Just above the resting hand, so the first lift reaches it.</summary>
    public Vector3 HeartAt { get; init; } = new(-0.42f, 1.42f, -0.22f);

    public float CatchRadius { get; init; } = 0.13f;

    /// <summary>Drag on the floating body: a nudge that misses the trigger settles instead of sending it off.</summary>
    public float Drag { get; init; } = 4f;

    public int BurstCount { get; init; } = 40;
}
