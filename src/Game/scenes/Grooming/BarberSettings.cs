using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What is cut in a barber scene.</summary>
public enum Cut
{
    Hair,
    Beard,
}

/// <summary>What a barber scene may change: hair or beard, how many customers and pieces, where the chair and the exit are.</summary>
public sealed record BarberSettings
{
    public Cut Cut { get; init; } = Cut.Hair;

    /// <summary>Customers in turn; one is a single-customer scene, more a queue with a bar.</summary>
    public int Customers { get; init; } = 1;

    /// <summary>Locks on each head, or tufts on each chin.</summary>
    public int Pieces { get; init; } = 24;

    /// <summary>The floor under the customer in the chair, beside the player; his face stands at the depth the hand is dragged in.</summary>
    public Vector3 ChairAt { get; init; } = new(-0.74f, 0f, -0.08f);

    /// <summary>Where the next customer waits out of view, and where a done one walks off to.</summary>
    public Vector3 WaitAt { get; init; } = new(-2.4f, 0f, -0.08f);

    public Vector3 ExitAt { get; init; } = new(-2.2f, 0f, 2.2f);

    /// <summary>Customers' size: a head at shoulder height of the player, in easy reach.</summary>
    public float CustomerScale { get; init; } = 0.8f;

    /// <summary>Turned a little toward the player, his face still toward the camera.</summary>
    public float CustomerYaw { get; init; } = -18f;

    /// <summary>How far the clipper's cut reaches in depth, in front of and behind the blade: the hand is dragged at one depth, the head is round.</summary>
    public float CutDepth { get; init; } = 0.42f;

    public CustomerSeat Seat => new(ChairAt, WaitAt, CustomerScale, CustomerYaw);

    public Vector3 ReadyHandAt { get; init; } = new(-0.36f, 1.05f, -0.32f);

    public Vector3 CameraAt { get; init; } = new(-0.35f, 1.35f, -4.1f);

    public Vector3 LookAt { get; init; } = new(-0.35f, 1.15f, 0f);

    public static BarberSettings Haircut => new();

    public static BarberSettings Shave => new() { Cut = Cut.Beard, Pieces = 14 };
}
