/*
 * Shows the privacy text over a dimmed, press-blocking backdrop and passes the player's choice to
 * the SDK. The panel keeps no answer itself: each button calls an SDK method, which updates its
 * own state and then calls Close here. The SDK opens a panel only when it holds none, so repeated
 * requests share one.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Services.Panels;

/// <summary>The publisher's privacy screen: accepting completes it; closing leaves it for next time.</summary>
public sealed class PrivacyPanel : Component
{
    public const int SortOrder = 950;

    public Button? AcceptButton { get; private set; }

    public Button? CloseButton { get; private set; }

    public static PrivacyPanel Open(DesktopPublisherSdk sdk)
    {
        var canvas = PanelKit.PersistentCanvas("PrivacyCanvas", SortOrder);
        var root = canvas.Transform;
        PanelKit.Cover(root, "Backdrop", PanelKit.Dim);
        var card = PanelKit.Box(root, "Card", PanelKit.Cream, radius: 60f, shadow: 16f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 1100f));
        var t = card.Transform;
        PanelKit.Label(t, "Title", "Your privacy", 84f, PanelKit.Ink).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 140f), new Vector2(0f, -130f));
        var body = PanelKit.Label(
            t,
            "Body",
            "We use your data to show adverts and to improve the game. You can read the full policy at any time from the settings.",
            52f,
            PanelKit.Ink);
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 520f), new Vector2(0f, 60f));

        var panel = canvas.GameObject.AddComponent<PrivacyPanel>();
        // Accepting posts the stored completion to the ticker after the panel is closed, whereas
        // "Not now" drops that completion without running it.
        panel.AcceptButton = PanelKit.Button(t, "AcceptButton", "Accept", PanelKit.Mint, new Vector2(0.5f, 0f), new Vector2(460f, 130f), new Vector2(0f, 250f), sdk.CompletePrivacyScreen);
        panel.CloseButton = PanelKit.Button(t, "CloseButton", "Not now", PanelKit.Coral, new Vector2(0.5f, 0f), new Vector2(460f, 110f), new Vector2(0f, 100f), sdk.DismissPrivacyScreen);
        return panel;
    }

    /// <summary>
    /// Meant to be reached through the SDK, which first clears its pending callback; called
    /// directly, it would leave IsPrivacyScreenOpen true.
    /// </summary>
    public void Close() => Destroy(GameObject);
}
