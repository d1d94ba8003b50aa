using System.Numerics;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a kiss scene may change: where the two stand, how shy he is, and how big her cheek's trigger is.</summary>
public sealed record KissSettings
{
    /// <summary>On the left, turned toward him.</summary>
    public Vector3 HerAt { get; init; } = new(-0.62f, 0f, -0.2f);

    /// <summary>In the middle, turned toward her, his back to the player, his head at the depth the hand is dragged in.</summary>
    public Vector3 BoyAt { get; init; } = new(0.02f, 0f, -0.2f);

    public Vector3 HeroAt { get; init; } = new(0.56f, 0f, 0.02f);

    public float BoyScale { get; init; } = 0.9f;

    /// <summary>How stiffly he leans away: soft enough that a push on the back of his head brings him to her.</summary>
    public float Shyness { get; init; } = 700f;

    public float CheekRadius { get; init; } = 0.14f;

    public float LipsRadius { get; init; } = 0.045f;
}
