using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a jam-on-toast scene may change: the jam's colour, where the table and the toast are, the kid's place.</summary>
public sealed record JamSettings
{
    public Color Jam { get; init; } = Color.FromHex("#C92A2A");

    public Color Toast { get; init; } = Color.FromHex("#E9B872");

    public float TableHeight { get; init; } = 0.72f;

    /// <summary>The table's middle on the floor, between the two of them.</summary>
    public Vector3 TableAt { get; init; } = new(-0.62f, 0f, -0.3f);

    /// <summary>The toast on its plate, at the depth the hand is dragged in.</summary>
    public Vector3 ToastOnTable { get; init; } = new(0.02f, 0f, -0.02f);

    /// <summary>The kid waiting for breakfast, behind the table.</summary>
    public Vector3 KidAt { get; init; } = new(-0.78f, 0f, 0.25f);

    public Vector3 ReadyHandAt { get; init; } = new(-0.36f, 1.05f, -0.32f);

    public Vector3 CameraAt { get; init; } = new(-0.35f, 1.45f, -4.1f);

    public Vector3 LookAt { get; init; } = new(-0.35f, 1.1f, 0f);
}
