using System.Numerics;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a cat-washing scene may change: the shower's rate, how much water a soap patch takes, and where the tub stands.</summary>
public sealed record CatBathSettings
{
    /// <summary>Seconds between the shower's bursts of three drops.</summary>
    public float CreateDelayTime { get; init; } = 0.02f;

    /// <summary>Drops that must land on a patch to rinse it away.</summary>
    public int ClearCount { get; init; } = 300;

    /// <summary>
    /// The middle of the tub's floor, at his right and a little behind his hand: the shower throws
    /// its water back into the room. The tub stands on tall legs, so the cat sits at the height his
    /// arm reaches out to.
    /// </summary>
    public Vector3 TubAt { get; init; } = new(-0.1f, 0.3f, 0.5f);

    /// <summary>Where he stands, left of the middle of the view, the tub at his right hand.</summary>
    public Vector3 HeroAt { get; init; } = new(0.5f, 0f, 0f);

    public float CatScale { get; init; } = 0.5f;
}
