using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a charge-the-phone scene may change: where the wall socket and the phone are.</summary>
public sealed record SocketSettings
{
    /// <summary>The socket plate's middle, on the wall's face toward the player's hand.</summary>
    public Vector3 SocketAt { get; init; } = new(-0.86f, 1.12f, -0.22f);

    /// <summary>Degrees the socket is turned from the wall's face toward the camera.</summary>
    public float SocketTurn { get; init; } = 35f;

    /// <summary>The side table the phone lies on.</summary>
    public Vector3 TableAt { get; init; } = new(-0.6f, 0f, -0.12f);

    public float TableHeight { get; init; } = 0.6f;

    /// <summary>The plug in the fist, in the hand's own space.</summary>
    public Vector3 PlugInHand { get; init; } = new(0f, 0.12f, -0.04f);

    public float CableLength { get; init; } = 1.1f;

    public Vector3 CameraAt { get; init; } = new(-0.42f, 1.35f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.42f, 0.95f, 0f);
}
