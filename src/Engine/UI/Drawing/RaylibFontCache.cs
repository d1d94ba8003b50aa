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

    /// <summary>The cache's sweep count when it was last drawn with, to unload sizes gone out of use.</summary>
    public int LastUsed { get; set; }

    public int PixelSize => Font.BaseSize;

    /// <summary>Scale for drawing at another pixel size.</summary>
    public float Scale { get; set; } = 1f;

    public float Advance(int codepoint) => (advances.TryGetValue(codepoint, out var a) ? a : fallback) * Scale;
}

/// <summary>
/// Fonts rasterised at the pixel sizes in use, so text is crisp at any view size. Sizes are
/// bucketed (exact up to 32 px, then steps of 4 px) to keep the number of atlases small. A size
/// asked for only in passing (a label popping in or pulsing sweeps through dozens) is drawn
/// scaled from the nearest size already rasterised; only a size that stays is rasterised itself.
/// Rasterising one is a few milliseconds and an atlas of up to a few megabytes, so before this a
/// single pop-in cost a visible hitch and a run kept some thirty atlases. Sizes out of use for a
/// while are unloaded.
/// </summary>
internal sealed class RaylibFontCache : IDisposable
{
    /// <summary>Requests of one size between two sweeps before it is rasterised for itself (a few frames of a label that stays).</summary>
    private const int RequestsToRasterise = 12;

    /// <summary>Sweeps a size may go unused before it is unloaded.</summary>
    private const int SweepsToUnload = 2;

    private readonly Dictionary<(UIFont, int), RasterFont?> fonts = new();
    private readonly Dictionary<(UIFont, int), int> asked = new();
    private readonly List<(UIFont, int)> unused = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private int sweeps;

    /// <summary>Atlases loaded now (for measurements and tests).</summary>
    public int LoadedCount => fonts.Count;

    public static int Bucket(float pixels)
    {
        int px = Math.Clamp((int)MathF.Round(pixels), 6, 320);
        return px <= 32 ? px : (px + 2) / 4 * 4;
    }

    /// <summary>The font rasterised near a pixel size, scaled to draw at that size; null when its file is missing.</summary>
    public RasterFont? Get(UIFont font, float pixels)
    {
        int bucket = Bucket(pixels);
        var key = (font, bucket);
        if (!fonts.TryGetValue(key, out var raster))
        {
            int times = asked.GetValueOrDefault(key) + 1;
            raster = times < RequestsToRasterise ? StandIn(font, bucket) : null;
            if (raster == null)
            {
                raster = Load(font, bucket);
                fonts[key] = raster;
                asked.Remove(key);
            }
            else
            {
                asked[key] = times;
            }
        }

        if (raster != null)
        {
            raster.Scale = pixels / raster.PixelSize;
            raster.LastUsed = sweeps;
        }

        return raster;
    }

    /// <summary>The loaded size of the same font nearest in scale, preferring a larger one (scaling down stays sharp).</summary>
    private RasterFont? StandIn(UIFont font, int bucket)
    {
        RasterFont? best = null;
        float bestCost = float.MaxValue;
        foreach (var ((f, size), raster) in fonts)
        {
            if (raster == null || !ReferenceEquals(f, font))
            {
                continue;
            }

            float ratio = size / (float)bucket;
            float cost = ratio >= 1f ? ratio : 1.5f / ratio;
            if (cost < bestCost)
            {
                (best, bestCost) = (raster, cost);
            }
        }

        return best;
    }

    /// <summary>Unloads sizes not drawn with for a while and forgets passing requests. Call between frames' draws.</summary>
    public void Sweep()
    {
        sweeps++;
        asked.Clear();
        unused.Clear();
        foreach (var (key, raster) in fonts)
        {
            if (raster != null && sweeps - raster.LastUsed > SweepsToUnload)
            {
                unused.Add(key);
            }
        }

        foreach (var key in unused)
        {
            Unload(fonts[key]!);
            fonts.Remove(key);
        }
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
        DropGlyphImages(f);
        return new RasterFont(f);
    }

    /// <summary>
    /// Frees the glyph bitmaps raylib keeps beside the atlas: drawing reads only the atlas, and the
    /// bitmaps of a large size are megabytes. Unloading the font later frees the cleared pointers as nothing.
    /// </summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Image.Data != null)
            {
                Raylib.UnloadImage(font.Glyphs[i].Image);
                font.Glyphs[i].Image.Data = null;
            }
        }
    }

    private static void Unload(RasterFont raster)
    {
        if (raster.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(raster.Font);
        }
    }

    public void Dispose()
    {
        foreach (var raster in fonts.Values)
        {
            if (raster != null)
            {
                Unload(raster);
            }
        }

        fonts.Clear();
    }
}
