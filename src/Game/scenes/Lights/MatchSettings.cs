namespace Handful.Game.Scenes.Lights;

/// <summary>What a match-striking scene may change: the strikes the match needs, and what it lights.</summary>
public sealed record MatchSettings
{
    /// <summary>Strikes on the box before the match catches.</summary>
    public int Strikes { get; init; } = 5;

    /// <summary>What stands beside the box to be lit.</summary>
    public MatchTarget Target { get; init; } = MatchTarget.Nothing;

    /// <summary>The table's height; the box lies on it under his resting hand.</summary>
    public float TableHeight { get; init; } = 0.66f;
}

/// <summary>What a struck match is for.</summary>
public enum MatchTarget
{
    /// <summary>The burning match is the win.</summary>
    Nothing,

    /// <summary>A gas stove stands beside the box; its burner catches with the match.</summary>
    Stove,

    /// <summary>A candle waits under the table and comes up to the burning match to be lit.</summary>
    Candle,
}
