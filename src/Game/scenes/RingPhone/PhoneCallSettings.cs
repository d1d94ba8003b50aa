using System.Numerics;

namespace Handful.Game.Scenes.RingPhone;

/// <summary>What the ringing-phone scene may change: where the phone lies on the table, and the view.</summary>
public sealed record PhoneCallSettings
{
    /// <summary>On the table by the player's right hand (the screen's left), screen up.</summary>
    public Vector3 PhoneAt { get; init; } = new(-0.62f, 0f, -0.3f);

    public float TableHeight { get; init; } = 0.7f;

    public Vector3 CameraPosition { get; init; } = new(-0.32f, 1.5f, -4f);

    public Vector3 LookAt { get; init; } = new(-0.32f, 1.12f, 0f);
}
