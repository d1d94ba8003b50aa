using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

public enum HoopMount
{
    Wall,
    Pole,
    None,
}

/// <summary>
/// What a basketball scene may change: where the hoop hangs and whether it travels, how the
/// scene is looked at, and whether the ball is thrown or carried in for a dunk.
/// </summary>
public sealed record BasketballSettings
{
    /// <summary>The middle of the rim.</summary>
    public Vector3 RimAt { get; init; } = new(-0.3f, 2.1f, -2.6f);

    public float RimRadius { get; init; } = 0.26f;

    /// <summary>The board's width in rim radii.</summary>
    public float BoardWidth { get; init; } = 5f;

    /// <summary>Which way the hoop faces: at 180 its board stands on the far side, for a thrower behind the camera's side.</summary>
    public float HoopYaw { get; init; } = 180f;

    /// <summary>What holds the hoop up: the gym's wall behind it, a pole from the floor, or nothing (it travels).</summary>
    public HoopMount Mount { get; init; } = HoopMount.Wall;

    /// <summary>The points the hoop travels through after leaving its start, relative to the rim's start; empty for a fixed hoop.</summary>
    public Vector3[] Path { get; init; } = Array.Empty<Vector3>();

    /// <summary>Seconds per lap of the path.</summary>
    public float LapSeconds { get; init; } = 4f;

    /// <summary>A near throw is straightened toward the hoop as well as helped in strength; a travelling hoop leaves the timing and aim to the player.</summary>
    public bool HelpAim { get; init; } = true;

    /// <summary>From behind the player's right shoulder, looking down the court over the hand.</summary>
    public Vector3 CameraPosition { get; init; } = new(-0.9f, 3.5f, 5.0f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.85f, -1.0f);

    /// <summary>The ball is carried into the hoop and let go by it (a dunk) instead of thrown.</summary>
    public bool Dunk { get; init; }

    public float BallRadius { get; init; } = 0.12f;

    /// <summary>How much faster than the hand a thrown ball leaves it.</summary>
    public float ThrowBoost { get; init; } = 1.0f;

    /// <summary>
    /// The dunk: a child's hoop on a pole beside the player, its rim at his shoulder and within
    /// the arm's reach, looked at from the front so his face shows.
    /// </summary>
    public static BasketballSettings Dunking => new()
    {
        Dunk = true,
        RimAt = new Vector3(-0.64f, 1.3f, -0.25f),
        RimRadius = 0.24f,
        BoardWidth = 3.4f,
        HoopYaw = 0f,
        Mount = HoopMount.Pole,
        CameraPosition = new Vector3(-0.25f, 2.2f, -4.2f),
        LookAt = new Vector3(-0.25f, 1.1f, 0f),
    };

    /// <summary>Looked at from behind the player, down the court.</summary>
    public bool FromBehind => CameraPosition.Z > LookAt.Z;

    /// <summary>Where the painted line the player throws from crosses the court, in front of his feet; null paints none.</summary>
    public float? ThrowLineZ { get; init; }
}
