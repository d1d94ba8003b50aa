using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What a fill-the-gap scene may change: the blocks' size, where the wall stands, how the piece hangs and how loosely it fits.</summary>
public sealed record GapSettings
{
    /// <summary>The edge of one block of the wall and of the piece's grid.</summary>
    public float Cell { get; init; } = 0.095f;

    /// <summary>The floor under the middle of the wall's table: off the player's right hand, at the depth the piece hangs in.</summary>
    public Vector3 TableAt { get; init; } = new(-0.7f, 0f, -0.26f);

    public float TableHeight { get; init; } = 0.62f;

    /// <summary>From the fist down to the piece's top.</summary>
    public float String { get; init; } = 0.18f;

    /// <summary>How much smaller than its gap the piece is on every side, so a person can line it up.</summary>
    public float Play { get; init; } = 0.013f;

    /// <summary>How high over the wall the block that keeps the hand off it reaches.</summary>
    public float BlockHeight { get; init; } = 0.04f;
}
