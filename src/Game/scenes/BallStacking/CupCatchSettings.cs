using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What a falling-cup scene may change: where the shelf is, how long the cup waits before it drops, and the counter a missed cup lands on.</summary>
public sealed record CupCatchSettings
{
    /// <summary>The shelf's near end, above the player's right side, on the line of his hand's depth.</summary>
    public Vector3 ShelfEdge { get; init; } = new(-0.66f, 1.95f, -0.2f);

    /// <summary>Seconds the cup sits before it drops.</summary>
    public float InitTime { get; init; } = 2f;

    /// <summary>How far past the shelf's end the cup stands, barely on it, so it drops almost straight when it comes loose.</summary>
    public float Overhang { get; init; } = 0.065f;

    /// <summary>The top of the counter under the shelf, at the height of the resting hand, where a missed cup stays in reach.</summary>
    public float CounterHeight { get; init; } = 0.92f;

    public Vector3 CameraPosition { get; init; } = new(-0.3f, 1.55f, -4.8f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.3f, 0f);
}
