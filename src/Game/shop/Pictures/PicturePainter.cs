/*
 * Draws antialiased shapes by signed distance, which is negative inside a shape and positive
 * outside. Each public shape passes a bounding box and a distance function to Shape, which turns
 * distance into coverage and has Blend lay the colour over what is there. Later shapes cover
 * earlier ones, so call order is the layering; call Finish last.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Shop;

/// <summary>Paints soft-edged shapes into a CPU texture, for pictures the pages show.</summary>
public sealed class PicturePainter
{
    private readonly Texture texture;

    public PicturePainter(int width, int height, string name)
    {
        texture = new Texture(width, height, name) { Clamp = true };
    }

    public Texture Texture => texture;

    /// <summary>A rounded rectangle by centre and half size, in pixels with y up.</summary>
    public void RoundRect(Vector2 centre, Vector2 half, float radius, Color color)
    {
        Shape(centre - half - Vector2.One, centre + half + Vector2.One, p =>
        {
            // Measures from an inner box shrunk by the radius. For half size (30, 16) and radius
            // 14, the centre gives q = (-16, -2) and a distance of -2 - 14 = -16, the depth to the
            // nearest edge.
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, color);
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        Shape(centre - new Vector2(radius + 1f), centre + new Vector2(radius + 1f), p => (p - centre).Length() - radius, color);

    /// <summary>A thick segment with round ends.</summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color color)
    {
        var min = Vector2.Min(a, b) - new Vector2(radius + 1f);
        var max = Vector2.Max(a, b) + new Vector2(radius + 1f);
        Shape(min, max, p =>
        {
            var ab = b - a;
            // The floor on the divisor avoids dividing by zero when a equals b, which then draws a
            // circle.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-5f), 0f, 1f);
            return (p - (a + ab * t)).Length() - radius;
        }, color);
    }

    public Texture Finish()
    {
        texture.Touch();
        return texture;
    }

    private void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color)
    {
        int x0 = Math.Max(0, (int)min.X);
        int x1 = Math.Min(texture.Width - 1, (int)MathF.Ceiling(max.X));
        int y0 = Math.Max(0, (int)min.Y);
        int y1 = Math.Min(texture.Height - 1, (int)MathF.Ceiling(max.Y));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                // Coverage fades across one pixel: full at d = -0.5, half on the edge, none at
                // 0.5.
                float coverage = Math.Clamp(0.5f - d, 0f, 1f) * color.A;
                if (coverage > 0f)
                {
                    // Shapes use y up, so the row is flipped on writing.
                    Blend(x, texture.Height - 1 - y, color, coverage);
                }
            }
        }
    }

    private void Blend(int x, int y, Color color, float a)
    {
        var under = texture.GetPixel(x, y);
        float outA = a + under.A * (1f - a);
        if (outA <= 0f)
        {
            return;
        }

        // Dividing by outA keeps the stored colour unpremultiplied, so paint over an empty pixel
        // keeps its full colour.
        float Mix(float top, float bottom) => (top * a + bottom * under.A * (1f - a)) / outA;
        texture.SetPixel(x, y, new Color(Mix(color.R, under.R), Mix(color.G, under.G), Mix(color.B, under.B), outA));
    }
}
