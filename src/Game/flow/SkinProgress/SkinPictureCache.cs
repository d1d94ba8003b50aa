using Handful.Engine.UI;
using Handful.Game.Shop;

namespace Handful.Game.Flow;

/// <summary>The earnable skins' pictures, painted once per run and shared by every scene's page.</summary>
public static class SkinPictureCache
{
    // Thread-safe, because the pictures are painted ahead on a worker while the game starts.
    private static readonly Lazy<Sprite?[]> coloured = new(() => SkinPictures.Coloured(ShopCatalogue.FirstRewardSkin, ShopCatalogue.LastRewardSkin));
    private static readonly Lazy<Sprite?[]> white = new(() => SkinPictures.White(ShopCatalogue.FirstRewardSkin, ShopCatalogue.LastRewardSkin));

    public static Sprite?[] Coloured => coloured.Value;

    public static Sprite?[] White => white.Value;
}
