using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Cooking;

/// <summary>What is salted or sprinkled.</summary>
public enum SaltDish
{
    Steak,
    Cone,
}

/// <summary>What a salting scene may change: how many grains are wanted, salt or coloured sprinkles, the volume that sprinkles without a shake, and what is on the plate.</summary>
public sealed record SaltSettings
{
    public int MaxSalt { get; init; } = 20;

    public bool IsCandy { get; init; }

    public SaltDish Dish { get; init; } = SaltDish.Steak;

    /// <summary>A volume over the dish where the shaker sprinkles without being shaken.</summary>
    public bool SprinkleVolume { get; init; }

    /// <summary>The sprinkles' colours, when they are sprinkles.</summary>
    public IReadOnlyList<Color> Colours { get; init; } = new[] { Color.FromHex("#FF5D8F"), Color.FromHex("#5DB8FF"), Color.FromHex("#FFD23F"), Color.FromHex("#7BE07B") };

    /// <summary>The middle of the dish's top, under the resting hand, on the line the hand is dragged in.</summary>
    public Vector3 DishAt { get; init; } = new(-0.36f, 0.8f, -0.2f);

    /// <summary>Where the player holds the shaker up over the dish when the scene opens.</summary>
    public Vector3 ReadyHandAt { get; init; } = new(-0.36f, 1.2f, -0.2f);

    /// <summary>Far enough back that a brisk shake of the mouse moves the hand faster than the shaker needs.</summary>
    public Vector3 CameraPosition { get; init; } = new(-0.62f, 2.05f, -4.5f);

    public Vector3 LookAt { get; init; } = new(-0.62f, 0.95f, 0f);
}
