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
}
