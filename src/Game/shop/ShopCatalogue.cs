namespace Handful.Game.Shop;

/// <summary>What the shop sells: counts, prices and which skins are earned rather than bought.</summary>
public static class ShopCatalogue
{
    public const int SkinCount = 40;
    public const int RingCount = 10;
    public const int BandCount = 8;
    public const int FirstRewardSkin = 8;
    public const int LastRewardSkin = 27;

    /// <summary>Reward skins are earned on the skin-progress page and unlocked for a video; they carry no price.</summary>
    public static bool IsRewardSkin(int skin) => skin >= FirstRewardSkin && skin <= LastRewardSkin;

    /// <summary>Gold skins grow dearer along the list: the four starters are free, the last ones cost the most.</summary>
    public static int SkinPrice(int skin) => skin switch
    {
        < 4 => 0,
        < FirstRewardSkin => 300 + (skin - 4) * 100,
        <= LastRewardSkin => 0,
        _ => 800 + (skin - LastRewardSkin - 1) * 100,
    };

    public static int RingPrice(int ring) => ring == 0 ? 0 : 150 + ring * 50;

    public static int BandPrice(int band) => band == 0 ? 0 : 200 + band * 50;
}
