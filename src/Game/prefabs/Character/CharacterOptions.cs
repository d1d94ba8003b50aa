using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

public enum HairStyle
{
    Short,
    Long,
    Bun,
    Bald,
    Cap,
}

public enum Outfit
{
    /// <summary>T-shirt and trousers.</summary>
    Casual,

    /// <summary>A dress down to the knees.</summary>
    Dress,

    /// <summary>Long sleeves and a belt (a guard's uniform).</summary>
    Uniform,
}

/// <summary>
/// Proportions, colours and clothes of one character. The presets are the cast of the levels;
/// change any field with a `with` copy.
/// </summary>
public sealed record CharacterOptions
{
    public string Name { get; init; } = "Character";

    /// <summary>The player's own character: its right arm reaches for the drag handle, its hand is "RightHand".</summary>
    public bool Player { get; init; } = true;

    public Vector3 Position { get; init; }

    /// <summary>Turn about Y in degrees; 0 faces the camera (looks along -Z), positive turns toward the viewer's left (-X).</summary>
    public float Yaw { get; init; }

    /// <summary>Uniform size; 1 is about 1.9 units tall.</summary>
    public float Scale { get; init; } = 1f;

    public float HeadSize { get; init; } = 1f;

    /// <summary>Width of the shoulders and the body.</summary>
    public float Build { get; init; } = 1f;

    public float Belly { get; init; } = 1f;

    public Color Skin { get; init; } = Color.FromHex("#F6C9A4");
    public Color Top { get; init; } = Color.FromHex("#7FC8E8");
    public Color Bottom { get; init; } = Color.FromHex("#5B6B9A");
    public Color Shoes { get; init; } = Color.FromHex("#FFFFFF");
    public Color HairColor { get; init; } = Color.FromHex("#6B4632");
    public Color Eyes { get; init; } = Color.FromHex("#2E2A3A");
    public Color Mouth { get; init; } = Color.FromHex("#8E3B46");
    public Color Cheeks { get; init; } = Color.FromHex("#F7A3A0");
    public HairStyle Hair { get; init; } = HairStyle.Short;
    public Outfit Clothes { get; init; } = Outfit.Casual;

    /// <summary>Sleeves down to the wrists (otherwise short sleeves).</summary>
    public bool LongSleeves { get; init; }

    /// <summary>A pose the left arm holds (a non-player character; the player's arms follow the hand).</summary>
    public ArmPose? LeftArmPose { get; init; }

    /// <summary>A pose the right arm holds; the player's right arm reaches for the drag handle instead.</summary>
    public ArmPose? RightArmPose { get; init; }

    /// <summary>Blink now and then (off for a character whose eyes a level animates itself).</summary>
    public bool Blink { get; init; } = true;

    public static CharacterOptions Hero() => new() { Name = "Hero" };

    public static CharacterOptions Date() => new()
    {
        Name = "Date",
        Player = false,
        Scale = 0.95f,
        Build = 0.86f,
        Skin = Color.FromHex("#F8D2B4"),
        Top = Color.FromHex("#F49AB6"),
        Bottom = Color.FromHex("#F49AB6"),
        Shoes = Color.FromHex("#E0566E"),
        HairColor = Color.FromHex("#3E2A2A"),
        Hair = HairStyle.Long,
        Clothes = Outfit.Dress,
        Mouth = Color.FromHex("#C8485C"),
    };

    public static CharacterOptions Customer() => new()
    {
        Name = "Customer",
        Player = false,
        Belly = 1.2f,
        Skin = Color.FromHex("#D9A07A"),
        Top = Color.FromHex("#A8D98A"),
        Bottom = Color.FromHex("#8C6E54"),
        Shoes = Color.FromHex("#5A4636"),
        HairColor = Color.FromHex("#2B2220"),
        Hair = HairStyle.Bun,
    };

    public static CharacterOptions Guard() => new()
    {
        Name = "Guard",
        Player = false,
        Scale = 1.08f,
        Build = 1.15f,
        Skin = Color.FromHex("#C98E66"),
        Top = Color.FromHex("#4F6FA8"),
        Bottom = Color.FromHex("#3A4A70"),
        Shoes = Color.FromHex("#2E2E3A"),
        HairColor = Color.FromHex("#2F3A5C"),
        Hair = HairStyle.Cap,
        Clothes = Outfit.Uniform,
        LongSleeves = true,
    };

    public static CharacterOptions Opponent() => new()
    {
        Name = "Opponent",
        Player = false,
        Build = 1.1f,
        Skin = Color.FromHex("#F2C6A0"),
        Top = Color.FromHex("#F28B66"),
        Bottom = Color.FromHex("#4A4A5A"),
        Shoes = Color.FromHex("#F2F2F2"),
        HairColor = Color.FromHex("#D98E3A"),
        Hair = HairStyle.Bald,
    };
}
