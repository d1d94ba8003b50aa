using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What an egg-toss scene may change: the long table, where the basket and the guarded zone are, and how hard a flick must be.</summary>
public sealed record EggTossSettings
{
    /// <summary>The floor under the middle of the table, which runs off to the player's right hand side.</summary>
    public Vector3 TableAt { get; init; } = new(-0.73f, 0f, -0.32f);

    public Vector2 TableSize { get; init; } = new(0.7f, 0.42f);

    public float TableHeight { get; init; } = 0.68f;

    public Vector2 BasketInside { get; init; } = new(0.26f, 0.34f);

    public float BasketHeight { get; init; } = 0.11f;

    /// <summary>The board behind the basket, tall enough to stop a throw that goes too far.</summary>
    public float BoardHeight { get; init; } = 1.1f;

    /// <summary>Where the guarded zone around the basket begins along the table, from its middle.</summary>
    public float ZoneAlong { get; init; } = 0.03f;

    public float ZoneHeight { get; init; } = 0.42f;

    /// <summary>How fast the hand must move for the egg to leave it.</summary>
    public float ReleaseSpeed { get; init; } = 2f;

    public float EggRadius { get; init; } = 0.044f;
}
