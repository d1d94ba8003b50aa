using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// What a football scene may change: where the posts stand and how wide they are, where the
/// defenders stand, where a miss comes down, and how the field is looked at.
/// </summary>
public sealed record FootballSettings
{
    /// <summary>The foot of the posts' middle post.</summary>
    public Vector3 PostsAt { get; init; } = new(-0.3f, 0f, -4.6f);

    /// <summary>The space between the two uprights.</summary>
    public float PostGap { get; init; } = 1.6f;

    public float CrossbarHeight { get; init; } = 1.4f;

    public float UprightHeight { get; init; } = 3.4f;

    /// <summary>The defence, standing between the player and the posts, arms up.</summary>
    public Vector3[] Defenders { get; init; } = { new(-0.95f, 0f, -2.1f), new(0.35f, 0f, -2.3f) };

    /// <summary>A miss is a ball that comes down anywhere on the field behind the defence.</summary>
    public bool MissBehindDefence { get; init; } = true;

    /// <summary>A miss is a ball that goes wide of the posts, on either side.</summary>
    public bool MissBesidePosts { get; init; }

    /// <summary>From behind the player's right shoulder, looking down the field over the hand.</summary>
    public Vector3 CameraPosition { get; init; } = new(-0.9f, 3.6f, 5.2f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.3f, -1.6f);

    public float BallRadius { get; init; } = 0.085f;

    /// <summary>How much faster than the hand a thrown ball leaves it.</summary>
    public float ThrowBoost { get; init; } = 1.2f;
}
