using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>What a falling-cup scene may change: where the shelf is, how long the cup waits before it drops, and the counter a missed cup lands on.</summary>
public sealed record CupCatchSettings
{
    /// <summary>The middle of the shelf's front edge, above the player's right side, the cup on it as far from the camera as his hand.</summary>
    public Vector3 ShelfEdge { get; init; } = new(-0.58f, 1.95f, -0.17f);

    /// <summary>Seconds the cup sits before it drops.</summary>
    public float InitTime { get; init; } = 2f;

    /// <summary>How far past the shelf's edge the cup stands, so it tips off when it comes loose.</summary>
    public float Overhang { get; init; } = 0.03f;

    /// <summary>The top of the counter under the shelf, at the height of the resting hand, where a missed cup stays in reach.</summary>
    public float CounterHeight { get; init; } = 0.92f;

    public Vector3 CameraPosition { get; init; } = new(-0.3f, 1.55f, -4.8f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.3f, 0f);
}
