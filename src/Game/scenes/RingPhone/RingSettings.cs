using System.Numerics;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What a ring scene may change: where she stands, where the ring waits on its cushion, where it seats on her finger.</summary>
public sealed record RingSettings
{
    /// <summary>Beside the player on the left, her hand held out toward him.</summary>
    public Vector3 HerAt { get; init; } = new(-1f, 0f, -0.1f);

    /// <summary>On the cushion, in front of the player and within his reach.</summary>
    public Vector3 RingAt { get; init; } = new(-0.04f, 1.0f, -0.25f);

    /// <summary>The seat on her ring finger (`ringTransform`), in her hand's space.</summary>
    public Vector3 SeatInHand { get; init; } = new(-0.012f, 0.085f, 0f);

    /// <summary>How near her hand the ring must come to be taken.</summary>
    public float CatchRadius { get; init; } = 0.07f;
}
