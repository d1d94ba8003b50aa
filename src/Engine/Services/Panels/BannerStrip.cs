/*
 * Builds the tappable advert strip that runs along the bottom edge of the window. Create puts the
 * strip on a canvas that outlives scene loads and wires a press anywhere on it to the network's
 * ClickBanner. The component sits on the canvas object itself, so Show toggles the strip, badge
 * and caption together without rebuilding them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Services.Panels;

/// <summary>The desktop banner: a slim strip along the bottom of the window, kept across scenes.</summary>
public sealed class BannerStrip : Component
{
    public const int SortOrder = 900;
    public const float Height = 150f;

    public static BannerStrip Create(DesktopAdNetwork network)
    {
        var canvas = PanelKit.PersistentCanvas("BannerCanvas", SortOrder);
        var strip = PanelKit.Box(canvas.Transform, "Banner", PanelKit.Ink);
        var rect = strip.RectTransform;
        // Anchors from (0,0) to (1,0) with a zero width delta make the strip span the parent's
        // full width at any window size; only Height is fixed.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, Height);
        rect.AnchoredPosition = Vector2.Zero;
        var button = strip.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(network.ClickBanner);

        var badge = PanelKit.Box(strip.Transform, "Badge", PanelKit.Mint, radius: 20f);
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(110f, 60f), new Vector2(40f, 0f));
        PanelKit.Label(badge.Transform, "Ad", "AD", 40f, Color.White).RectTransform.Stretch();
        var text = PanelKit.Label(strip.Transform, "Text", "Banner advert - tap to learn more", 48f, PanelKit.Cream, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        // The 190 left inset exceeds the badge's offset plus width, 40 + 110 = 150, so the caption
        // starts clear of it.
        text.RectTransform.OffsetMin = new Vector2(190f, 0f);
        return canvas.GameObject.AddComponent<BannerStrip>();
    }

    public void Show(bool visible) => GameObject.SetActive(visible);
}
