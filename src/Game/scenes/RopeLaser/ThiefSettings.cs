using System.Numerics;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>What a thief-on-a-rope scene may change: the hatch, the diamond, the fans in between, the opening shot.</summary>
public sealed record ThiefSettings
{
    /// <summary>The hatch in the vault's ceiling the rope comes down from.</summary>
    public Vector3 HatchAt { get; init; } = new(-0.3f, 2.25f, 0f);

    /// <summary>How far below the hatch the thief's hand waits when the level opens.</summary>
    public float StartDrop { get; init; } = 0.35f;

    public Vector3 DiamondAt { get; init; } = new(0.3f, 0.62f, 0f);

    /// <summary>Fans (centre and blade radius) whose blades tear the rope; the hand itself passes them safely.</summary>
    public (Vector3 Centre, float Radius)[] Fans { get; init; } = { (new Vector3(-0.27f, 1.2f, 0f), 0.15f) };

    /// <summary>The opening: a look round the vault before the hand is handed over.</summary>
    public bool Opening { get; init; } = true;

    public static ThiefSettings LongDrop => new()
    {
        HatchAt = new Vector3(-0.4f, 2.3f, 0f),
        DiamondAt = new Vector3(0.35f, 0.5f, 0f),
        Fans = new[] { (new Vector3(-0.33f, 1.3f, 0f), 0.15f), (new Vector3(0.42f, 1.45f, 0f), 0.15f) },
    };

    public static ThiefSettings RopeDrop => new()
    {
        HatchAt = new Vector3(0f, 2.22f, 0f),
        DiamondAt = new Vector3(0.25f, 0.5f, 0f),
        Fans = new[] { (new Vector3(0.31f, 1.8f, 0f), 0.14f), (new Vector3(-0.16f, 1.35f, 0f), 0.14f), (new Vector3(0.5f, 0.98f, 0f), 0.14f) },
        Opening = false,
    };
}
