/*
 * Builds the two start-up canvases: the loading screen with its title, bar and label, and the
 * splash that covers it. The splash has sort order 10 against 0, so it lies on top whichever is
 * built first. Both use the same Canvas, Cover and Title helpers. The code here only lays things
 * out; moving the bar and lifting the splash belong to the components it attaches.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core.Startup;

namespace Handful.Game.Scenes.Startup;

/// <summary>
/// What the player sees at start-up: a splash ("StartLoadingPanel") that lifts as soon as the
/// publisher SDK is ready, over the loading screen with the title, the rounded bar and its label.
/// </summary>
public static class LoadingScreen
{
    public static readonly Color Peach = Color.FromHex("#FFE3CF");
    public static readonly Color Blush = Color.FromHex("#FFD2B8");
    public static readonly Color Coral = Color.FromHex("#FF8A65");
    public static readonly Color Ink = Color.FromHex("#4A3448");

    /// <summary>
    /// Returns the component already wired to the slider and label, so the caller need not look
    /// either up.
    /// </summary>
    public static StartLoadingSlider BuildLoadingCanvas(SceneBuilder scene)
    {
        var canvas = Canvas(scene, "LoadingCanvas", 0);
        var root = canvas.Transform;
        Cover(root, "Background", Peach);
        Blob(root, "BlobTop", new Vector2(0.15f, 0.86f), 520f, Blush);
        Blob(root, "BlobRight", new Vector2(0.95f, 0.55f), 380f, Blush);
        Blob(root, "BlobLow", new Vector2(0.22f, 0.14f), 300f, Color.FromHex("#FFF1E6"));

        var title = Title(root, Coral);
        title.RectTransform.Place(new Vector2(0.5f, 0.6f), new Vector2(1000f, 300f));

        var track = UIObjects.Create<Image>("LoadingSlider", root);
        track.Color = new Color(1f, 1f, 1f, 0.9f);
        track.CornerRadius = 40f;
        track.ShadowOffset = 8f;
        track.RectTransform.Place(new Vector2(0.5f, 0.38f), new Vector2(760f, 80f));
        // The inset of 12 on each side leaves 56 of the track's 80 in height, so the fill's radius
        // of 28 rounds its ends fully, as 40 does for the track.
        var area = RectTransform.Create("FillArea", track.Transform);
        area.Stretch(12f);
        var fill = UIObjects.Create<Image>("Fill", area.Transform);
        fill.Color = Coral;
        fill.CornerRadius = 28f;
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        // A range of 0 to 100 lets the slider's value be read directly as the percentage the label
        // shows.
        slider.MaxValue = 100f;
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        // A bar that only shows progress: no greyed "disabled" look.
        slider.DisabledColor = Color.White;

        var label = UIObjects.Create<Text>("LoadingText", root);
        label.Value = "Loading...0%";
        label.FontSize = 64f;
        label.Color = Ink;
        // Shares the bar's anchor, then drops by 110: the bar reaches 40 below it and the label 50
        // above its own middle, which leaves a gap of 20.
        label.RectTransform.Place(new Vector2(0.5f, 0.38f), new Vector2(800f, 100f), new Vector2(0f, -110f));

        var bar = canvas.GameObject.AddComponent<StartLoadingSlider>();
        bar.loadingSlider = slider;
        bar.loadingSliderText = label;
        return bar;
    }

    public static void BuildSplash(SceneBuilder scene)
    {
        var canvas = Canvas(scene, "StartLoadingPanel", 10);
        canvas.GameObject.AddComponent<StartLoadingPanel>();
        var root = canvas.Transform;
        var cover = Cover(root, "Splash", Coral);
        // Cover turns ray-casts off, so the splash turns them back on to catch touches meant for
        // nothing beneath it.
        cover.RaycastTarget = true;
        var title = Title(root, Color.White);
        title.RectTransform.Place(new Vector2(0.5f, 0.55f), new Vector2(1000f, 300f));
        var hint = UIObjects.Create<Text>("Hint", root);
        hint.Value = "Getting things ready";
        hint.FontSize = 56f;
        hint.Color = new Color(1f, 1f, 1f, 0.85f);
        hint.RectTransform.Place(new Vector2(0.5f, 0.45f), new Vector2(900f, 90f));
    }

    private static Canvas Canvas(SceneBuilder scene, string name, int sortOrder)
    {
        var go = scene.Object(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    private static Image Cover(Transform parent, string name, Color color)
    {
        var image = UIObjects.Create<Image>(name, parent);
        image.Color = color;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>
    /// A square whose corner radius is half its side shows as a circle: a size of 520 gets a radius
    /// of 260. Both anchors sit on one point, so SizeDelta is the full size and the blob does not
    /// stretch with the screen.
    /// </summary>
    private static void Blob(Transform parent, string name, Vector2 anchor, float size, Color color)
    {
        var image = UIObjects.Create<Image>(name, parent);
        image.Color = color;
        image.CornerRadius = size * 0.5f;
        image.RaycastTarget = false;
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = anchor;
        image.RectTransform.SizeDelta = new Vector2(size, size);
    }

    /// <summary>
    /// Leaves placing to the caller, since the two screens set the title at different heights. The
    /// Ink outline is the same for the coral title and the white one.
    /// </summary>
    private static Text Title(Transform parent, Color color)
    {
        var title = UIObjects.Create<Text>("Title", parent);
        title.Value = "Handful";
        title.FontSize = 240f;
        title.Color = color;
        title.Outline = true;
        title.OutlineColor = Ink;
        title.OutlineWidth = 10f;
        title.Shadow = true;
        title.ShadowOffset = new Vector2(0f, -12f);
        return title;
    }
}
