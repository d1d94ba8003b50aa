using System.Numerics;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>What a piñata scene may change: where it hangs, its rope of links, how many hard blows it takes, and what falls out.</summary>
public sealed record PinataSettings
{
    /// <summary>The hook in the ceiling beam, off the player's right hand, at the depth the hand is dragged in.</summary>
    public Vector3 HookAt { get; init; } = new(-0.62f, 2.16f, -0.17f);

    public int Links { get; init; } = 4;

    /// <summary>Four links this long bring the piñata down to the player's shoulder.</summary>
    public float LinkLength { get; init; } = 0.16f;

    public float Count { get; init; } = 5f;

    /// <summary>A giant egg that shows its cracks instead of the donkey.</summary>
    public bool Egg { get; init; }

    /// <summary>Fish treats for the cat instead of sweets.</summary>
    public bool FishTreats { get; init; }

    /// <summary>The piñata's size: a donkey about as long as the player's forearm.</summary>
    public float Size { get; init; } = 0.34f;

    /// <summary>The cat's piñata: fish treats, six blows, hung lower for a sitting cat's paw.</summary>
    public static PinataSettings ForCat => new()
    {
        Count = 6f,
        FishTreats = true,
        HookAt = new Vector3(-0.46f, 1.78f, -0.4f),
        CameraAt = new Vector3(-0.3f, 1.15f, -4.2f),
        LookAt = new Vector3(-0.3f, 1f, 0f),
    };

    public Vector3 CameraAt { get; init; } = new(-0.4f, 1.5f, -4.4f);

    public Vector3 LookAt { get; init; } = new(-0.4f, 1.3f, 0f);
}
