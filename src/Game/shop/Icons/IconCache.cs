using Handful.Engine.UI;

namespace Handful.Game.Shop;

/// <summary>
/// Icons rendered from the 3D items, kept for the run: a skin, ring or band is photographed
/// once and every later scene's shop and skin page reuse the picture.
/// </summary>
public static class IconCache
{
    public static readonly Sprite?[] Skins = new Sprite?[ShopCatalogue.SkinCount];
    public static readonly Sprite?[] SkinsWhite = new Sprite?[ShopCatalogue.SkinCount];
    public static readonly Sprite?[] Rings = new Sprite?[ShopCatalogue.RingCount];
    public static readonly Sprite?[] Bands = new Sprite?[ShopCatalogue.BandCount];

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
}
