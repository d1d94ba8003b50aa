using System.Numerics;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>One sliding beam: where it starts and the far end of its path (two seconds each way).</summary>
public readonly record struct BeamPath(Vector3 From, Vector3 To);

/// <summary>What a laser-heist scene may change: where the prize lies, the beams and their paths, the warning pads, what the prize is.</summary>
public sealed record LaserSettings
{
    /// <summary>On a stand off the player's right hand, at the height of his shoulder: in easy reach.</summary>
    public Vector3 PrizeAt { get; init; } = new(-0.66f, 1.3f, -0.15f);

    public float PrizeSize { get; init; } = 0.16f;

    /// <summary>The beams reach across the stand from here to <see cref="BeamRight"/>.</summary>
    public float BeamLeft { get; init; } = -0.94f;

    /// <summary>Clear of the resting arm: a beam low enough to cross the upper arm would lose a player who has done nothing.</summary>
    public float BeamRight { get; init; } = -0.45f;

    /// <summary>
    /// One beam sweeps down past the prize and up again; the other stays over it, so the way in
    /// is open for about a second in every four.
    /// </summary>
    public BeamPath[] Beams { get; init; } =
    {
        new(new Vector3(0f, 1f, 0f), new Vector3(0f, 1.72f, 0f)),
        new(new Vector3(0f, 1.76f, 0f), new Vector3(0f, 1.52f, 0f)),
    };

    /// <summary>Where the middle of the player's hand is, in the hand's own space (its box's centre).</summary>
    public Vector3 HandMiddle { get; init; } = new(0f, 0.12f, 0f);

    /// <summary>Warning volumes: centre and size.</summary>
    public (Vector3 Centre, Vector3 Size)[] Pads { get; init; } = Array.Empty<(Vector3, Vector3)>();

    /// <summary>The cat series steals a fish instead of a diamond.</summary>
    public bool Fish { get; init; }

    /// <summary>How deep the beams' triggers reach toward and away from the camera.</summary>
    public float BeamDepth { get; init; } = 0.34f;

    /// <summary>In front of the stand, low, where a hand swung straight at the prize from its rest would pass; clear of the resting arm.</summary>
    private static readonly (Vector3, Vector3) LowPad = (new Vector3(-0.5f, 0.98f, -0.15f), new Vector3(0.14f, 0.2f, 0.4f));

    public static LaserSettings Maze => new()
    {
        Beams = new BeamPath[]
        {
            new(new Vector3(0f, 1f, 0f), new Vector3(0f, 1.72f, 0f)),
            new(new Vector3(0f, 1.76f, 0f), new Vector3(0f, 1.52f, 0f)),
            new(new Vector3(0f, 1.12f, 0f), new Vector3(0f, 0.86f, 0f)),
        },
        Pads = new[] { LowPad },
    };

    public static LaserSettings Vault => new()
    {
        Beams = new BeamPath[]
        {
            new(new Vector3(0f, 0.9f, 0f), new Vector3(0f, 1.8f, 0f)),
            new(new Vector3(0f, 1.84f, 0f), new Vector3(0f, 1.54f, 0f)),
            new(new Vector3(0f, 1.1f, 0f), new Vector3(0f, 0.8f, 0f)),
            new(new Vector3(0f, 1.86f, 0f), new Vector3(0f, 1.56f, 0f)),
        },
        Pads = new[]
        {
            LowPad,
            (new Vector3(-0.69f, 1.98f, -0.15f), new Vector3(0.52f, 0.08f, 0.4f)),
        },
    };

    /// <summary>The swinging guard: a head on the ceiling whose beam sweeps over the stand, in place of the sliding beams.</summary>
    public bool Guard { get; init; }

    /// <summary>The guard's head, above and a little left of the prize.</summary>
    public Vector3 GuardAt { get; init; } = new(-0.78f, 1.8f, -0.15f);

    /// <summary>How far the guard's beam reaches from his eye: short of the hand waiting beside the stand at the end of its swing.</summary>
    public float GuardBeam { get; init; } = 0.5f;

    public static LaserSettings SwingingGuard => new() { Guard = true, Beams = Array.Empty<BeamPath>(), BeamRight = -0.34f };

    public Vector3 CameraAt { get; init; } = new(-0.45f, 1.45f, -4.5f);

    public Vector3 LookAt { get; init; } = new(-0.45f, 1.25f, 0f);

    /// <summary>The cat burglar: a fish on the stand and the beams at a sitting cat's height, in the plane its paw moves in.</summary>
    public static LaserSettings ForCat => new()
    {
        Fish = true,
        PrizeAt = new Vector3(-0.6f, 1f, -0.38f),
        BeamLeft = -0.88f,
        BeamRight = -0.42f,
        HandMiddle = new Vector3(0f, 0.07f, 0f),
        Beams = new BeamPath[]
        {
            new(new Vector3(0f, 0.7f, 0f), new Vector3(0f, 1.42f, 0f)),
            new(new Vector3(0f, 1.46f, 0f), new Vector3(0f, 1.22f, 0f)),
        },
        CameraAt = new Vector3(-0.35f, 1.1f, -4.2f),
        LookAt = new Vector3(-0.35f, 0.95f, 0f),
    };
}
