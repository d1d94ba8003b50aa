using System.Numerics;

namespace Handful.Game.Scenes.Feeding;

/// <summary>What a mouth-feeding scene may change: where the boy stands, where the food waits, how wide his mouth takes it.</summary>
public sealed record BoySettings
{
    /// <summary>Beside the player on the left, turned toward him, his lips at the depth the player's hand is dragged in.</summary>
    public Vector3 BoyAt { get; init; } = new(-1.0f, 0f, -0.02f);

    public float BoyYaw { get; init; } = -50f;

    public float BoyScale { get; init; } = 0.82f;

    /// <summary>On a high stand on the table between them, just below and left of the resting hand.</summary>
    public Vector3 FoodAt { get; init; } = new(-0.5f, 0.97f, -0.24f);

    public float FoodWidth { get; init; } = 0.17f;

    /// <summary>How near the hand must come to the burger to take it.</summary>
    public float TakeRadius { get; init; } = 0.11f;

    public float MouthRadius { get; init; } = 0.09f;

    /// <summary>How far his mouth hangs open while he waits, of the eating shape's full 100.</summary>
    public float MouthOpen { get; init; } = 70f;
}
