using System.Numerics;
using Raylib_cs;

namespace Handful.Engine.UI;

/// <summary>Draws images: solid rounded rectangles with an optional drop shadow, sprites, and partial fills.</summary>
internal sealed class ImageDrawer : IDisposable
{
    private const float RimWidth = 0.75f;

    private readonly UITextureCache textures;
    private readonly OpaqueFill opaque = new();

    public ImageDrawer(UITextureCache textures) => this.textures = textures;

    public void Draw(Image image, RectTransform rt, float alpha, int viewHeight)
    {
        var rect = rt.ScreenRect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        float unit = MathF.Abs(rt.ScreenScale.Y);
        float radius = image.CornerRadius * unit;
        var color = image.Color * image.Tint;

        if (image.ShadowOffset > 0 && image.Sprite == null)
        {
            var shadow = new UIRect(rect.X, rect.Y - image.ShadowOffset * unit, rect.Width, rect.Height);
            FillRect(shadow, radius, DrawMath.ToRaylib(image.ShadowColor, alpha * color.A), viewHeight);
        }

        var tint = DrawMath.ToRaylib(color, alpha);
        if (image.Sprite is { } sprite)
        {
            DrawSprite(image, sprite, rect, tint, viewHeight);
            return;
        }

        if (image.Filled && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(rect, image.FillAmount, image.FillReversed, tint, viewHeight);
            return;
        }

        if (image.Filled)
        {
            rect = FillPart(rect, image);
        }

        float border = image.BorderWidth * unit;
        if (border > 0f && !image.Filled)
        {
            // The border is the whole shape in the border colour with the face drawn inset over it.
            FillRect(rect, radius, DrawMath.ToRaylib(image.BorderColor * image.Tint, alpha), viewHeight);
            rect = new UIRect(rect.X + border, rect.Y + border, rect.Width - 2 * border, rect.Height - 2 * border);
            radius = MathF.Max(0f, radius - border);
        }

        FillRect(rect, radius, tint, viewHeight);
    }

    public void Dispose() => opaque.Dispose();

    /// <summary>
    /// The face <see cref="Draw"/> paints with a fully opaque solid colour, if it paints one: no
    /// sprite, no partial fill, colour and alpha at one. A border only narrows it.
    /// </summary>
    public static bool OpaqueFace(Image image, RectTransform rt, float alpha, out UIRect face, out float radius)
    {
        face = rt.ScreenRect;
        float unit = MathF.Abs(rt.ScreenScale.Y);
        radius = image.CornerRadius * unit;
        if (image.Sprite != null || image.Filled || face.Width <= 0 || face.Height <= 0 ||
            DrawMath.ToRaylib(image.Color * image.Tint, alpha).A != 255)
        {
            return false;
        }

        float border = image.BorderWidth * unit;
        if (border > 0f)
        {
            face = new UIRect(face.X + border, face.Y + border, face.Width - 2 * border, face.Height - 2 * border);
            radius = MathF.Max(0f, radius - border);
        }

        return face.Width > 0 && face.Height > 0;
    }

