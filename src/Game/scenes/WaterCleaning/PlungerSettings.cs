using System.Numerics;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a plunging scene may change: where the toilet stands and how long the plunger is.</summary>
public sealed record PlungerSettings
{
    /// <summary>The middle of the bowl's water: under his reach, at the depth the hand is dragged in.</summary>
    public Vector3 BowlAt { get; init; } = new(-0.62f, 0.42f, -0.3f);

    public float BowlRadius { get; init; } = 0.2f;

    /// <summary>From the fist down to the plunger's rubber cup.</summary>
    public float Reach { get; init; } = 0.36f;
}
