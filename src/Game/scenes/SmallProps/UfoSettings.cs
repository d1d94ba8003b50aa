using System.Numerics;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>What a UFO scene may change: how many saucers hover, where, and how many must come down.</summary>
public sealed record UfoSettings
{
    /// <summary>Where each saucer hovers: in an arc over the player's right hand, at the depth the hand is dragged in.</summary>
    public IReadOnlyList<Vector3> Hover { get; init; } = Pair;

    /// <summary>UFOs downed that win; the tally is shared by the UFO scenes for the run.</summary>
    public int WinCount { get; init; } = 2;

    /// <summary>The saucer's hit sphere, a little larger than its drawn rim so a slap that looks like a hit is one.</summary>
    public float HitRadius { get; init; } = 0.16f;

    public float SaucerWidth { get; init; } = 0.3f;

    public static readonly Vector3[] Pair = { new(-0.5f, 1.9f, -0.25f), new(-0.88f, 1.55f, -0.25f) };

    public static readonly Vector3[] Swarm = { new(-0.38f, 2.02f, -0.25f), new(-0.68f, 1.84f, -0.25f), new(-0.92f, 1.5f, -0.25f) };
}
