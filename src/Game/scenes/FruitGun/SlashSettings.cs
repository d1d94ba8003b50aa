using System.Numerics;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>What waits in the server's queue: a fruit of some kind, or a brick that counts as a cut when broken.</summary>
public readonly record struct SlashItem(FruitKind Kind, bool WinBrick = false)
{
    public static SlashItem Brick => new(FruitKind.Apple, true);
}

/// <summary>What a slash scene may change: the fruit on the tray, the server's queue, a decoy brick, and the view.</summary>
public sealed record SlashSettings
{
    public FruitKind First { get; init; } = FruitKind.Orange;

    public SlashItem[] Queue { get; init; } = { new(FruitKind.Apple), new(FruitKind.Pear), new(FruitKind.Lemon) };

    /// <summary>A brick with `isWinBrick` false on the counter beside the tray.</summary>
    public bool Decoy { get; init; }

    /// <summary>Where the player stands, back to the camera: a step short of where the server sets the fruit down.</summary>
    public Vector3 HeroAt { get; init; } = new(-0.3f, 0f, 13.55f);

    /// <summary>How far right of the knife's resting place the serving tray stands.</summary>
    public float TrayRight { get; init; } = 0.32f;

    public float CounterHeight { get; init; } = 0.9f;

    /// <summary>Where the server waits between fruit, behind the counter.</summary>
    public float ServerZ { get; init; } = 15.7f;

    public Vector3 CameraFromHero { get; init; } = new(0.85f, 1.9f, -2.9f);

    public Vector3 LookFromHero { get; init; } = new(0.4f, 1f, 2.2f);
}
