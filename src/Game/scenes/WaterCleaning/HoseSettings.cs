using System.Numerics;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a toilet-hosing scene may change: how many lumps sit in the bowl, and where the toilet stands.</summary>
public sealed record HoseSettings
{
    public int Lumps { get; init; } = 3;

    /// <summary>The middle of the bowl's water: off his right hand, in the plane the hand is dragged in.</summary>
    public Vector3 BowlAt { get; init; } = new(-0.95f, 0.42f, -0.3f);

    /// <summary>From the leftmost lump to the rightmost, across the bowl.</summary>
    public float LumpSpread { get; init; } = 0.2f;

    /// <summary>How far the bowl reaches either side of its middle.</summary>
    public float BowlRadius { get; init; } = 0.2f;
}
