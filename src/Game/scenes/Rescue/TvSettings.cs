using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a knock-the-TV scene may change: where the stand is, how big the set is, where the view looks.</summary>
public sealed record TvSettings
{
    /// <summary>The floor under the stand, off the player's right hand, at the depth the hand is dragged in.</summary>
    public Vector3 StandAt { get; init; } = new(-0.78f, 0f, -0.22f);

    /// <summary>The stand's top, a little under the resting hand so the set sits right beside it.</summary>
    public float StandHeight { get; init; } = 1.02f;

    /// <summary>A narrow top: a push of a hand's width tips the set off.</summary>
    public float StandTop { get; init; } = 0.26f;

    public Vector3 TvSize { get; init; } = new(0.42f, 0.32f, 0.24f);

    public float TvMass { get; init; } = 1.2f;

    public Vector3 CameraAt { get; init; } = new(-0.42f, 1.35f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.42f, 0.95f, 0f);

    /// <summary>The cat's version: the same prop within reach of its paw, in the cat scenes' own view.</summary>
    public static TvSettings ForCat() => new()
    {
        StandAt = new(-0.62f, 0f, -0.3f),
        StandHeight = 0.66f,
        StandTop = 0.22f,
        TvSize = new(0.34f, 0.26f, 0.2f),
        CameraAt = new(-0.25f, 1f, -4.2f),
        LookAt = new(-0.25f, 0.8f, 0f),
    };
}
