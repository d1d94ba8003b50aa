using System.Numerics;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a catch-and-feed scene may change: where the player stands, the runners' way, how many run, and where the eater's mouth is.</summary>
public sealed record GiantSettings
{
    /// <summary>On the right, so his right hand starts near the middle, over the runners' way.</summary>
    public Vector3 HeroAt { get; init; } = new(0.45f, 0f, 0.1f);

    /// <summary>
    /// The runners' marks, the left one deeper than the right: a runner finds its way by depth,
    /// and this way it always heads for its mark. The line crosses the depth the hand is dragged in
    /// in front of the player, so a hand held in the way meets them.
    /// </summary>
    public Vector3 LeftMark { get; init; } = new(-0.95f, 0.8f, 0.75f);

    public Vector3 RightMark { get; init; } = new(0.25f, 0.8f, -0.85f);

    public int Runners { get; init; } = 2;

    public float RunnerSize { get; init; } = 0.26f;

    /// <summary>How near the hand must come to a runner to close on it.</summary>
    public float CatchRadius { get; init; } = 0.13f;

    /// <summary>The giant peeks in from the left, over the far end of the runners' way, his mouth at the hand's depth.</summary>
    public Vector3 HeadAt { get; init; } = new(-0.62f, 1.55f, 0.3f);

    public float HeadRadius { get; init; } = 0.42f;

    public float HeadYaw { get; init; } = 25f;

    public float MouthRadius { get; init; } = 0.16f;

    /// <summary>The cat's level: the player's cat catches mice with its paw and feeds them to a kitten.</summary>
    public bool Cat { get; init; }
}
