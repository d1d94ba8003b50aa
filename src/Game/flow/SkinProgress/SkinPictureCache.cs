using Handful.Engine.UI;
using Handful.Game.Shop;

namespace Handful.Game.Flow;

/// <summary>The earnable skins' pictures, painted once per run and shared by every scene's page.</summary>
public static class SkinPictureCache
{
    private static Sprite?[]? coloured;
    private static Sprite?[]? white;

    public static Sprite?[] Coloured => coloured ??= SkinPictures.Coloured(ShopCatalogue.FirstRewardSkin, ShopCatalogue.LastRewardSkin);

    public static Sprite?[] White => white ??= SkinPictures.White(ShopCatalogue.FirstRewardSkin, ShopCatalogue.LastRewardSkin);
}
