using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a treasure-chest scene may change: where the chest stands, how big, and what it pays.</summary>
public sealed record ChestSettings
{
    /// <summary>The floor under the chest's middle, beside the player's hand, its lid at the depth his hand is dragged in.</summary>
    public Vector3 ChestAt { get; init; } = new(-0.8f, 0.45f, -0.25f);

    public Vector3 Size { get; init; } = new(0.5f, 0.3f, 0.34f);

    public int Pays { get; init; } = 300;

    public Vector3 CameraPosition { get; init; } = new(-0.45f, 1.95f, -4.4f);

    public Vector3 LookAt { get; init; } = new(-0.45f, 1.05f, 0f);
}
