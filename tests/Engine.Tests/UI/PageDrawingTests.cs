/*
 * Renders one page of widgets in a real window through Screenshots.Take and checks the picture by
 * sampling a few spots. Build lays the page out in reference units with the origin at the bottom
 * left, and the test's local function At turns such a point into shot pixels. The asserted spots
 * depend on the positions, sizes and colours set in Build, so moving or recolouring a sampled
 * widget means changing its check too. Title, tabs, grid and button are drawn along with the rest,
 * but no assertion samples them by themselves.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these windowed tests
/// take turns with the others marked "Window".
/// </summary>
[Collection("Window")]
public class PageDrawingTests
{
    private static readonly Color Cream = Color.FromHex("#FFF4E0");
    private static readonly Color Coral = Color.FromHex("#FF7A6B");
    private static readonly Color Mint = Color.FromHex("#5FD3A5");

    /// <summary>
    /// A shop-like page with every widget kind. Checks by pixels: the mask's top inset hides the
    /// upper part of the picture, a faded canvas group blends with what is below, a half-full bar
    /// is coloured only on its left half, and the later canvas draws over the earlier one.
    /// </summary>
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Page_of_widgets_draws_masks_fades_fills_and_sort_order()
    {
        // Take hands the setup its data folder, and the run is capped at four frames.
        var shot = Screenshots.Take(data => new HostSetup
        {
            Options = new EngineOptions
            {
                DataFolder = data,
                EchoLogToConsole = false,
            },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "page", Build),
            MaxFrames = 4,
        }, "ui-page");

        // The view is 540 x 960: half the reference, and y runs down in the shot.
        (double R, double G, double B) At(float refX, float refY) => shot.Mean((int)(refX / 2), (int)((1920 - refY) / 2), 2);

        // Masked picture: 400 x 400 at (100, 1100), top inset 200: its lower half shows, its upper half is panel.
        Assert.True(IsNear(At(300, 1150), Mint), "masked picture's visible half");
        // The frame covers y 1100 to 1500 and its mask cuts the top 200, so y 1450 lies in the cut
        // part and the page's cream shows there. Without the mask this spot would be mint.
        Assert.True(IsNear(At(300, 1450), Cream), "masked picture's hidden half");

        // Progress bar at half: coral on the left, track grey on the right.
        Assert.True(IsNear(At(300, 800), Coral), "bar fill");
        // The fill ends at x 540 and the bar at 980, so x 800 is bare track. The track's green is
        // about 209 against coral's 122, far outside the tolerance of 30.
        Assert.False(IsNear(At(800, 800), Coral), "bar beyond the fill");

        // A white card at half alpha over coral reads as a light coral.
        var faded = At(800, 1300);
        // Coral's green is 122 and white's is 255; an even mix gives about 188. The range leaves
        // out both ends, so it fails if the card is missing and also if it is drawn opaque.
        Assert.InRange(faded.G, 150, 235);

        // The overlay canvas (sort order 1) draws its badge over the page's bottom button.
        Assert.True(IsNear(At(540, 200), Color.FromHex("#FFD23F")), "badge on top");
    }

    /// <summary>
    /// The shot's means run from 0 to 255 while Color channels run from 0 to 1, hence the scaling.
    /// Each channel must be within the tolerance by itself, so a large error in one cannot be
    /// hidden by the other two.
    /// </summary>
    private static bool IsNear((double R, double G, double B) c, Color want, double tol = 30) =>
        Math.Abs(c.R - want.R * 255) < tol && Math.Abs(c.G - want.G * 255) < tol && Math.Abs(c.B - want.B * 255) < tol;

    /// <summary>
    /// Places widgets with RectTransform.Place(anchor, size, position). With a zero anchor the
    /// position is the widget's lower-left corner, which is how the sampled points in the test were
    /// worked out.
    /// </summary>
    private static void Build(SceneBuilder b)
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var page = RectTransform.Create("Page", canvas.Transform);
        page.Stretch();
        // This full-page cream is what the masked picture's hidden half is compared with.
        page.GameObject.AddComponent<Image>().Color = Cream;

        var title = UIObjects.Create<Text>("Title", page.Transform);
        // Anchored to the top middle, so the negative y moves the title down from the top edge.
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(1000, 200), new Vector2(0, -40));
        // The doubled backslash puts a backslash and an n into the string, not a newline; the text
        // parser turns that pair into a line break. Colour markup and accented letters go through
        // drawing in the same string.
        title.Value = "SHOP\\n<color=#FF7A6B>Crème brûlée</color> über";
        title.FontSize = 80;
        title.Color = Color.White;
        title.Outline = true;
        title.OutlineWidth = 6;
        title.Shadow = true;

        // A picture revealed from the bottom by a mask with a top inset.
        var frame = RectTransform.Create("Frame", page.Transform);
        frame.Place(Vector2.Zero, new Vector2(400, 400), new Vector2(100, 1100));
        // Takes 200 of the frame's 400 units off the top, leaving y 1100 to 1300 visible.
        frame.GameObject.AddComponent<RectMask>().Top = 200;
        var picture = RectTransform.Create("Picture", frame.Transform);
        picture.Stretch();
        var pic = picture.GameObject.AddComponent<Image>();
        pic.Color = Mint;
        pic.CornerRadius = 60;

        // A coral block with a half-transparent white card over it.
        var block = RectTransform.Create("Block", page.Transform);
        // Spans 600 to 1000 across and 1100 to 1500 up, so the sample at (800, 1300) is its
        // centre, where the card lies over it.
        block.Place(Vector2.Zero, new Vector2(400, 400), new Vector2(600, 1100));
        block.GameObject.AddComponent<Image>().Color = Coral;
        var card = RectTransform.Create("Card", block.Transform);
        card.Stretch(40);
        card.GameObject.AddComponent<Image>().CornerRadius = 30;
        // The fade comes from the group, not from the image's own colour, so this also covers
        // group alpha reaching the image on the same object.
        card.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        // A progress bar at half.
        var bar = RectTransform.Create("Bar", page.Transform);
        // Spans x 100 to 980 and y 760 to 840; both bar samples are taken at y 800, halfway up and
        // clear of the rounded ends.
        bar.Place(Vector2.Zero, new Vector2(880, 80), new Vector2(100, 760));
        var track = bar.GameObject.AddComponent<Image>();
        track.Color = new Color(0.85f, 0.82f, 0.78f);
        track.CornerRadius = 40;
        var fill = RectTransform.Create("Fill", bar.Transform);
        fill.Stretch();
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = Coral;
        fillImage.CornerRadius = 40;
        var slider = bar.GameObject.AddComponent<Slider>();
        // The slider sizes this child through its anchors: at 50 of 100 the fill covers 440 of the
        // 880 units and ends at x 540.
        slider.FillRect = fill;
        // Set before Value, because Value is clamped to the range that holds when it is assigned.
        slider.MaxValue = 100;
        slider.Value = 50;
        slider.Interactable = false;

        // Tabs in a group, and a grid of icons with a radial fill.
        var tabs = RectTransform.Create("Tabs", page.Transform);
        tabs.Place(new Vector2(0.5f, 0), new Vector2(900, 120), new Vector2(0, 560));
        var row = tabs.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Three tabs of 260 with two gaps of 30 take 840 of the row's 900 units.
        row.Spacing = 30;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < 3; i++)
        {
            var rt = RectTransform.Create("Tab" + i, tabs.Transform);
            rt.SizeDelta = new Vector2(260, 110);
            var img = rt.GameObject.AddComponent<Image>();
            img.Color = Color.FromHex("#8FB8FF");
            img.CornerRadius = 30;
            img.ShadowOffset = 8;
            var check = UIObjects.Create<Image>("On", rt.Transform);
            check.RectTransform.Stretch(12);
            check.Color = Color.FromHex("#3A7BEA");
            check.CornerRadius = 22;
            var t = rt.GameObject.AddComponent<Toggle>();
            t.Checkmark = check;
            t.Group = group;
            // Just the middle tab starts on, so the group begins with a single active toggle.
            t.IsOn = i == 1;
            var label = UIObjects.Create<Text>("Label", rt.Transform);
            label.RectTransform.Stretch();
            label.Value = new[] { "Skins", "Rings", "Bands" }[i];
            label.FontSize = 52;
            label.Outline = true;
        }

        var grid = RectTransform.Create("Grid", page.Transform);
        grid.Place(new Vector2(0.5f, 0), new Vector2(900, 200), new Vector2(0, 320));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(160, 160);
        g.Spacing = new Vector2(20, 20);
        // Five cells of 160, four gaps of 20 and this padding add up to exactly 900, the grid's
        // width, so all five icons fit in one row.
        g.Padding = new Padding(Left: 20);
        var texture = Checker();
        for (int i = 0; i < 5; i++)
        {
            var icon = RectTransform.Create("Icon" + i, grid.Transform).GameObject.AddComponent<Image>();
            if (i == 0)
            {
                icon.Sprite = new Sprite(texture);
            }
            else
            {
                icon.Color = Color.FromHex("#B48CFF");
                icon.Filled = true;
                // Icon 1 is a quarter radial, icon 2 half vertical, icon 3 three quarters
                // horizontal and icon 4 a full horizontal fill; icon 0 shows the texture instead.
                icon.FillMethod = i == 1 ? FillMethod.Radial360 : i == 2 ? FillMethod.Vertical : FillMethod.Horizontal;
                icon.FillAmount = 0.25f * i;
                icon.CornerRadius = 30;
            }
        }

        var play = RectTransform.Create("Play", page.Transform);
        play.Place(new Vector2(0.5f, 0), new Vector2(700, 180), new Vector2(0, 110));
        var playImage = play.GameObject.AddComponent<Image>();
        playImage.Color = Mint;
        playImage.CornerRadius = 90;
        playImage.ShadowOffset = 12;
        playImage.BorderWidth = 8;
        playImage.BorderColor = Color.White;
        play.GameObject.AddComponent<Button>();
        var playLabel = UIObjects.Create<Text>("Label", play.Transform);
        playLabel.RectTransform.Stretch();
        playLabel.Value = "NO THANKS";
        playLabel.FontSize = 70;
        playLabel.Outline = true;
        playLabel.OutlineWidth = 6;
        playLabel.OutlineColor = new Color(0f, 0f, 0f, 0.25f);

        var overlay = UIObjects.CreateCanvas("Overlay", sortOrder: 1);
        var badge = RectTransform.Create("Badge", overlay.Transform);
        // Covers 480 to 600 across and 140 to 260 up, wholly inside the Play button, so its centre
        // (540, 200) would show the button if the canvases were drawn in the wrong order.
        badge.Place(Vector2.Zero, new Vector2(120, 120), new Vector2(480, 140));
        var badgeImage = badge.GameObject.AddComponent<Image>();
        badgeImage.Color = Color.FromHex("#FFD23F");
        badgeImage.CornerRadius = 60;
    }

    private static Texture Checker()
    {
        var t = new Texture(32, 32, "Checker");
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 32; x++)
            {
                // Integer division groups pixels into squares of 8, and the parity of the two
                // square indices picks the colour: (0, 0) gives 0 and coral, (8, 0) gives 1 and
                // white, (8, 8) gives 2 and coral again.
                t.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? Color.FromHex("#FF7A6B") : Color.White);
            }
        }

        t.Touch();
        return t;
    }
}
