using System.Numerics;

namespace Handful.Game.Scenes.Cooking;

/// <summary>What a whack-a-mole scene may change: its holes, how many hits win, a hole whose mole stays up, and the view.</summary>
public sealed record MoleSettings
{
    /// <summary>Where each hole opens, on the cabinet's top, left to right on the screen.</summary>
    public IReadOnlyList<Vector3> Holes { get; init; } = new[]
    {
        new Vector3(-0.08f, 0.92f, -0.3f),
        new Vector3(-0.36f, 0.92f, -0.3f),
        new Vector3(-0.64f, 0.92f, -0.3f),
    };

    public int MaxCount { get; init; } = 3;

    /// <summary>The hole (by index) whose mole comes up once and stays up, hit or not; none when negative.</summary>
    public int StayingHole { get; init; } = -1;

    /// <summary>How high a mole stands out of its hole when it is up, to the middle of its body.</summary>
    public float UpBy { get; init; } = 0.1f;

    /// <summary>Where the hand is held up when the scene opens: over the moles, not resting among them where one would come up into it.</summary>
    public Vector3? ReadyHandAt { get; init; } = new(-0.36f, 1.28f, -0.3f);

    public Vector3 CameraPosition { get; init; } = new(-0.36f, 1.75f, -3.6f);

    public Vector3 LookAt { get; init; } = new(-0.36f, 1.08f, 0f);

    /// <summary>How far down the screen the score board stands, as a share of its height: over the cabinet's empty front.</summary>
    public float ScoreAt { get; init; } = 0.74f;
}
