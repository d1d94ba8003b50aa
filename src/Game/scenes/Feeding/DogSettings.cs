using System.Numerics;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a dog-feeding scene may change: how many kibbles win, how fast the bag pours and how hard it must be shaken, and where the bowl stands.</summary>
public sealed record DogSettings
{
    public int FoodWinNumber { get; init; } = 15;

    public float CreateTimeCell { get; init; } = 0.5f;

    public float RigidVelocity { get; init; } = 2f;

    /// <summary>On the floor beside the dog, under where the hand holds the bag out.</summary>
    public Vector3 BowlAt { get; init; } = new(-0.45f, 0f, -0.14f);

    public float BowlRadius { get; init; } = 0.24f;

    /// <summary>A stool under the bowl, its top this high; none when 0.</summary>
    public float StoolHeight { get; init; }

    public Vector3 DogAt { get; init; } = new(-1.02f, 0f, 0.12f);

    public float DogYaw { get; init; } = -55f;

    public float DogSize { get; init; } = 1.1f;

    /// <summary>The way the bag's spout looks: straight down, so what it pours drops where it is held.</summary>
    public Vector3 SpoutWay { get; init; } = new(0f, -1f, 0f);
}
