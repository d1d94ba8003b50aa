/*
 * Builds the scrolling list and its start button, then walks GameParameter.chanllengeLevelLists
 * and makes one card per set. Each card is a coloured box with a button, labels, dots, a dark
 * mask, a video badge and a selection mark, and the parts that change later are handed to its
 * EXLevelItemButton. The start button is made before the loop because every card keeps a reference
 * to it.
 */
using System.Globalization;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Prefabs;
using Handful.Game.Shop;

namespace Handful.Game.Modes.Challenge;

/// <summary>The shop's challenge list: one card per set, in set order, and the start button under them.</summary>
public static class ChallengeListBuilder
{
    public static readonly Vector2 SetCell = new(880f, 170f);

    /// <summary>Where a card's level dots start, from its left edge: past the "N LEVELS" count.</summary>
    private const float DotsFrom = 270f;

    /// <summary>
    /// Indexed by set number, so there must be at least as many colours here as there are sets.
    /// </summary>
    private static readonly Color[] SetColours = { Palette.Sky, Palette.Coral, Palette.Mint, Palette.Lilac, Palette.Sunny };

    public static (ScrollRect List, ChanllengeLevelItemStartButton Start) Build(Transform area, ShopUI shop)
    {
        // The bottom inset leaves room under the cards for the start button, which is 160 high.
        var list = ShopPanelBuilder.ScrollList(area, "_srEXLevel", SetCell, 1, bottomInset: 210f);
        var start = UiKit.Button("ChanllengeStartButton", list.Transform, new Vector2(0.5f, 0f), new Vector2(560f, 160f), new Vector2(0f, -180f), Palette.Mint, Palette.MintDark, "START", 80f);
        var startButton = start.GameObject.AddComponent<ChanllengeLevelItemStartButton>();
        start.GameObject.AddComponent<ButtonColor>().parentButton = start;

        for (int n = 0; n < GameParameter.chanllengeLevelLists.Count; n++)
        {
            var face = UiKit.Box("EXLevel" + n, list.Content!.Transform, new Vector2(0.5f), SetCell, Vector2.Zero, SetColours[n], 44f, 8f);
            var button = face.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            face.GameObject.AddComponent<PressSquash>();
            int scenes = GameParameter.chanllengeLevelLists[n].Length;
            var title = UiKit.Label("Title", face.Transform, new Vector2(0f, 0.5f), new Vector2(520f, 100f), new Vector2(40f, 18f), "CHALLENGE " + (n + 1).ToString(CultureInfo.InvariantCulture), 72f, Color.White, 6f);
            title.Alignment = TextAnchor.MiddleLeft;
            // With the pivot at the left, the x of 40 is where the text begins, not the middle of
            // the 520 wide label.
            title.RectTransform.Pivot = new Vector2(0f, 0.5f);
            var count = UiKit.Label("Levels", face.Transform, new Vector2(0f, 0.5f), new Vector2(520f, 60f), new Vector2(40f, -46f), scenes.ToString(CultureInfo.InvariantCulture) + " LEVELS", 44f, Color.White, 4f);
            count.Alignment = TextAnchor.MiddleLeft;
            count.RectTransform.Pivot = new Vector2(0f, 0.5f);
            // One dot a level, in line after the count, clear of the video badge at the right end.
            for (int s = 0; s < scenes; s++)
            {
                // Three levels put dots at 270, 308 and 346; each is 30 wide, which leaves a gap
                // of 8. They ignore touches so that a press reaches the card's button.
                UiKit.Disc("Dot", face.Transform, new Vector2(0f, 0.5f), 30f, new Vector2(DotsFrom + s * 38f, -46f), new Color(1f, 1f, 1f, 0.8f)).RaycastTarget = false;
            }

            // Covers the whole card to dim it while locked; UnLockItem disables it.
            var mask = UiKit.Box("Mask", face.Transform, new Vector2(0.5f), SetCell, Vector2.Zero, new Color(0.23f, 0.18f, 0.29f, 0.4f), 44f, 0f);
            // Without this the mask would catch the press, and a locked card could not be clicked
            // to play its video.
            mask.RaycastTarget = false;
            var ad = UiKit.Disc("AdIcon", face.Transform, new Vector2(1f, 0.5f), 110f, new Vector2(-40f, 0f), Palette.Coral, 4f);
            ad.RaycastTarget = false;
            HudBuilder.VideoBadge(ad.Transform, Vector2.Zero);
            var select = UiKit.Disc("SelectImg", face.Transform, new Vector2(0f, 1f), 64f, new Vector2(16f, -16f), Palette.Ink, 4f);
            select.BorderWidth = 10f;
            select.BorderColor = Color.White;
            select.RaycastTarget = false;
            // Hidden at first, so no card looks chosen before the player picks one.
            select.Enabled = false;

            var item = face.GameObject.AddComponent<EXLevelItemButton>();
            // Counts from zero, while the title shows one more: set 0 reads "CHALLENGE 1".
            item.chanllengeLevelNumber = n;
            item.shop = shop;
            item.AdIcon = ad.GameObject;
            item.Mask = mask;
            item.selectImg = select;
            // All cards share this one button, and the card chosen last decides which set it
            // holds.
            item.startButton = startButton;
        }

        return (list, startButton);
    }
}
