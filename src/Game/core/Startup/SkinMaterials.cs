using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Core.Startup;

/// <summary>
/// The character's body material for each of the 40 skins: the first four are skin tones a
/// player starts with, the rest walk round the colour wheel in soft toy-like pastels.
/// </summary>
public static class SkinMaterials
{
    public const int Count = 40;

    private static readonly string[] StarterTones = { "#F2C6A0", "#D9A07A", "#A86F4C", "#6E4630" };

    public static Material[] Create()
    {
        var materials = new Material[Count];
        for (int i = 0; i < Count; i++)
        {
            var color = i < StarterTones.Length ? Color.FromHex(StarterTones[i]) : Pastel(i - StarterTones.Length);
            materials[i] = new Material(color, "Skin" + i) { Smoothness = 0.35f };
        }

        return materials;
    }

    private static Color Pastel(int n)
    {
        // The golden angle keeps neighbouring skins apart in hue; lightness alternates a little.
        float hue = (n * 137.508f) % 360f;
        float lightness = n % 2 == 0 ? 0.72f : 0.64f;
        return FromHsl(hue, 0.62f, lightness);
    }

    private static Color FromHsl(float hue, float saturation, float lightness)
    {
        float c = (1f - MathF.Abs(2f * lightness - 1f)) * saturation;
        float h = hue / 60f;
        float x = c * (1f - MathF.Abs(h % 2f - 1f));
        (float r, float g, float b) = (int)h switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        float m = lightness - c / 2f;
        return new Color(r + m, g + m, b + m);
    }
}
