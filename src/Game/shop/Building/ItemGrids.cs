/*
 * Fills the three item grids of the shop, one cell for each catalogue entry. SkinList and
 * OrnamentList each get an empty scroll list from ShopPanelBuilder, then loop over the item
 * numbers: Cell builds the parts common to all items, ItemIcons draws the picture into the icon
 * holder, and a button component on the cell's root receives the number, the price and references
 * to those parts. ShopPanelBuilder.Build later collects these components from the list's content,
 * so they must sit on objects below it.
 */
using System.Globalization;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;

namespace Handful.Game.Shop;

/// <summary>The skin, ring and band grids: one cell per item, in item-number order.</summary>
public static class ItemGrids
{
    public static readonly Vector2 SkinCell = new(206f, 262f);
    public static readonly Vector2 OrnamentCell = new(206f, 236f);

    public static ScrollRect SkinList(Transform area, ShopUI shop)
    {
        var list = ShopPanelBuilder.ScrollList(area, "_srSkin", SkinCell, 4);
        for (int i = 0; i < ShopCatalogue.SkinCount; i++)
        {
            var cell = Cell(list.Content!.Transform, "Skin" + i, SkinCell);
            ItemIcons.Skin(cell.Icon, i);
            var button = cell.Root.AddComponent<SkinItemButton>();
            // The loop index is the item's identity: the name, icon, price and reward check all
            // use the same i.
            button.skinNumber = i;
            button.shop = shop;
            button.price = ShopCatalogue.SkinPrice(i);
            // Decides whether the lock icons below are built. For other skins preLockImg and
            // adLockImg are not assigned here, so code using them must check isPreLock or null
            // first.
            button.isPreLock = ShopCatalogue.IsRewardSkin(i);
            button.Mask = cell.Mask;
            button.selectImg = cell.Select;
            button.PriceObject = cell.Price;
            button.priceText = cell.PriceText;
            if (button.isPreLock)
            {
                // Only reward skins have the two lock stages; gold skins show their price instead.
                button.preLockImg = StageIcon(cell.Root.Transform, "PreLock", "?", Palette.Lilac);
                button.adLockImg = VideoIcon(cell.Root.Transform);
            }
        }

        return list;
    }

    /// <summary>
    /// The ring flag picks the count, names, icon and price table together; mixing them would index
    /// one catalogue with the other's numbers.
    /// </summary>
    public static ScrollRect OrnamentList(Transform area, ShopUI shop, bool ring)
    {
        int count = ring ? ShopCatalogue.RingCount : ShopCatalogue.BandCount;
        var list = ShopPanelBuilder.ScrollList(area, ring ? "_srRing" : "_srBand", OrnamentCell, 4);
        for (int i = 0; i < count; i++)
        {
            var cell = Cell(list.Content!.Transform, (ring ? "Ring" : "Band") + i, OrnamentCell);
            if (ring)
            {
                ItemIcons.Ring(cell.Icon, i);
            }
            else
            {
                ItemIcons.Band(cell.Icon, i);
            }

            var button = cell.Root.AddComponent<OrnamentItemButton>();
            // Ring 2 and band 2 both carry ornamentNumber 2 on the same component type, so isRing
            // is what tells them apart.
            button.isRing = ring;
            button.ornamentNumber = i;
            button.shop = shop;
            button.price = ring ? ShopCatalogue.RingPrice(i) : ShopCatalogue.BandPrice(i);
            button.Mask = cell.Mask;
            button.selectImg = cell.Select;
            button.PriceObject = cell.Price;
            button.priceText = cell.PriceText;
        }

        return list;
    }

    /// <summary>The parts every item cell has: icon holder, lock cover, highlight frame and price badge.</summary>
    public sealed record CellParts(GameObject Root, Transform Icon, Image Mask, Image Select, GameObject Price, Text PriceText);

    /// <summary>
    /// Builds a cell with no knowledge of which item it holds; the caller draws into Icon and hands
    /// the other parts to its button component.
    /// </summary>
    public static CellParts Cell(Transform content, string name, Vector2 size)
    {
        var face = UiKit.Box(name, content, new Vector2(0.5f), size, Vector2.Zero, Color.White, 34f, 8f);
        face.ShadowColor = Palette.CardEdge;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.88f, 0.88f, 0.88f, 1f);
        face.GameObject.AddComponent<PressSquash>();

        // Both sides come from the width, so the holder is a square of 206 - 24 = 182 units in
        // skin and ornament cells alike, although their heights differ.
        var icon = UiKit.Rect("Icon", face.Transform, new Vector2(0.5f), new Vector2(size.X - 24f, size.X - 24f), new Vector2(0f, 16f));
        var mask = UiKit.Box("Mask", face.Transform, new Vector2(0.5f), size, Vector2.Zero, new Color(0.23f, 0.18f, 0.29f, 0.45f), 34f, 0f);
        // The mask is as large as the cell; if it took raycasts it would catch the presses meant
        // for the button on the face.
        mask.RaycastTarget = false;
        // One image, so disabling it hides the whole mark.
        var select = UiKit.Disc("SelectImg", face.Transform, new Vector2(0f, 1f), 58f, new Vector2(12f, -12f), Palette.Mint, 4f);
        select.BorderWidth = 9f;
        select.BorderColor = Color.White;
        select.RaycastTarget = false;
        // Cells start unselected; the frame is shown by enabling this image through the button's
        // selectImg.
        select.Enabled = false;

        var price = UiKit.Box("Price", face.Transform, new Vector2(0.5f, 0f), new Vector2(size.X - 30f, 62f), new Vector2(0f, 10f), Palette.Ink, 31f, 0f);
        price.RaycastTarget = false;
        UiKit.Coin("Coin", price.Transform, new Vector2(0f, 0.5f), 46f, new Vector2(10f, 0f));
        // In a 206-wide cell the badge is 176 wide: the label's 106, the coin's 46 and the offsets
        // of 10 and 12 add up to 174, so a wider label would run into the coin. The "0" stays
        // until priceText is written to.
        var priceText = UiKit.Label("PriceText", price.Transform, new Vector2(1f, 0.5f), new Vector2(size.X - 100f, 56f), new Vector2(-12f, 0f), "0", 44f, Palette.Sunny, 0f);
        priceText.Alignment = TextAnchor.MiddleRight;
        return new CellParts(face.GameObject, icon.Transform, mask, select, price.GameObject, priceText);
    }

    /// <summary>
    /// Returns the object hidden, so the caller only stores it and the lock stage is shown later by
    /// activating it.
    /// </summary>
    private static GameObject StageIcon(Transform cell, string name, string mark, Color color)
    {
        var disc = UiKit.Disc(name, cell, new Vector2(1f, 1f), 70f, new Vector2(-14f, -14f), color, 4f);
        disc.RaycastTarget = false;
        UiKit.Caption(disc.Transform, mark, 48f, Color.White, 4f);
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    private static GameObject VideoIcon(Transform cell)
    {
        // Uses the same bottom-centre anchor as the price badge, so the two overlap if both are
        // shown.
        var disc = UiKit.Disc("ADLock", cell, new Vector2(0.5f, 0f), 86f, new Vector2(0f, 12f), Palette.Coral, 4f);
        disc.RaycastTarget = false;
        HudBuilder.VideoBadge(disc.Transform, Vector2.Zero);
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    /// <summary>
    /// The invariant culture keeps the text the same under any device language, with no group
    /// separators: 1500 gives "1500".
    /// </summary>
    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
