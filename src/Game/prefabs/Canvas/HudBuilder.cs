/*
 * Builds the widgets that lie over a level while it is played, in two steps because of drawing
 * order. CanvasSet calls Build first, so the hints and buttons end up beneath the pages, and
 * BuildCoinCounter after the pages, so the coins stay on top of them. VideoBadge is shared with
 * the complete page's ad buttons. Visibility is left to the UI controller and the components
 * attached here.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Prefabs;

/// <summary>What stays on screen while playing: retry and skip, the progress bar, the tip, the drag hint, and the coin counter.</summary>
public static class HudBuilder
{
    public sealed record Parts(Button Retry, Button Skip, ProgressBar Progress, Text Tip, Image HandHint);

    /// <summary>
    /// Icon is where flying coins land: CanvasSet hands it to the coin flight as its target.
    /// </summary>
    public sealed record CoinParts(RefreshGold Counter, RectTransform Icon);

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static Parts Build(Transform root, string tip)
    {
        var hint = UiKit.Disc("HandMoveUI", root, new Vector2(0.5f, 0.5f), 150f, new Vector2(0f, -260f), Color.White);
        hint.RaycastTarget = false;
        // The drag handle tints the hint grey or white (opaque) every frame; the see-through look lives here.
        hint.GameObject.AddComponent<CanvasGroup>().Alpha = 0.55f;
        // Only the image is turned off; the object stays active, so its group and pulse remain in
        // place for when the image is enabled.
        hint.Enabled = false;
        hint.GameObject.AddComponent<Pulse>().amount = 0.18f;

        var progress = BuildProgressBar(root);

        var tipText = UiKit.Label("TipText", root, TopCentre, new Vector2(960f, 120f), new Vector2(0f, -330f), tip, 80f);
        tipText.GameObject.AddComponent<TipText>();
        tipText.GameObject.SetActive(false);
        tipText.GameObject.AddComponent<PopIn>().from = 0.8f;

        var retry = UiKit.Button("RetryButton", root, TopRight, new Vector2(230f, 120f), new Vector2(-40f, -40f), Palette.Sky, Palette.SkyDark, "RETRY", 56f);
        retry.GameObject.AddComponent<RetryButton>();
        retry.GameObject.SetActive(false);

        // Sits below retry: that button ends 160 under the top edge and this one starts at 190.
        // The built-in caption is empty because the label is added separately, shifted left to
        // make room for the badge.
        var skip = UiKit.Button("SkipButton", root, TopRight, new Vector2(230f, 120f), new Vector2(-40f, -190f), Palette.Lilac, Palette.LilacDark, string.Empty, 0f);
        UiKit.Label("Text", skip.Transform, new Vector2(0.5f), new Vector2(150f, 90f), new Vector2(-22f, 0f), "SKIP", 56f);
        VideoBadge(skip.Transform, new Vector2(70f, 0f));
        skip.GameObject.AddComponent<SkipButton>();
        skip.GameObject.SetActive(false);

        return new Parts(retry, skip, progress, tipText, hint);
    }

    public static CoinParts BuildCoinCounter(Transform root)
    {
        var pill = UiKit.Box("CoinCounter", root, new Vector2(0f, 1f), new Vector2(300f, 100f), new Vector2(40f, -40f), new Color(0.23f, 0.18f, 0.29f, 0.45f), 50f, 0f);
        pill.RaycastTarget = false;
        // The coin spans 4 to 96 and the text starts at 104, left-aligned, so a growing number
        // extends away from the coin.
        var icon = UiKit.Coin("Coin", pill.Transform, new Vector2(0f, 0.5f), 92f, new Vector2(4f, 0f));
        var text = UiKit.Label("Text", pill.Transform, new Vector2(0f, 0.5f), new Vector2(190f, 90f), new Vector2(104f, 0f), "0", 64f, Palette.Sunny, 5f);
        text.Alignment = TextAnchor.MiddleLeft;
        var counter = pill.GameObject.AddComponent<RefreshGold>();
        counter.goldText = text;
        return new CoinParts(counter, icon);
    }

    /// <summary>The little "watch a video" mark on reward buttons.</summary>
    public static void VideoBadge(Transform parent, Vector2 position)
    {
        var body = UiKit.Box("Video", parent, new Vector2(0.5f), new Vector2(74f, 50f), position, Color.White, 12f, 0f);
        // The badge and its mark ignore raycasts, so a tap on them reaches the button underneath.
        body.RaycastTarget = false;
        var mark = UiKit.Label("Mark", body.Transform, new Vector2(0.5f), new Vector2(70f, 46f), Vector2.Zero, "AD", 36f, Palette.Ink, 0f);
        mark.RaycastTarget = false;
    }

    private static ProgressBar BuildProgressBar(Transform root)
    {
        var frame = UiKit.Box("ProgressBar", root, TopCentre, new Vector2(560f, 56f), new Vector2(0f, -200f), new Color(0.23f, 0.18f, 0.29f, 0.45f), 28f, 0f);
        frame.RaycastTarget = false;
        var area = UiKit.Stretch("Fill Area", frame.Transform, 8f);
        var fill = UiKit.Box("Fill", area.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Palette.Mint, 20f, 0f);
        fill.RaycastTarget = false;
        // The fill is made with zero size and takes its extent from the area, which is inset by 8
        // inside the frame.
        fill.RectTransform.Stretch();
        var slider = frame.GameObject.AddComponent<Slider>();
        // Display only: the player can't drag it.
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.FillRect = fill.RectTransform;
        // Set after the range so that 20 is read against 0 to 100, a fifth of the bar.
        slider.Value = 20f;
        frame.GameObject.AddComponent<CanvasGroup>();
        // Unlike retry and skip, the bar isn't deactivated here; ShowWhilePlaying is attached to
        // it, with a CanvasGroup added beforehand.
        frame.GameObject.AddComponent<ShowWhilePlaying>();
        var bar = frame.GameObject.AddComponent<ProgressBar>();
        bar.slider = slider;
        return bar;
    }
}
