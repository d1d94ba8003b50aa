namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a vacuuming scene may change: how much trash lies on the table, and how long the table is.</summary>
public sealed record VacuumSettings
{
    public int Pieces { get; init; } = 8;

    /// <summary>From the trash's left end to its right, along the table in front of him.</summary>
    public float Spread { get; init; } = 0.48f;

    public float TableHeight { get; init; } = 0.33f;

    /// <summary>Seeds where each piece lies and how it is turned, so a scene looks the same every time.</summary>
    public int Seed { get; init; } = 78;
}
