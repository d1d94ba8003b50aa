using System.Numerics;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// What a golf scene may change: how long the green is and how far down it the hole is, what
/// waits past its near end, and how the scene is looked at.
/// </summary>
public sealed record GolfSettings
{
    /// <summary>The green runs from the player's fingertips away from him.</summary>
    public float GreenLength { get; init; } = 1.8f;

    public float GreenWidth { get; init; } = 0.42f;

    /// <summary>How far from the ball the hole is, down the green.</summary>
    public float HoleFromTee { get; init; } = 0.95f;

    public float HoleRadius { get; init; } = 0.07f;

    public float BallRadius { get; init; } = 0.05f;

    /// <summary>The gap between the resting palm and the ball: a short push away.</summary>
    public float TeeGap { get; init; } = 0.04f;

    /// <summary>A bunker in the sand just past the green's end, before the pond.</summary>
    public bool Bunker { get; init; }

    /// <summary>
    /// From high behind the player, looking steeply down the green: a drag up the screen then
    /// moves the hand along the green, hardly rising, so it meets the ball.
    /// </summary>
    public Vector3 CameraPosition { get; init; } = new(-0.75f, 7.9f, 1.9f);

    public Vector3 LookAt { get; init; } = new(-0.36f, 0.6f, -1.3f);

    /// <summary>A long lens from high up, so the player's head near the camera is not drawn huge beside the green.</summary>
    public float FieldOfView { get; init; } = 30f;
}
