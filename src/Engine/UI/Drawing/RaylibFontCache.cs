using Handful.Engine.Core;
using Raylib_cs;

namespace Handful.Engine.UI;

/// <summary>A font rasterised at one pixel size, with its advance widths kept on the managed side.</summary>
internal sealed class RasterFont : IGlyphAdvances
{
    private readonly Dictionary<int, float> advances = new();
    private readonly float fallback;

    public unsafe RasterFont(Font font)
    {
        Font = font;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            advances[g.Value] = adv;
        }

        fallback = advances.TryGetValue('?', out var q) ? q : font.BaseSize * 0.5f;
    }

    public Font Font { get; }

    public int PixelSize => Font.BaseSize;

    /// <summary>Scale for drawing at another pixel size.</summary>
    public float Scale { get; set; } = 1f;

    public float Advance(int codepoint) => (advances.TryGetValue(codepoint, out var a) ? a : fallback) * Scale;
}

/// <summary>
/// Fonts rasterised at the pixel sizes in use, so text is crisp at any view size. Sizes are
/// bucketed (exact up to 32 px, then steps of 4 px) to keep the number of atlases small.
/// </summary>
internal sealed class RaylibFontCache : IDisposable
{
    private readonly Dictionary<(UIFont, int), RasterFont?> fonts = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static int Bucket(float pixels)
    {
        int px = Math.Clamp((int)MathF.Round(pixels), 6, 320);
        return px <= 32 ? px : (px + 2) / 4 * 4;
    }

    /// <summary>The font rasterised near a pixel size, scaled to draw at that size; null when its file is missing.</summary>
    public RasterFont? Get(UIFont font, float pixels)
    {
        int bucket = Bucket(pixels);
        if (!fonts.TryGetValue((font, bucket), out var raster))
        {
            raster = Load(font, bucket);
            fonts[(font, bucket)] = raster;
        }

        if (raster != null)
        {
            raster.Scale = pixels / raster.PixelSize;
        }

        return raster;
    }

    private RasterFont? Load(UIFont font, int pixels)
    {
        var path = Assets.PathOf(font.AssetPath);
        if (!File.Exists(path))
        {
            if (reported.Add(path))
            {
                Log.Info($"UI: font file not found: {path}; labels fall back to the built-in font");
            }

            var builtIn = Raylib.GetFontDefault();
            return new RasterFont(builtIn);
        }

        var codepoints = font.Codepoints as int[] ?? font.Codepoints.ToArray();
        var f = Raylib.LoadFontEx(path, pixels, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        return new RasterFont(f);
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault();
        foreach (var raster in fonts.Values)
        {
            if (raster != null && raster.Font.Texture.Id != builtIn.Texture.Id)
            {
                Raylib.UnloadFont(raster.Font);
            }
        }

        fonts.Clear();
    }
}
