using System.Globalization;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Services.Panels;

/// <summary>
/// The desktop advert: a panel over the whole window with the advert's title, a countdown and a
/// close button. It reads the advert's own clock, which runs on unscaled time, so it keeps going
/// while the game underneath stands at time scale 0. The close button sits above the card's
/// top-right corner, a place the game's pages leave empty (over the reward buttons it would
/// turn a late click into a choice on the page), and a closing advert leaves an afterglow that
/// keeps a click meant for it off the page.
/// </summary>
public sealed class AdvertPanel : Component
{
    public const int SortOrder = 1000;

    /// <summary>The close button's size and its place from the view's top-right corner, in reference units.</summary>
    public static readonly Vector2 CloseSize = new(88f, 88f);
    public static readonly Vector2 CloseAt = new(-50f, -168f);

    [NotCopied] private DesktopAdNetwork? network;
    [NotCopied] private DesktopAdvert? advert;
    [NotCopied] private Text? countdown;
    private int shownSeconds = -1;

    public DesktopAdvert? Advert => advert;

    public Text? Countdown => countdown;

    public Button? CloseButton { get; private set; }

    /// <summary>Builds the panel for one advert; it destroys itself when the advert ends.</summary>
    public static AdvertPanel Open(DesktopAdNetwork network, DesktopAdvert advert)
    {
        var canvas = PanelKit.PersistentCanvas("AdvertCanvas", SortOrder);
        var root = canvas.Transform;
        PanelKit.Cover(root, "Backdrop", PanelKit.Dim);

        var card = PanelKit.Box(root, "Card", PanelKit.Cream, radius: 60f, shadow: 16f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 1160f), new Vector2(0f, 20f));
        var t = card.Transform;
        var title = PanelKit.Label(t, "Title", advert.Title, 84f, PanelKit.Ink);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 140f), new Vector2(0f, -140f));

        var screen = PanelKit.Box(t, "Screen", advert.Kind == AdvertKind.Rewarded ? PanelKit.Sky : PanelKit.Coral, radius: 40f);
        screen.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 600f), new Vector2(0f, -20f));
        var blurb = PanelKit.Label(screen.Transform, "Blurb", advert.Kind == AdvertKind.Rewarded ? "Watch to the end\nfor your reward" : "A word from\nour sponsors", 64f, Color.White);
        blurb.RectTransform.Stretch(30f);
        blurb.Outline = true;

        var count = PanelKit.Label(t, "Countdown", "", 72f, PanelKit.Ink);
        count.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800f, 110f), new Vector2(0f, 110f));

        var panel = canvas.GameObject.AddComponent<AdvertPanel>();
        panel.network = network;
        panel.advert = advert;
        panel.countdown = count;
        panel.CloseButton = PanelKit.Button(root, "CloseButton", "X", PanelKit.Coral, new Vector2(1f, 1f), CloseSize, CloseAt, network.CloseAdvert);
        panel.Refresh();
        return panel;
    }

    protected internal override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (advert == null || countdown == null)
        {
            return;
        }

        int seconds = advert.SecondsLeft;
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        string left = seconds.ToString(CultureInfo.InvariantCulture);
        countdown.Value = advert.Kind == AdvertKind.Rewarded ? "Reward in " + left + " s" : "Ends in " + left + " s";
    }

    /// <summary>Takes the panel down (the advert ended or was closed).</summary>
    public void Close()
    {
        advert = null;
        network = null;
        AdvertAfterglow.Leave();
        Destroy(GameObject);
    }
}
