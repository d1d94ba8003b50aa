using System.Numerics;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>Where a fruit waits on a target holder.</summary>
public enum FruitSpot
{
    /// <summary>Balanced on top of his head.</summary>
    Head,

    /// <summary>In his left hand (on the screen's right), held up and out to the side.</summary>
    LeftHandOut,

    RightHandOut,

    /// <summary>In his left hand, held up beside his face.</summary>
    LeftHandByFace,

    RightHandByFace,

    /// <summary>Up in the air over his left shoulder, mid-juggle.</summary>
    LeftInTheAir,

    RightInTheAir,
}

/// <summary>One person holding fruit to be shot: where he stands and where his fruit are.</summary>
public sealed record GunTarget(float X, FruitSpot[] Fruits, FruitKind[] Kinds);

/// <summary>Who counts the shot fruit: the fruit itself (one fruit), the counting manager, or the manager with the bar.</summary>
public enum GunTally
{
    OneFruit,
    Counting,
    Progress,
}

/// <summary>What a shooting scene may change: the people and their fruit, who counts, the gun's rhythm and the view.</summary>
public sealed record GunSettings
{
    public GunTarget[] Targets { get; init; } = { new(0.32f, new[] { FruitSpot.Head }, new[] { FruitKind.Apple }) };

    public GunTally Tally { get; init; } = GunTally.OneFruit;

    /// <summary>`maxCount` of the counting manager.</summary>
    public int MaxCount { get; init; } = 2;

    public float ShootDelayTime { get; init; } = 1.5f;

    public float BulletSpeed { get; init; } = 3f;

    /// <summary>How far down the range the people stand from the player.</summary>
    public float RangeZ { get; init; } = 2.2f;

    /// <summary>The counter's height: over the gun's resting aim and up to the people's shoulders, so only their heads and raised arms stand over it.</summary>
    public float CounterHeight { get; init; } = 1.02f;

    /// <summary>How far under its usual rest the hand waits, aiming into the counter.</summary>
    public float RestDrop { get; init; } = 0.15f;

    /// <summary>The people's size: a little short, so a fruit on a head is within the arm's reach of the aim.</summary>
    public float TargetScale { get; init; } = 0.82f;

    /// <summary>Where the player stands: left of the range's middle, so his hand's resting aim runs clear of the people.</summary>
    public float ShooterX { get; init; } = -0.3f;

    /// <summary>Over the player's right shoulder, down the range.</summary>
    public Vector3 CameraPosition { get; init; } = new(0.6f, 1.85f, -2.6f);

    public Vector3 LookAt { get; init; } = new(0.25f, 1.12f, 2.2f);

    public float FieldOfView { get; init; } = 40f;
}
