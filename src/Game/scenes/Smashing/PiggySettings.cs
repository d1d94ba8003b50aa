using System.Numerics;

namespace Handful.Game.Scenes.Smashing;

/// <summary>What a piggy-bank scene may change: the bank's size and where it hangs from the fist.</summary>
public sealed record PiggySettings
{
    public float Size { get; init; } = 0.3f;

    /// <summary>The bank's middle, in the hand's space: under the fist, held by a leg.</summary>
    public Vector3 InHand { get; init; } = new(0f, 0.2f, 0.05f);

    public Vector3 CameraPosition { get; init; } = new(-0.3f, 1.35f, -4.4f);

    public Vector3 LookAt { get; init; } = new(-0.3f, 1.1f, 0f);
}
