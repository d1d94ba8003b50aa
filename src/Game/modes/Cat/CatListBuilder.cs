/*
 * Builds the list and wires it: the big button's component is made before the tiles because each
 * tile keeps a reference to it. The components then drive what is seen, so both faces of the big
 * button and all three badges of a tile are created here and switched on or off later from
 * progress. A tile's loop index serves as its level position, and Parts hands the list, button and
 * items back to the caller.
 */
using System.Globalization;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Prefabs;
using Handful.Game.Shop;

namespace Handful.Game.Modes.Cat;

/// <summary>The shop's cat list: the series button on top and one tile per cat level in a three-column grid.</summary>
public static class CatListBuilder
{
    public static readonly Vector2 TileCell = new(200f, 200f);

    public sealed record Parts(ScrollRect List, CatLevelBigButton BigButton, CatLevelItemButton[] Items);

    public static Parts Build(Transform area)
    {
        var list = ShopPanelBuilder.ScrollList(area, "_srCatLevel", TileCell, 3);
        // Lowers the list's top edge by 230 to free a strip for the series button.
        list.RectTransform.OffsetMax = new Vector2(0f, -230f);
        // The grid hangs from the left; the cat inset centres it for the screen's shape.
        var grid = list.Content!.GameObject.GetComponent<GridLayoutGroup>()!;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        // Three 200-wide cells and two gaps of 30 make a row 660 wide.
        grid.Spacing = new Vector2(30f, 30f);
        list.Content.GameObject.AddComponent<CatSkin>();

        // Parented to the list and not to its content, so it stays put while the tiles scroll; the
        // offset of 200 lifts it into the freed strip.
        var big = UiKit.Button("CatLevelBigButton", list.Transform, new Vector2(0.5f, 1f), new Vector2(760f, 180f), new Vector2(0f, 200f), Palette.Sunny, Palette.SunnyDark, string.Empty, 0f);
        var play = UiKit.Rect("StartObject", big.Transform, new Vector2(0.5f), new Vector2(760f, 180f));
        UiKit.Caption(play.Transform, "PLAY CATS", 84f);
        // Lies at the same place and size as StartObject; CatLevelBigButton shows one of the two
        // at a time.
        var video = UiKit.Rect("ADObject", big.Transform, new Vector2(0.5f), new Vector2(760f, 180f));
        var unlockCaption = UiKit.Label("Text", video.Transform, new Vector2(0.5f), new Vector2(520f, 150f), new Vector2(-60f, 0f), "UNLOCK MORE", 72f);
        unlockCaption.RaycastTarget = false;
        HudBuilder.VideoBadge(video.Transform, new Vector2(280f, 0f));
        var bigButton = big.GameObject.AddComponent<CatLevelBigButton>();
        bigButton.startObject = play.GameObject;
        bigButton.adObject = video.GameObject;

        // One tile per entry; the progress arrays must cover the same positions, since the tiles
        // index them directly.
        var items = new CatLevelItemButton[GameParameter.catLevelNumbers.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var face = UiKit.Box("CatLevel" + i, list.Content.Transform, new Vector2(0.5f), TileCell, Vector2.Zero, Palette.Peach, 50f, 8f);
            var button = face.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            face.GameObject.AddComponent<PressSquash>();
            CatFace(face.Transform);
            UiKit.Label("Number", face.Transform, new Vector2(0.5f, 0f), new Vector2(160f, 56f), new Vector2(0f, 6f), (i + 1).ToString(CultureInfo.InvariantCulture), 48f, Color.White, 5f);

            var item = face.GameObject.AddComponent<CatLevelItemButton>();
            // Zero-based, while the label shows i + 1: tile 0 reads 1.
            item.catLevelNumber = i;
            item.bigButton = bigButton;
            item.preLockIcon = Badge(face.Transform, "PreLockIcon", Palette.Ink, "LOCK", 34f);
            item.completeIcon = Badge(face.Transform, "CompleteIcon", Palette.Mint, "OK", 40f);
            item.inCompleteIcon = Badge(face.Transform, "InCompleteIcon", Palette.Coral, "GO", 40f);
            items[i] = item;
        }

        return new Parts(list, bigButton, items);
    }

    /// <summary>
    /// Decoration only: with RaycastTarget off on each piece, presses reach the tile's own button.
    /// The ears come before the head and the features after it, so that later pieces lie over
    /// earlier ones.
    /// </summary>
    private static void CatFace(Transform tile)
    {
        var colour = Color.FromHex("#F6A04D");
        UiKit.Box("EarL", tile, new Vector2(0.5f), new Vector2(44f, 60f), new Vector2(-36f, 50f), colour, 14f, 0f).RaycastTarget = false;
        UiKit.Box("EarR", tile, new Vector2(0.5f), new Vector2(44f, 60f), new Vector2(36f, 50f), colour, 14f, 0f).RaycastTarget = false;
        UiKit.Disc("Head", tile, new Vector2(0.5f), 116f, new Vector2(0f, 16f), colour).RaycastTarget = false;
        UiKit.Disc("EyeL", tile, new Vector2(0.5f), 20f, new Vector2(-24f, 26f), Palette.Ink).RaycastTarget = false;
        UiKit.Disc("EyeR", tile, new Vector2(0.5f), 20f, new Vector2(24f, 26f), Palette.Ink).RaycastTarget = false;
        UiKit.Disc("Nose", tile, new Vector2(0.5f), 16f, new Vector2(0f, 6f), Palette.Coral).RaycastTarget = false;
    }

    private static GameObject Badge(Transform tile, string name, Color colour, string mark, float size)
    {
        var disc = UiKit.Box(name, tile, new Vector2(1f, 1f), new Vector2(90f, 50f), new Vector2(-6f, -6f), colour, 30f, 4f);
        disc.RaycastTarget = false;
        UiKit.Caption(disc.Transform, mark, size, Color.White, 3f);
        // Starts hidden; InitCatLevelItem shows the one badge that fits the level's state.
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }
}
