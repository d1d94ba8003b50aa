/*
 * Asks the player for a rating in a modal card and reports back only that the card was closed. The
 * review service opens it and hands its caller a task; either button calls the service's
 * CloseDialog, which closes this dialog and then completes that task. A second launch while it is
 * open gets the same task and no second dialog.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Services.Panels;

/// <summary>The store's rating prompt as an in-game dialog; either answer closes it and nothing is kept.</summary>
public sealed class ReviewDialog : Component
{
    public const int SortOrder = 960;

    public Button? RateButton { get; private set; }

    public Button? LaterButton { get; private set; }

    public static ReviewDialog Open(DesktopReviewService service)
    {
        var canvas = PanelKit.PersistentCanvas("ReviewCanvas", SortOrder);
        var root = canvas.Transform;
        PanelKit.Cover(root, "Backdrop", PanelKit.Dim);
        var card = PanelKit.Box(root, "Card", PanelKit.Cream, radius: 60f, shadow: 16f);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(860f, 820f));
        var t = card.Transform;
        PanelKit.Label(t, "Title", "Enjoying the game?", 76f, PanelKit.Ink).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(780f, 130f), new Vector2(0f, -120f));
        // Five gold rating marks; the font has no star glyph.
        for (int i = 0; i < 5; i++)
        {
            var mark = PanelKit.Box(t, "Mark" + i, Color.FromHex("#FFC94D"), radius: 45f, shadow: 6f);
            // Centres the row on the middle mark: i = 0 to 4 gives x = -240, -120, 0, 120, 240,
            // leaving 30 between marks 90 wide. The radius of 45 makes them round.
            mark.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(90f, 90f), new Vector2((i - 2) * 120f, 70f));
        }

        var dialog = canvas.GameObject.AddComponent<ReviewDialog>();
        dialog.RateButton = PanelKit.Button(t, "RateButton", "Rate", PanelKit.Mint, new Vector2(0.5f, 0f), new Vector2(440f, 130f), new Vector2(0f, 230f), service.CloseDialog);
        dialog.LaterButton = PanelKit.Button(t, "LaterButton", "Not now", PanelKit.Coral, new Vector2(0.5f, 0f), new Vector2(440f, 110f), new Vector2(0f, 85f), service.CloseDialog);
        return dialog;
    }

    /// <summary>
    /// Destroys the whole canvas, since the component lives on its root object. It does not
    /// complete the launch task; only the service's CloseDialog does, so closing from elsewhere
    /// would leave the awaiting caller hanging.
    /// </summary>
    public void Close() => Destroy(GameObject);
}
