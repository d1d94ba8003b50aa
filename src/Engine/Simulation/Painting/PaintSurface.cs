using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Painting;

/// <summary>What brushes do to a surface.</summary>
public enum PaintMode
{
    /// <summary>A dirt layer over the surface is wiped away where brushes pass.</summary>
    Wipe,

    /// <summary>Brushes lay their colour over the surface.</summary>
    Paint,
}

/// <summary>
/// A paint mask with the layer it shows: a texture the material draws over the surface. In wipe
/// mode the texture is the dirt, fading out by the mask; in paint mode it is the surface's colour
/// with each brush's colour blended in where it passes. Only the stamped texels are rewritten.
/// The layer can carry a picture (a dirt pattern, the bread's own texture) instead of a plain colour.
/// </summary>
public sealed class PaintSurface : IStampListener
{
    private readonly Texture? look;
    private byte[] layerAlpha = Array.Empty<byte>();
    private byte br, bg, bb;

    /// <param name="look">
    /// Optional picture of the layer (the dirt's pattern, the surface's own texture), tinted by
    /// <paramref name="layerColor"/> and sampled to the mask's size; plain colour when null.
    /// </param>
    public PaintSurface(int width, int height, PaintMode mode, Color layerColor, Texture? look = null)
    {
        Mask = new PaintMask(width, height);
        Texture = new Texture(width, height, "Paint layer");
        Mode = mode;
        LayerColor = layerColor;
        this.look = look;
        Reset();
    }

    public PaintMask Mask { get; }

    /// <summary>The layer to draw: the dirt (wipe) or the painted colours (paint).</summary>
    public Texture Texture { get; }

    public PaintMode Mode { get; }

    /// <summary>The dirt colour in wipe mode, the surface's own colour in paint mode.</summary>
    public Color LayerColor { get; }

    /// <summary>Back to untouched: the whole layer shown, the mask empty.</summary>
    public void Reset()
    {
        Mask.Clear();
        Mask.ResetDirty();
        int w = Texture.Width, h = Texture.Height;
        var px = Texture.Pixels;
        if (layerAlpha.Length != w * h)
        {
            layerAlpha = new byte[w * h];
        }

        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var c = LayerColor;
                if (look != null)
                {
                    c *= look.GetPixel(x * look.Width / w, y * look.Height / h);
                }

                int i = (y * w + x) * 4;
                px[i] = c.RByte;
                px[i + 1] = c.GByte;
                px[i + 2] = c.BByte;
                px[i + 3] = c.AByte;
                layerAlpha[y * w + x] = c.AByte;
            }
        }

        Texture.Touch();
    }

    public void Stamp(Vector2 uv, float radius, Color color, float strength = 1f, float hardness = 0.7f)
    {
        br = color.RByte;
        bg = color.GByte;
        bb = color.BByte;
        Mask.Stamp(uv, radius, strength, hardness, this);
        if (Mask.IsDirty)
        {
            Texture.Touch();
            Mask.ResetDirty();
        }
    }

    void IStampListener.Changed(int x, int y, byte value, float amount)
    {
        var px = Texture.Pixels;
        int i = (y * Texture.Width + x) * 4;
        if (Mode == PaintMode.Wipe)
        {
            px[i + 3] = (byte)(layerAlpha[y * Texture.Width + x] * (255 - value) / 255);
            return;
        }

        // Blend toward the brush by the stamp's own strength so overlapping colours mix.
        int a = (int)(Math.Clamp(amount, 0f, 1f) * 255);
        px[i] = (byte)(px[i] + (br - px[i]) * a / 255);
        px[i + 1] = (byte)(px[i + 1] + (bg - px[i + 1]) * a / 255);
        px[i + 2] = (byte)(px[i + 2] + (bb - px[i + 2]) * a / 255);
        px[i + 3] = 255;
    }
}
