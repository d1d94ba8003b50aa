using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>The soft round dot particles and sparkles draw with unless given a texture of their own.</summary>
public static class ParticleLook
{
    private static readonly Lazy<Texture> Dot = new(() => MakeDot(64));

    /// <summary>A white disc whose alpha falls off softly towards the rim.</summary>
    public static Texture SoftDot => Dot.Value;

    internal static Material CreateMaterial() => new(Color.White, "Particle") { Unlit = true, MainTexture = SoftDot };

    private static Texture MakeDot(int size)
    {
        var t = new Texture(size, size, "SoftDot") { Clamp = true };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp(1f - d, 0f, 1f);
                a = a * a * (3f - 2f * a);
                t.SetPixel(x, y, new Color(1, 1, 1, MathF.Min(1f, a * 1.6f)));
            }
        }

        t.Touch();
        return t;
    }
}
