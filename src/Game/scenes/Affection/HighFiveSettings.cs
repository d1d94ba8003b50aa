using System.Numerics;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a high-five scene may change: how many hands pass, how fast, whether they carry coins, and where they pass.</summary>
public sealed record HighFiveSettings
{
    public int HandCount { get; init; } = 5;

    public float HandSpeed { get; init; } = 2f;

    /// <summary>The coin row: every passing hand holds out a coin, and the row's end always wins.</summary>
    public bool IsCoin { get; init; }

    /// <summary>
    /// The first palm's middle as the row sets off: off the right of the view, at the depth the
    /// player's hand is dragged in and a lift above where it rests, so a hand raised into their way meets them.
    /// </summary>
    public Vector3 FirstPalmAt { get; init; } = new(3.8f, 1.3f, -0.22f);

    public float Spacing { get; init; } = 0.62f;

    /// <summary>Where the row is judged: past the left of the view, once the last hand is out of sight.</summary>
    public float EndX { get; init; } = -3.9f;
}
