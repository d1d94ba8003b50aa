using System.Numerics;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>What a belt scene may change: where the belt, its pull cord and the basket are, and how long the parcel must rest.</summary>
public sealed record BeltSettings
{
    /// <summary>The belt runs only when pulled.</summary>
    public float DragSpeed { get; init; }

    /// <summary>The belt's middle on its table top, off the player's right hand, at the depth the hand is dragged in.</summary>
    public Vector3 BeltAt { get; init; } = new(-0.8f, 0.72f, -0.25f);

    public Vector2 BeltSize { get; init; } = new(0.62f, 0.26f);

    /// <summary>
    /// The top and bottom of the pull cord's reach: a pull from one to the other moves the belt
    /// that far. It hangs just past the belt's near end and ends high over it, so the pulling
    /// hand never comes down on the parcel.
    /// </summary>
    public Vector3 CordTop { get; init; } = new(-0.44f, 1.68f, -0.25f);

    public float CordLength { get; init; } = 0.45f;

    public float ParcelSize { get; init; } = 0.14f;

    /// <summary>Where the basket stands on its crate just past and below the belt's end, and its inside.</summary>
    public Vector3 BasketAt { get; init; } = new(-1.28f, 0.42f, -0.25f);

    public Vector2 BasketInside { get; init; } = new(0.32f, 0.32f);

    public float BasketHeight { get; init; } = 0.2f;

    public float NecessaryTime { get; init; } = 2f;
}