    public void FillRect(UIRect rect, float radius, Color color, int viewHeight)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0)
        {
            return;
        }

        var r = DrawMath.ToRaylib(rect, viewHeight);
        float shorter = MathF.Min(rect.Width, rect.Height);
        bool large = color.A == 255 && rect.Width * rect.Height >= OpaqueFill.MinArea;
        if (radius <= 0.5f || shorter <= 1f)
        {
            if (large)
            {
                opaque.Begin();
            }

            Raylib.DrawRectangleRec(r, color);
            if (large)
            {
                opaque.End();
            }

            return;
        }

        int segments = Math.Clamp((int)(radius / 2f), 6, 24);

        // The off-screen target has no multisampling: a faint rim just outside the shape softens
        // the stair steps along the curves. Under a see-through shape it would thicken the whole face.
        if (color.A < 255)
        {
            Raylib.DrawRectangleRounded(r, Math.Min(1f, 2f * radius / shorter), segments, color);
            return;
        }

        var soft = new Color(color.R, color.G, color.B, (byte)(color.A * 0.4f));
        DrawRim(r, MathF.Min(radius, shorter / 2f), segments, soft);
        if (large)
        {
            opaque.Begin();
        }

        Raylib.DrawRectangleRounded(r, Math.Min(1f, 2f * radius / shorter), segments, color);
        if (large)
        {
            opaque.End();
        }
    }

    /// <summary>
    /// The soft rim of an opaque rounded rectangle: a band from just inside its outline to
    /// <see cref="RimWidth"/> outside it, round the same corner centres and on the same corner steps
    /// as Raylib's rounded rectangle, which is then drawn over it. It leaves the same pixels as a
    /// whole larger shape under the face would, but a panel's rim is a few thousand pixels where the
    /// larger shape blended every pixel of the panel once more.
    /// </summary>
    private static void DrawRim(Rectangle r, float radius, int segments, Color color)
    {
        float inner = MathF.Max(0f, radius - 1f), outer = radius + RimWidth;
        float left = r.X + radius, right = r.X + r.Width - radius;
        float top = r.Y + radius, bottom = r.Y + r.Height - radius;
        float step = 90f / segments;
        Rlgl.CheckRenderBatchLimit(4 * (4 * segments + 4));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Clockwise on screen from the left edge: each corner's arc, then the straight side to the next corner.
        Corner(left, top, 180f);
        Side(left, top, right, top, 270f);
        Corner(right, top, 270f);
        Side(right, top, right, bottom, 0f);
        Corner(right, bottom, 0f);
        Side(right, bottom, left, bottom, 90f);
        Corner(left, bottom, 90f);
        Side(left, bottom, left, top, 180f);
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Corner(float cx, float cy, float start)
        {
            for (int i = 0; i < segments; i++)
            {
                Band(cx, cy, start + i * step, cx, cy, start + (i + 1) * step);
            }
        }

        void Side(float ax, float ay, float bx, float by, float angle) => Band(ax, ay, angle, bx, by, angle);

        // One quad of the band from angle a round (ax, ay) to angle b round (bx, by), in Raylib's winding.
        void Band(float ax, float ay, float a, float bx, float by, float b)
        {
            var (sa, ca) = MathF.SinCos(a * (MathF.PI / 180f));
            var (sb, cb) = MathF.SinCos(b * (MathF.PI / 180f));
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(ax + ca * inner, ay + sa * inner);
            Rlgl.Vertex2f(bx + cb * inner, by + sb * inner);
            Rlgl.Vertex2f(bx + cb * outer, by + sb * outer);
            Rlgl.Vertex2f(ax + ca * outer, ay + sa * outer);
        }
    }

    private static UIRect FillPart(UIRect rect, Image image)
    {
        float f = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * f;
            return image.FillReversed ? new UIRect(rect.XMax - w, rect.Y, w, rect.Height) : new UIRect(rect.X, rect.Y, w, rect.Height);
        }

        float h = rect.Height * f;
        return image.FillReversed ? new UIRect(rect.X, rect.YMax - h, rect.Width, h) : new UIRect(rect.X, rect.Y, rect.Width, h);
    }

    private void DrawSprite(Image image, Sprite sprite, UIRect rect, Color tint, int viewHeight)
    {
        if (sprite.Texture.IsReleased)
        {
            return;
        }

        var gpu = textures.Get(sprite.Texture);
        var src = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        if (image.PreserveAspect && sprite.Width > 0 && sprite.Height > 0)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            float w = rect.Width, h = rect.Height;
            if (w / h > aspect)
            {
                w = h * aspect;
            }
            else
            {
                h = w / aspect;
            }

            rect = new UIRect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }

        if (image.Filled && image.FillMethod != FillMethod.Radial360)
        {
            var part = FillPart(rect, image);
            float fx = rect.Width > 0 ? part.Width / rect.Width : 0;
            float fy = rect.Height > 0 ? part.Height / rect.Height : 0;
            if (image.FillMethod == FillMethod.Horizontal)
            {
                float sw = src.Width * fx;
                src = image.FillReversed ? new Rectangle(src.X + src.Width - sw, src.Y, sw, src.Height) : new Rectangle(src.X, src.Y, sw, src.Height);
            }
            else
            {
                // Texture rows run downwards, the fill runs upwards.
                float sh = src.Height * fy;
                src = image.FillReversed ? new Rectangle(src.X, src.Y, src.Width, sh) : new Rectangle(src.X, src.Y + src.Height - sh, src.Width, sh);
            }

            rect = part;
        }

        Raylib.DrawTexturePro(gpu, src, DrawMath.ToRaylib(rect, viewHeight), Vector2.Zero, 0f, tint);
    }

    private static void DrawRadial(UIRect rect, float amount, bool reversed, Color tint, int viewHeight)
    {
        if (amount <= 0f)
        {
            return;
        }

        var c = rect.Center;
        var centre = new Vector2(c.X, viewHeight - c.Y);
        float radius = MathF.Min(rect.Width, rect.Height) / 2f;

        // Raylib angles run clockwise on screen from +X; the fill starts at the top.
        float sweep = 360f * amount;
        float start = reversed ? -90f - sweep : -90f;
        Raylib.DrawCircleSector(centre, radius, start, start + sweep, Math.Max(12, (int)(48 * amount)), tint);
    }
}
