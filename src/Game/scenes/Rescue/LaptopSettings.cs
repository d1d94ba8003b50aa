using System.Numerics;

namespace Handful.Game.Scenes.Rescue;

/// <summary>What a close-the-laptop scene may change: where the desk and laptop are and how the view frames them.</summary>
public sealed record LaptopSettings
{
    /// <summary>The floor under the desk's middle, off the player's right hand.</summary>
    public Vector3 DeskAt { get; init; } = new(-0.72f, 0f, -0.2f);

    public Vector2 DeskSize { get; init; } = new(0.7f, 0.5f);

    public float DeskHeight { get; init; } = 0.72f;

    /// <summary>The laptop on the desk, from the desk's middle, toward the player's side.</summary>
    public Vector3 LaptopOnDesk { get; init; } = new(0.08f, 0f, -0.04f);

    public Vector3 LaptopSize { get; init; } = new(0.42f, 0.03f, 0.3f);

    public float LaptopMass { get; init; } = 3f;

    public Vector3 CameraAt { get; init; } = new(-0.42f, 1.35f, -4.6f);

    public Vector3 LookAt { get; init; } = new(-0.42f, 0.95f, 0f);

    /// <summary>The cat's version: the same prop within reach of its paw, in the cat scenes' own view.</summary>
    public static LaptopSettings ForCat() => new()
    {
        DeskAt = new(-0.66f, 0f, -0.28f),
        DeskSize = new(0.56f, 0.4f),
        DeskHeight = 0.52f,
        LaptopOnDesk = new(0.06f, 0f, -0.02f),
        LaptopSize = new(0.34f, 0.025f, 0.24f),
        CameraAt = new(-0.25f, 1f, -4.2f),
        LookAt = new(-0.25f, 0.8f, 0f),
    };
}
