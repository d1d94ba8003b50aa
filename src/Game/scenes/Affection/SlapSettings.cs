using System.Numerics;

namespace Handful.Game.Scenes.Affection;

/// <summary>How a slap is judged: on the cheek by the swing across him, on the head by the hand's speed, a second apart.</summary>
public enum SlapKind
{
    Cheek,
    Head,
}

/// <summary>What a slap scene may change: how slaps are judged, what he wears, and where he stands.</summary>
public sealed record SlapSettings
{
    public SlapKind Kind { get; init; } = SlapKind.Head;

    public bool IsGlassed { get; init; }

    public bool IsHat { get; init; }

    /// <summary>On the player's right-hand side (left on the screen), his head at the depth the hand is dragged in.</summary>
    public Vector3 RudeAt { get; init; } = new(-0.12f, 0f, 0.6f);

    /// <summary>Turned half toward the player, so the slap lands on his cheek.</summary>
    public float RudeYaw { get; init; } = 60f;

    /// <summary>Heavy enough that a slap's 200 rocks his head rather than flinging it.</summary>
    public float HeadMass { get; init; } = 40f;

    public float BodyMass { get; init; } = 60f;

    /// <summary>The cat's level: the player's cat, up on a table beside him, slaps with its paw and foreleg.</summary>
    public bool Cat { get; init; }

    /// <summary>How high the cat's table is, so its paw reaches his face.</summary>
    public float CatTable { get; init; } = 0.78f;
}
