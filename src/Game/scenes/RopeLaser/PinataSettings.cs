using System.Numerics;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>What a piñata scene may change: where it hangs, its rope of links, how many hard blows it takes, and what falls out.</summary>
public sealed record PinataSettings
{
    /// <summary>The hook in the ceiling beam, off the player's right hand, at the depth the hand is dragged in.</summary>
    public Vector3 HookAt { get; init; } = new(-0.62f, 2.28f, -0.17f);

    public int Links { get; init; } = 4;

    /// <summary>Four links this long bring the piñata down to the player's shoulder.</summary>
    public float LinkLength { get; init; } = 0.19f;

    public float Count { get; init; } = 5f;

    /// <summary>Fish treats for the cat instead of sweets.</summary>
    public bool FishTreats { get; init; }

    /// <summary>The piñata's size: a donkey about as long as the player's forearm.</summary>
    public float Size { get; init; } = 0.34f;
}
