using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// One cat: where it sits, its size and coat, and whether it is the player's cat (its right
/// foreleg reaches for the drag handle, its paw is "RightHand"). Change any field with a `with` copy.
/// </summary>
public sealed record CatOptions
{
    public string Name { get; init; } = "Cat";

    /// <summary>The player's cat: its raised right paw is the hand the player drags.</summary>
    public bool Player { get; init; } = true;

    /// <summary>Where it sits, on the floor under its haunches.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Turn about Y in degrees; 0 faces the camera (looks along -Z).</summary>
    public float Yaw { get; init; }

    /// <summary>Uniform size; 1 sits about 1.45 units tall, its raised paw about as high as a standing character's waiting hand.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>The physics layer of the paw: 11 where a scene singles the hand out, otherwise the default.</summary>
    public int PawLayer { get; init; }

    public Color Fur { get; init; } = Color.FromHex("#F4A259");
    public Color Stripes { get; init; } = Color.FromHex("#D9783A");
    public Color Cream { get; init; } = Color.FromHex("#FFF3E2");
    public Color Pink { get; init; } = Color.FromHex("#F7A1B0");
    public Color Eyes { get; init; } = Color.FromHex("#2E2A3A");
    public Color Mouth { get; init; } = Color.FromHex("#7A3E3E");
    public Color Cheeks { get; init; } = Color.FromHex("#F7A3A0");

    /// <summary>
    /// A face controller that level scripts set faces on. Off for a cat nobody reacts through, so a
    /// script looking for the face controller in its scene never finds the cat's instead.
    /// </summary>
    public bool Face { get; init; } = true;

    /// <summary>Blink now and then.</summary>
    public bool Blink { get; init; } = true;

    /// <summary>The cat the player plays with in the cat levels.</summary>
    public static CatOptions PlayerCat() => new();

    /// <summary>A little cat sitting in a normal level, both front paws down, for nothing but to be seen.</summary>
    public static CatOptions Watcher(string name) => new() { Name = name, Player = false };
}
