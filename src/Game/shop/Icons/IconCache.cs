using Handful.Engine.Rendering;
using Handful.Engine.UI;

namespace Handful.Game.Shop;

/// <summary>
/// Icons rendered from the 3D items, kept for the run: a skin, ring or band is photographed
/// (or read from the data folder) once and every later scene's shop and skin page reuse the
/// picture. Items are numbered skins first, then rings, then bands.
/// </summary>
public static class IconCache
{
    public static readonly Sprite?[] Skins = new Sprite?[ShopCatalogue.SkinCount];
    public static readonly Sprite?[] SkinsWhite = new Sprite?[ShopCatalogue.SkinCount];
    public static readonly Sprite?[] Rings = new Sprite?[ShopCatalogue.RingCount];
    public static readonly Sprite?[] Bands = new Sprite?[ShopCatalogue.BandCount];

    public static int Total => ShopCatalogue.SkinCount + ShopCatalogue.RingCount + ShopCatalogue.BandCount;

    /// <summary>Forgets every photo, so the next shop photographs again.</summary>
    public static void Clear()
    {
        Array.Clear(Skins);
        Array.Clear(SkinsWhite);
        Array.Clear(Rings);
        Array.Clear(Bands);
    }

    public static bool Complete =>
        Array.TrueForAll(Skins, s => s != null) && Array.TrueForAll(Rings, s => s != null) && Array.TrueForAll(Bands, s => s != null);

    public static bool Has(int item)
    {
        if (item < ShopCatalogue.SkinCount)
        {
            return Skins[item] != null;
        }

        item -= ShopCatalogue.SkinCount;
        return item < ShopCatalogue.RingCount ? Rings[item] != null : Bands[item - ShopCatalogue.RingCount] != null;
    }

    /// <summary>Keeps an item's photo (background already transparent); a skin also gets its white silhouette.</summary>
    public static void Set(int item, Texture photo)
    {
        photo.Clamp = true;
        var sprite = new Sprite(photo);
        if (item < ShopCatalogue.SkinCount)
        {
            Skins[item] = sprite;
            SkinsWhite[item] = new Sprite(Silhouette(photo));
        }
        else if (item < ShopCatalogue.SkinCount + ShopCatalogue.RingCount)
        {
            Rings[item - ShopCatalogue.SkinCount] = sprite;
        }
        else
        {
            Bands[item - ShopCatalogue.SkinCount - ShopCatalogue.RingCount] = sprite;
        }
    }

    private static Texture Silhouette(Texture photo)
    {
        var white = new Texture(photo.Width, photo.Height, photo.Name + "White") { Clamp = true };
        var src = photo.Pixels;
        var dst = white.Pixels;
        for (int i = 0; i < src.Length; i += 4)
        {
            dst[i] = dst[i + 1] = dst[i + 2] = 255;
            dst[i + 3] = src[i + 3];
        }

        white.Touch();
        return white;
    }
}
