using System.Numerics;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>What a cups-off-the-table scene may change: the table beside the cat, and the cups on it.</summary>
public sealed record CatCupsSettings
{
    /// <summary>Cups that must leave the table.</summary>
    public int Counter { get; init; } = 3;

    /// <summary>The floor under the middle of the table: off the cat's raised paw, at the depth the paw is dragged in.</summary>
    public Vector3 TableAt { get; init; } = new(-0.62f, 0f, -0.45f);

    public Vector2 TableSize { get; init; } = new(0.5f, 0.3f);

    public float TableHeight { get; init; } = 0.62f;

    /// <summary>How far apart the cups stand along the table.</summary>
    public float CupSpacing { get; init; } = 0.15f;

    public int Pieces { get; init; } = 8;
}
