using System.Numerics;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What the sliding-phone scene may change: the holder's run, its rail's scale, and the view.</summary>
public sealed record SlidingPhoneSettings
{
    /// <summary>`moveSpeed` of the holder, in the rail's own units a second.</summary>
    public float MoveSpeed { get; init; } = 4f;

    /// <summary>The holder's stops on its rail, in the rail's own units (`rightLocalPositionX`, `leftLocalPositionX`).</summary>
    public float Right { get; init; } = -2f;

    public float Left { get; init; } = 2f;

    /// <summary>
    /// The rail's scale: its own units are small, so the holder's run of four units is a short
    /// slide across the table in front of the player, slow enough to tap the key as it passes.
    /// </summary>
    public float RailScale { get; init; } = 0.1f;

    /// <summary>The middle of the rail: in front of the player, at his hand's height.</summary>
    public Vector3 RailAt { get; init; } = new(-0.18f, 0.98f, -0.42f);

    public Vector3 CameraPosition { get; init; } = new(-0.2f, 1.45f, -3.6f);

    public Vector3 LookAt { get; init; } = new(-0.2f, 1.1f, 0f);
}
