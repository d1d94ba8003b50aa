/*
 * Assembles the whole shop panel in code and wires it to its ShopUI component. Build creates that
 * component first, because the item lists store a reference to it, then adds the card, the tab
 * rows and the lists, and stores each in the matching ShopUI field. Item buttons are collected
 * only after the grids are filled. TabRow makes one row of toggles, and ScrollList makes the
 * hidden, empty list that the grids fill. The panel is deactivated at the end and its parts are
 * returned as ShopParts.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Modes.Cat;
using Handful.Game.Modes.Challenge;
using Handful.Game.Prefabs;

namespace Handful.Game.Shop;

/// <summary>
/// Builds the shop panel: a card with a close button, two tab rows over the same five lists
/// (the full row, and the row the partial layouts trim), the skin, ring and band grids and the
/// two level-set lists. The panel starts hidden; the UI controller shows it.
/// </summary>
public static class ShopPanelBuilder
{
    public const float CardWidth = 1000f;
    public const float CardHeight = 1560f;
    /// <summary>
    /// Measured down from the card's top edge. The tab rows start at -180 and are 130 high, so they
    /// end at -310 and leave a gap of 20; moving or enlarging the tabs means changing this too.
    /// </summary>
    public const float ListTop = -330f;

    /// <summary>
    /// The order is a contract: TabCaptions is read with the same index, and Build assigns the
    /// toggles to ShopUI fields by position. Inserting a name in the middle would shift the fields
    /// after it.
    /// </summary>
    private static readonly string[] TabNames = { "Skin", "Ring", "Band", "EXLevel", "CatLevel" };
    private static readonly string[] TabCaptions = { "SKINS", "RINGS", "BANDS", "CHALLENGE", "CATS" };

    public static ShopParts Build(Transform root)
    {
        var panelRect = UiKit.Stretch("ShopPanel", root);
        panelRect.GameObject.AddComponent<Image>().Color = Palette.Dim;
        var shop = panelRect.GameObject.AddComponent<ShopUI>();

        var card = UiKit.Box("Card", panelRect.Transform, new Vector2(0.5f), new Vector2(CardWidth, CardHeight), new Vector2(0f, -40f), Palette.Cream, 64f, 16f);
        UiKit.Label("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 150f), new Vector2(0f, -20f), "SHOP", 120f, Palette.Sunny, 9f);
        var close = UiKit.RoundButton("CloseButton", card.Transform, new Vector2(1f, 1f), 130f, new Vector2(-30f, -30f), Palette.Coral, Palette.CoralDark);
        UiKit.Caption(close.Transform, "X", 80f);
        shop._btnClose = close;

        // Both rows are placed at the same spot on the card, so they overlap when both are active.
        // The suffix keeps the object names distinct, such as _TogSkin and _TogSkin2.
        var (group1, tabs1) = TabRow(card.Transform, "TabGroup", string.Empty);
        var (group2, tabs2) = TabRow(card.Transform, "TabGroup2", "2");
        shop._TogGroup = group1;
        shop._TogGroup2 = group2;
        (shop._TogSkin, shop._TogRing, shop._TogBand, shop._TogEXLevel, shop._TogCatLevel) = (tabs1[0], tabs1[1], tabs1[2], tabs1[3], tabs1[4]);
        (shop._TogSkin2, shop._TogRing2, shop._TogBand2, shop._TogEXLevel2, shop._TogCatLevel2) = (tabs2[0], tabs2[1], tabs2[2], tabs2[3], tabs2[4]);

        // The height is 1560 - 330 - 40 = 1190, which leaves 40 units free at the bottom of the
        // card.
        var area = UiKit.Rect("Lists", card.Transform, new Vector2(0.5f, 1f), new Vector2(CardWidth - 60f, CardHeight + ListTop - 40f), new Vector2(0f, ListTop));
        // With the pivot on the top edge, the offset ListTop places the top of the area, not its
        // middle.
        area.Pivot = new Vector2(0.5f, 1f);

        shop._srSkin = ItemGrids.SkinList(area.Transform, shop);
        shop._srRing = ItemGrids.OrnamentList(area.Transform, shop, ring: true);
        shop._srBand = ItemGrids.OrnamentList(area.Transform, shop, ring: false);
        var (challengeList, startButton) = ChallengeListBuilder.Build(area.Transform, shop);
        shop._srEXLevel = challengeList;
        var cat = CatListBuilder.Build(area.Transform);
        shop._srCatLevel = cat.List;

        // The true argument includes inactive objects, which is needed because ScrollList returns
        // its lists deactivated. Nothing sorts the result, so the array keeps the order in which
        // the search visits the cells.
        shop.skinItemButtons = shop._srSkin.Content!.GameObject.GetComponentsInChildren<SkinItemButton>(true).ToArray();
        shop.ringItemButtons = shop._srRing.Content!.GameObject.GetComponentsInChildren<OrnamentItemButton>(true).ToArray();
        shop.bandItemButtons = shop._srBand.Content!.GameObject.GetComponentsInChildren<OrnamentItemButton>(true).ToArray();
        shop.exLevelItemButtons = challengeList.Content!.GameObject.GetComponentsInChildren<EXLevelItemButton>(true).ToArray();

        // The booth stands outside the canvas so it keeps working while the panel is hidden.
        new GameObject("IconStudio").AddComponent<IconStudio>().shop = shop;

        var back = panelRect.GameObject.AddComponent<StartShopCloseButton>();
        panelRect.GameObject.SetActive(false);
        return new ShopParts(shop, startButton, cat.BigButton, cat.Items, back);
    }

    private static (ToggleGroup Group, Toggle[] Tabs) TabRow(Transform card, string name, string suffix)
    {
        var row = UiKit.Rect(name, card, new Vector2(0.5f, 1f), new Vector2(CardWidth - 60f, 130f), new Vector2(0f, -180f));
        row.Pivot = new Vector2(0.5f, 1f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var group = row.GameObject.AddComponent<ToggleGroup>();
        // Lets the group have no tab on, which is the state here: no toggle is switched on while
        // the row is built.
        group.AllowSwitchOff = true;

        var tabs = new Toggle[TabNames.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Five tabs of 170 with four gaps of 12 take 898 of the row's 940 units, so a sixth of
            // this width would not fit.
            var tabImage = UiKit.Box("_Tog" + TabNames[i] + suffix, row.Transform, new Vector2(0.5f), new Vector2(170f, 120f), Vector2.Zero, Palette.Peach, 34f, 8f);
            UiKit.Caption(tabImage.Transform, TabCaptions[i], 40f, Color.White, 5f);
            var tag = tabImage.GameObject.AddComponent<ShopTag>();
            tag.tagImage = tabImage;
            // Replaces the peach given above, so a tab starts in the colour its ShopTag uses for
            // the unselected state.
            tabImage.Color = tag.unselectColor;
            var toggle = tabImage.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tabImage;
            toggle.Group = group;
            tabs[i] = toggle;
        }

        return (group, tabs);
    }

    /// <summary>A vertical scroll list filling the list area, with a grid of cells in its content.</summary>
    public static ScrollRect ScrollList(Transform area, string name, Vector2 cell, int columns, float bottomInset = 0f)
    {
        var list = UiKit.Stretch(name, area);
        // Raises only the lower edge, keeping a strip of that height free under the list; 0 fills
        // the whole area.
        list.OffsetMin = new Vector2(0f, bottomInset);
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        var viewport = UiKit.Stretch("Viewport", list.Transform);
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport.Transform);
        // Anchored along the viewport's top edge at full width, with a top pivot, so the content
        // grows downwards as rows are added. The zero SizeDelta adds nothing to that width, and
        // the fitter below supplies the height.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 0f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(18f, 22f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four columns of 206 with three gaps of 18 need 878 of the 940 available; a fifth would
        // need 1102.
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0f, 0f, 16f, 30f);
        // Without this the content would keep its zero height and there would be nothing to
        // scroll. Two rows of 262 with a gap of 22 give 546 plus the padding.
        content.GameObject.AddComponent<ContentSizeFitter>().FitHeight = true;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        // The lists stretch over one shared area, so each starts hidden and whoever picks a tab
        // must activate the right one.
        list.GameObject.SetActive(false);
        return scroll;
    }
}
