/*
 * Turns a pixel size into RGBA bytes by testing sample points against a few shapes, so each size
 * is drawn afresh and nothing is scaled. Draw walks the pixels and averages what Sample returns;
 * Sample checks the tile first, then asks Hand how far the point lies from the merged palm and
 * fingers. Distances are fractions of the picture's width, negative inside a shape and positive
 * outside.
 */
using System.Numerics;

namespace Handful.Tools.IconGen;

/// <summary>The icon as shapes on a unit square (y down), filled with 4 x 4 samples a pixel.</summary>
public static class IconPicture
{
    private static readonly Vector4 Peach = Rgb(0xFF, 0xB3, 0x8A);
    private static readonly Vector4 Coral = Rgb(0xFF, 0x7A, 0x8A);
    private static readonly Vector4 Skin = Rgb(0xF6, 0xC9, 0xA4);
    private static readonly Vector4 Ink = Rgb(0x3A, 0x2E, 0x4A);
    private static readonly Vector4 Blush = Rgb(0xFF, 0x9E, 0x9E);

    /// <summary>Fingers as segments (from knuckle to tip) with their radius; the thumb last.</summary>
    private static readonly (Vector2 From, Vector2 To, float Radius)[] Fingers =
    {
        (new(0.335f, 0.50f), new(0.300f, 0.285f), 0.058f),
        (new(0.445f, 0.47f), new(0.435f, 0.200f), 0.062f),
        (new(0.555f, 0.47f), new(0.575f, 0.215f), 0.062f),
        (new(0.660f, 0.50f), new(0.700f, 0.315f), 0.056f),
        (new(0.370f, 0.66f), new(0.215f, 0.520f), 0.062f),
    };

    public static byte[] Draw(int size)
    {
        var rgba = new byte[size * size * 4];
        const int Samples = 4;
        // The ink is 0.028 of the width but at least 1.1 pixels, so it survives at small sizes: at
        // 16 pixels 1.1 / 16 = 0.069 wins, at 48 and above 0.028 does.
        float outline = Math.Max(0.028f, 1.1f / size);
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // The half steps put the samples at 0.125, 0.375, 0.625 and 0.875 of the
                        // pixel, evenly about its centre.
                        var p = new Vector2((px + (sx + 0.5f) / Samples) / size, (py + (sy + 0.5f) / Samples) / size);
                        sum += Sample(p, outline);
                    }
                }

                var c = sum / (Samples * Samples);
                int at = (py * size + px) * 4;
                // Stored unpremultiplied, as PNG wants it.
                float a = c.W;
                // Samples outside the tile add zero, so c is colour times coverage. With 8 of 16
                // samples covered, a full red averages 0.5 and dividing by a = 0.5 restores 1;
                // without the test an empty pixel would divide zero by zero.
                rgba[at] = ToByte(a > 0 ? c.X / a : 0);
                rgba[at + 1] = ToByte(a > 0 ? c.Y / a : 0);
                rgba[at + 2] = ToByte(a > 0 ? c.Z / a : 0);
                rgba[at + 3] = ToByte(a);
            }
        }

        return rgba;
    }

    /// <summary>The premultiplied colour at a point of the unit square.</summary>
    private static Vector4 Sample(Vector2 p, float outline)
    {
        if (RoundedBox(p, new Vector2(0.5f), new Vector2(0.47f), 0.2f) > 0)
        {
            return Vector4.Zero;
        }

        var colour = Vector4.Lerp(Peach, Coral, Math.Clamp((p.Y - 0.05f) / 0.9f, 0, 1));
        float hand = Hand(p);
        if (hand < 0)
        {
            // A touch of blush on the palm, as the characters' cheeks have.
            colour = Vector2.Distance(p, new Vector2(0.5f, 0.64f)) < 0.07f ? Vector4.Lerp(Skin, Blush, 0.45f) : Skin;
        }
        else if (hand < outline)
        {
            colour = Ink;
        }

        return colour;
    }

    /// <summary>
    /// The smallest distance joins the shapes into one silhouette, so ink follows the outer edge
    /// and none is drawn where a finger enters the palm.
    /// </summary>
    private static float Hand(Vector2 p)
    {
        float d = RoundedBox(p, new Vector2(0.5f, 0.62f), new Vector2(0.175f, 0.17f), 0.1f);
        foreach (var (from, to, radius) in Fingers)
        {
            d = Math.Min(d, Capsule(p, from, to, radius));
        }

        return d;
    }

    /// <summary>
    /// Clamping t to the segment gives round ends. The points a and b must differ, or t becomes 0 /
    /// 0.
    /// </summary>
    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t) - r;
    }

    /// <summary>
    /// The half size includes the rounded corners. For the tile at (0.98, 0.5), q is (0.21, -0.27),
    /// giving 0.21 + 0 - 0.2 = 0.01, just outside.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
