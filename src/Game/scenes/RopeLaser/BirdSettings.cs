using System.Numerics;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>What a free-the-bird scene may change: where the rope hangs, how long it is, and the tripwire round the cage.</summary>
public sealed record BirdSettings
{
    /// <summary>The hook in the ceiling beam, off the player's right hand, at the depth the hand is dragged in.</summary>
    public Vector3 HookAt { get; init; } = new(-0.62f, 2.18f, -0.17f);

    /// <summary>Long enough that the hand, cutting above the cage, stays clear of the tripwire round it.</summary>
    public float RopeLength { get; init; } = 0.9f;

    public float CageRadius { get; init; } = 0.15f;

    public float CageHeight { get; init; } = 0.3f;

    /// <summary>How high up the rope the play-through cuts it, above the cage.</summary>
    public float CutHeight { get; init; } = 1.72f;

    /// <summary>A tripwire (`RedWarning`) round the cage and the top of the rope, open only on the rope's middle.</summary>
    public bool Tripwire { get; init; }
}
