using System.Numerics;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>What a sliding-glass scene may change: how many drops fill it, how the holder slides, how the jug pours.</summary>
public sealed record GlassSettings
{
    /// <summary>Drops that must land in the glass to win.</summary>
    public int MaxWinCount { get; init; } = 6;

    /// <summary>How high the drawn water stands once the last drop is in, as a share of the glass.</summary>
    public float FillGoal { get; init; } = 0.92f;

    /// <summary>How fast the holder slides along the rail, in the rail's own units a second.</summary>
    public float MoveSpeed { get; init; } = 1.5f;

    /// <summary>The holder's turning points along the rail, in the rail's own units.</summary>
    public float RightLocalPositionX { get; init; } = -1.5f;

    public float LeftLocalPositionX { get; init; } = 1.5f;

    /// <summary>Where the holder starts along the rail, in the rail's own units.</summary>
    public float HolderStartX { get; init; } = 1.2f;

    /// <summary>
    /// How big one of the rail's own units is in the world. The holder's stops and speed are in
    /// those units, so this sets how far the glass travels on screen: small enough that the whole
    /// rail is in view and in the hand's reach, big enough that a jug moved along with the glass
    /// is moving fast enough to pour.
    /// </summary>
    public float RailScale { get; init; } = 0.45f;

    /// <summary>How far off the glass the spout may point and still pour, in degrees.</summary>
    public float CanPourAngle { get; init; } = 60f;

    /// <summary>How fast the hand must move to pour: a jug held still does not spill.</summary>
    public float RigidVelocity { get; init; } = 0.5f;

    /// <summary>Where he holds the jug up, ready to pour, when the scene opens; the rail runs under its spout.</summary>
    public Vector3 ReadyHandAt { get; init; } = new(-0.3f, 1.3f, -0.28f);
}
