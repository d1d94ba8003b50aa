/*
 * Assembles the win page as one tree under the canvas root and hands back the parts that later
 * wiring needs. Build lays down the dimmed page, then the card with its reward and the alternative
 * ad buttons, then the decline button, the story row and the two extra pages, storing references
 * on the Complete component as it goes. SwingController supplies the looping clip that moves the
 * strip's cursor and reports multipliers to the slider button. Everything is created hidden or
 * under a hidden page, and Complete picks what to show later. The coin flight still needs its
 * target, which CanvasSet.Build assigns once the coin counter exists.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Modes.Plot;

namespace Handful.Game.Prefabs;

/// <summary>The complete page's parts a scene or a test may reach for.</summary>
public sealed record CompletePageParts(
    Complete Page,
    ADButtonWithSlider SliderButton,
    RectTransform Cursor,
    ADButtonWithPlus PlusButton,
    PlotProgressBar PlotRow,
    CoinFlight Flight);

/// <summary>
/// Builds the complete page: the gold page (reward, multiplier strip and button, decline), the
/// ×3 variant kept hidden, the story row for story scenes, and the skin-progress and offer pages.
/// </summary>
public static class CompletePageBuilder
{
    /// <summary>The strip's zones, left to right; the cursor swings over them and back.</summary>
    public static readonly int[] Zones = { 2, 3, 4, 3, 2 };

    /// <summary>
    /// Both the zone layout and the cursor's travel are derived from this width, so changing it
    /// moves the two together. With five zones, 760 gives 152 units per zone.
    /// </summary>
    public const float StripWidth = 760f;
    public const float SwingSeconds = 1.2f;

    /// <summary>
    /// Read with the same index as Zones, so it needs at least as many entries; a zone added there
    /// without a colour here would index past the end while the strip is built.
    /// </summary>
    private static readonly Color[] ZoneColours = { Palette.Sky, Palette.Lilac, Palette.Coral, Palette.Lilac, Palette.Sky };

    /// <summary>
    /// Sibling order decides what is drawn on top, so the order of the calls below is also the
    /// page's layering. The reward goes both into Complete and into the gold label, and the two
    /// agree because they come from the same argument.
    /// </summary>
    public static CompletePageParts Build(Transform root, int reward)
    {
        var pageRect = UiKit.Stretch("CompletePage", root);
        pageRect.GameObject.AddComponent<Image>().Color = Palette.Dim;
        var page = pageRect.GameObject.AddComponent<Complete>();
        page.completeAddNumber = reward;

        // Created before the title and card so that it glows behind them. The inner disc is a
        // child of this one, so it follows the pulse and goes away with it when CompleteFX is
        // switched off.
        var fx = UiKit.Disc("CompleteFX", pageRect.Transform, new Vector2(0.5f), 980f, new Vector2(0f, 250f), new Color(1f, 0.86f, 0.4f, 0.28f));
        fx.RaycastTarget = false;
        fx.GameObject.AddComponent<Pulse>().amount = 0.06f;
        UiKit.Disc("Glow", fx.Transform, new Vector2(0.5f), 640f, Vector2.Zero, new Color(1f, 0.93f, 0.6f, 0.35f)).RaycastTarget = false;
        page.CompleteFX = fx.GameObject;

        var title = UiKit.Label("Title", pageRect.Transform, new Vector2(0.5f), new Vector2(980f, 200f), new Vector2(0f, 600f), "AWESOME!", 170f, Palette.Sunny, 10f);
        title.GameObject.AddComponent<PopIn>();

        var card = UiKit.Box("Card", pageRect.Transform, new Vector2(0.5f), new Vector2(860f, 640f), new Vector2(0f, 60f), Palette.Cream, 60f, 16f);
        card.GameObject.AddComponent<PopIn>().delay = 0.05f;
        card.RaycastTarget = true;

        var gold = UiKit.Rect("Gold", card.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 200f), new Vector2(0f, -40f));
        var coin = UiKit.Coin("Coin", gold.Transform, new Vector2(0f, 0.5f), 170f, new Vector2(40f, 0f));
        var goldText = UiKit.Label("GoldText", gold.Transform, new Vector2(1f, 0.5f), new Vector2(360f, 170f), new Vector2(-20f, 0f), "+" + reward, 140f, Palette.Sunny, 9f);
        goldText.Alignment = TextAnchor.MiddleLeft;
        page.Gold = gold.GameObject;
        page.GoldText = goldText;

        // The slider, plain and plus buttons and the plus variant's continue button share one size
        // and position at the foot of the card. Only one of them can be up at a time without
        // overlapping, which is why they all start inactive.
        var (slider, cursor) = SliderButton(card.Transform);
        page.ADSliderButton = slider.GetComponent<Button>();

        var plain = UiKit.Button("ADButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 170f), new Vector2(0f, 60f), Palette.Mint, Palette.MintDark, "CLAIM x3", 76f);
        plain.GameObject.SetActive(false);
        page.ADButton = plain;

        var plus = PlusVariant(card.Transform, page);

        // The button's own face and shadow colours have zero alpha, so just the caption is seen,
        // while the button keeps its full 520 by 120 rectangle.
        var decline = UiKit.Button("NoADButton", pageRect.Transform, new Vector2(0.5f), new Vector2(520f, 120f), new Vector2(0f, -400f), new Color(1f, 1f, 1f, 0.0f), new Color(0f, 0f, 0f, 0f), string.Empty, 0f);
        UiKit.Caption(decline.Transform, "NO, THANKS", 64f, new Color(1f, 1f, 1f, 0.9f), 5f);
        page.NoADButton = decline;

        // The page shows its buttons by the level's kind when it opens; none shows before.
        decline.GameObject.SetActive(false);
        slider.GameObject.SetActive(false);

        // The row has the same size and offset as the card and is added after it, so when shown it
        // covers the card exactly.
        var row = PlotRow(pageRect.Transform);
        page.PlotGrogressBar = row.GameObject;

        SkinProgressPageBuilder.Build(pageRect.Transform, page);
        SpecialOfferPageBuilder.Build(pageRect.Transform, page);

        // Parented to the canvas root, not the page, so the layer stays active while the page is
        // hidden and draws above it. With ten coins the last starts after 9 × 0.01 = 0.09 s and
        // lands at about 0.41 s, inside the half second before the page moves on.
        var flight = CoinFlight.Build(root, 10);
        flight.from = coin;

        pageRect.GameObject.SetActive(false);
        return new CompletePageParts(page, slider, cursor, plus, row, flight);
    }

    /// <summary>
    /// Builds the button, its strip and the animator that drives the cursor. The clip finds the
    /// cursor by the path "Strip/Cursor" below the button, so renaming or reparenting either object
    /// breaks the swing unless SwingController changes too.
    /// </summary>
    private static (ADButtonWithSlider Button, RectTransform Cursor) SliderButton(Transform card)
    {
        var button = UiKit.Button("ADSliderButton", card, new Vector2(0.5f, 0f), new Vector2(600f, 170f), new Vector2(0f, 60f), Palette.Mint, Palette.MintDark, string.Empty, 0f);
        var text = UiKit.Label("Text", button.Transform, new Vector2(0.5f), new Vector2(380f, 130f), new Vector2(-50f, 0f), "+20", 96f);
        HudBuilder.VideoBadge(button.Transform, new Vector2(200f, 0f));

        // The strip rides above the button so the two read as one control.
        var strip = UiKit.Box("Strip", button.Transform, new Vector2(0.5f, 1f), new Vector2(StripWidth, 110f), new Vector2(0f, 180f), Palette.Track, 30f, 0f);
        strip.RaycastTarget = false;
        // 760 / 5 = 152 per zone. Each box is 8 narrower and shifted by 4, which leaves an even
        // gap: zone 1 runs from 156 to 300, zone 2 starts at 308.
        float zoneWidth = StripWidth / Zones.Length;
        for (int z = 0; z < Zones.Length; z++)
        {
            var zone = UiKit.Box("Zone" + z, strip.Transform, new Vector2(0f, 0.5f), new Vector2(zoneWidth - 8f, 90f), new Vector2(z * zoneWidth + 4f, 0f), ZoneColours[z], 22f, 0f);
            zone.RaycastTarget = false;
            UiKit.Caption(zone.Transform, "x" + Zones[z], 58f);
        }

        var cursor = UiKit.Box("Cursor", strip.Transform, new Vector2(0.5f, 0.5f), new Vector2(22f, 150f), Vector2.Zero, Palette.Ink, 11f, 0f);
        cursor.RaycastTarget = false;
        cursor.GameObject.AddComponent<SliderCursor>();
        var tip = UiKit.Disc("Head", cursor.Transform, new Vector2(0.5f, 1f), 44f, new Vector2(0f, 14f), Color.White, 0f);
        tip.RaycastTarget = false;

        // The clip's events call CursorSetNumber by name, so the animator and the
        // ADButtonWithSlider that owns the method sit on the same object.
        var animator = button.GameObject.AddComponent<Animator>();
        animator.Controller = SwingController();
        var component = button.GameObject.AddComponent<ADButtonWithSlider>();
        component.buttonText = text;
        return (component, cursor.RectTransform);
    }

    /// <summary>The cursor swings edge to edge and back, reporting each zone as it enters it.</summary>
    public static AnimatorController SwingController()
    {
        // 760 / 2 - 18 = 362 either side of the centre. The cursor is 22 wide, so its outer edge
        // stops at 373, 7 short of the strip's end.
        float half = StripWidth * 0.5f - 18f;
        // The last key, at 2.4 s, repeats the first position, so the loop restarts without a jump.
        var clip = new AnimationClip("CursorSwing", ClipWrapMode.Loop)
            .Property("Strip/Cursor", SliderCursor.AcrossProperty, (0f, -half), (SwingSeconds, half), (2f * SwingSeconds, -half));
        // One pass is split evenly over the zones: 1.2 / 5 = 0.24 s each.
        float zoneTime = SwingSeconds / Zones.Length;
        for (int z = 0; z < Zones.Length; z++)
        {
            // Way out: z = 3 fires at 0.72 s and reports Zones[3], which is 3.
            clip.Event(z * zoneTime, nameof(ADButtonWithSlider.CursorSetNumber), Zones[z]);
            // Way back: the index is mirrored because the cursor now meets the rightmost zone
            // first. z = 1 fires at 1.44 s and reports Zones[3]. The present table reads the same
            // both ways, but the mirroring keeps the reports right for an uneven one.
            clip.Event(SwingSeconds + z * zoneTime, nameof(ADButtonWithSlider.CursorSetNumber), Zones[Zones.Length - 1 - z]);
        }

        var controller = new AnimatorController();
        controller.DefaultState = controller.AddState("Swing", clip, ClipWrapMode.Loop);
        return controller;
    }

    /// <summary>
    /// The continue button lies in the same place as the plus button and is reachable through
    /// ContinueButton, so the component can swap one for the other.
    /// </summary>
    private static ADButtonWithPlus PlusVariant(Transform card, Complete page)
    {
        var plus = UiKit.Button("ADPlusButton", card, new Vector2(0.5f, 0f), new Vector2(600f, 170f), new Vector2(0f, 60f), Palette.Mint, Palette.MintDark, string.Empty, 0f);
        UiKit.Label("Text", plus.Transform, new Vector2(0.5f), new Vector2(380f, 130f), new Vector2(-50f, 0f), "+60", 96f);
        HudBuilder.VideoBadge(plus.Transform, new Vector2(200f, 0f));
        var component = plus.GameObject.AddComponent<ADButtonWithPlus>();
        var cont = UiKit.Button("ContinueButton", card, new Vector2(0.5f, 0f), new Vector2(600f, 170f), new Vector2(0f, 60f), Palette.Sky, Palette.SkyDark, "CONTINUE", 76f);
        cont.GameObject.AddComponent<ADButtonWithPlusContinue>();
        cont.GameObject.SetActive(false);
        component.ContinueButton = cont.GameObject;
        plus.GameObject.SetActive(false);
        page.ADPlusButton = plus;
        return component;
    }

    /// <summary>
    /// PlotProgressBar compares array positions with the story's scene index, so the icons must be
    /// stored in chapter order. At index 2, icons 0 to 2 show complete and icon 2 pulses.
    /// </summary>
    private static PlotProgressBar PlotRow(Transform page)
    {
        var row = UiKit.Box("PlotGrogressBar", page, new Vector2(0.5f), new Vector2(860f, 640f), new Vector2(0f, 60f), Palette.Cream, 60f, 16f);
        row.GameObject.AddComponent<PopIn>();
        UiKit.Label("Caption", row.Transform, new Vector2(0.5f, 1f), new Vector2(760f, 120f), new Vector2(0f, -40f), "STORY", 90f, Palette.Lilac, 7f);
        var bar = row.GameObject.AddComponent<PlotProgressBar>();
        var icons = new PlotProgressBarIcon[5];
        for (int i = 0; i < icons.Length; i++)
        {
            // Centres run from -300 to 300 in steps of 150, so the middle slot sits on the row's
            // centre and 130-wide slots keep 20 between them.
            var slot = UiKit.Rect("Chapter" + i, row.Transform, new Vector2(0.5f), new Vector2(130f), new Vector2((i - 2) * 150f, 90f));
            var icon = slot.GameObject.AddComponent<PlotProgressBarIcon>();
            // The two looks lie on the same spot and are both active here; PlotProgressBar.OnStart
            // leaves one of them showing.
            var done = UiKit.Disc("Complete", slot.Transform, new Vector2(0.5f), 120f, Vector2.Zero, Palette.Lilac, 8f);
            UiKit.Caption(done.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64f);
            var open = UiKit.Disc("Uncomplete", slot.Transform, new Vector2(0.5f), 120f, Vector2.Zero, Palette.Track, 0f);
            UiKit.Caption(open.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64f, Color.FromHex("#B3A294"), 0f);
            icon.completeIcon = done.GameObject;
            icon.uncompleteIcon = open.GameObject;
            icons[i] = icon;
        }

        bar.progressBarIcons = icons;
        var soon = UiKit.Label("NewChapterComingSoon", row.Transform, new Vector2(0.5f), new Vector2(760f, 90f), new Vector2(0f, -40f), "NEW CHAPTER COMING SOON", 54f, Palette.Ink, 0f);
        // Stays hidden unless PlotProgressBar.OnStart finds that this is the last chapter.
        soon.GameObject.SetActive(false);
        bar.NewChapterComingSoon = soon.GameObject;

        var cont = UiKit.Button("PlotContinueButton", row.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 170f), new Vector2(0f, 60f), Palette.Mint, Palette.MintDark, "CONTINUE", 80f);
        cont.GameObject.AddComponent<PlotContinueButton>();
        row.GameObject.SetActive(false);
        return bar;
    }
}
