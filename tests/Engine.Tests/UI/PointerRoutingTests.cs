/*
 * Checks which UI element a tap or press reaches, and what state buttons and the UI system are
 * left in. A test builds its canvas inside the callback given to UITestHost.Start, keeps the
 * widgets in captured locals, adds listeners that count clicks, then sends pointer input and
 * compares the counts. The counters run on through a test, so an expected value includes the
 * earlier taps. Points are view pixels with y growing upwards. At the default 1080 x 1920 view one
 * canvas unit is one pixel and the centre is (540, 960).
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// A 200 x 100 button placed 100 units in from the top-right corner. At each view size its
    /// rectangle in pixels follows from the canvas scale; taps just inside hit, just outside miss.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    [InlineData(1200, 1600)]
    public void Button_hit_area_follows_the_canvas_scale(int width, int height)
    {
        // Filled by the builder callback. Start has run that callback by the time it returns,
        // which is why the listener below can be added before any frame is run.
        Button? button = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            button = UITestHost.AddButton(canvas.Transform, "B", new Vector2(1, 1), new Vector2(200, 100), new Vector2(-100, -100));
        }, width, height);
        int clicks = 0;
        button!.OnClick.AddListener(() => clicks++);
        host.RunFrame();

        // Worked for 720 x 1600: the scale is sqrt(0.6667 * 0.8333) = 0.745, so right is 645.5 and
        // top is 1525.5. The button then covers about 496.4..645.5 across and 1450.9..1525.5 up.
        float s = Canvas.ScaleFor(Canvas.DefaultReferenceResolution, 0.5f, width, height);
        // Pivot at the top-right corner, 100 units in from both edges.
        float right = width - 100 * s, top = height - 100 * s;
        var expected = new UIRect(right - 200 * s, top - 100 * s, 200 * s, 100 * s);
        AssertRect(expected, button.RectTransform.ScreenRect);

        host.TapAt(expected.Center);
        Assert.Equal(1, clicks);
        // Two pixels left of the rectangle, then two pixels above it. Both miss, so the count
        // stays at 1.
        host.TapAt(new Vector2(expected.X - 2, expected.Center.Y));
        host.TapAt(new Vector2(expected.Center.X, expected.YMax + 2));
        Assert.Equal(1, clicks);
        // One pixel inside the lower right corner. Together with the misses this pins the hit area
        // to the scaled rectangle and not merely to something around its centre.
        host.TapAt(new Vector2(expected.XMax - 1, expected.Y + 1));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Scale_rule_blends_width_and_height_geometrically()
    {
        // The reference is 1080 x 1920, so half that size gives exactly 0.5. The second argument
        // weighs the two ratios: 0 takes width only, 1 takes height only.
        var r = Canvas.DefaultReferenceResolution;
        Assert.Equal(0.5f, Canvas.ScaleFor(r, 0.5f, 540, 960), 4);
        Assert.Equal(720f / 1080f, Canvas.ScaleFor(r, 0f, 720, 1600), 4);
        Assert.Equal(1600f / 1920f, Canvas.ScaleFor(r, 1f, 720, 1600), 4);
        // The geometric mean of 0.6667 and 0.8333 is 0.7454, while the plain average would be
        // 0.75. Four decimals are enough to tell the two rules apart.
        Assert.Equal(MathF.Sqrt(720f / 1080f * (1600f / 1920f)), Canvas.ScaleFor(r, 0.5f, 720, 1600), 4);
    }

    [Fact]
    public void Topmost_graphic_decides_and_blocks_what_lies_below()
    {
        Button? under = null, over = null;
        RectTransform? cover = null;
        CanvasGroup? coverGroup = null;
        Button? onTopCanvas = null;
        Canvas? top = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            // Covers 340..740 by 760..1160, so that each tap below lands on this button and on one
            // other element. Over starts at 640 and overlaps its right side.
            under = UITestHost.AddButton(canvas.Transform, "Under", new Vector2(0.5f, 0.5f), new Vector2(400, 400));
            over = UITestHost.AddButton(canvas.Transform, "Over", new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(200, 0));

            // A later sibling without a button: a panel that swallows taps.
            cover = RectTransform.Create("Cover", canvas.Transform);
            // Covers 340..440 by 910..1010, wholly inside Under. The Image added next is what
            // catches the tap; without a graphic there would be nothing to block with.
            cover.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(-150, 0));
            cover.GameObject.AddComponent<Image>();
            coverGroup = cover.GameObject.AddComponent<CanvasGroup>();

            top = UIObjects.CreateCanvas("Top", sortOrder: 5);
            // Covers 490..590 by 760..860, over the lower part of Under but clear of Over and the
            // cover. That leaves the order of the canvases as the only thing deciding the tap
            // there.
            onTopCanvas = UITestHost.AddButton(top.Transform, "OnTop", new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(0, -150));
        });
        int u = 0, o = 0, t = 0;
        under!.OnClick.AddListener(() => u++);
        over!.OnClick.AddListener(() => o++);
        onTopCanvas!.OnClick.AddListener(() => t++);
        host.RunFrame();
        var c = new Vector2(540, 960);

        host.TapAt(c + new Vector2(150, 0)); // both buttons: the later sibling wins
        Assert.Equal((0, 1), (u, o));
        host.TapAt(c + new Vector2(-150, 0)); // the cover blocks the button below
        Assert.Equal((0, 1), (u, o));
        // With its group no longer blocking, the cover is still drawn but lets the same tap fall
        // through to Under, so u goes from 0 to 1.
        coverGroup!.BlocksRaycasts = false;
        host.TapAt(c + new Vector2(-150, 0));
        Assert.Equal((1, 1), (u, o));
        host.TapAt(c + new Vector2(0, -150)); // the canvas sorted higher wins
        Assert.Equal((1, 1, 1), (u, o, t));
        // Moves the second canvas beneath the first while the game runs. The same point now
        // reaches Under, which shows that the order is not fixed when the canvas is made.
        top!.SortOrder = -1;
        host.TapAt(c + new Vector2(0, -150));
        Assert.Equal((2, 1, 1), (u, o, t));
    }

    [Fact]
    public void Click_needs_press_and_release_on_the_same_interactable_button()
    {
        Button? a = null, b2 = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            a = UITestHost.AddButton(canvas.Transform, "A", new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(-200, 0));
            b2 = UITestHost.AddButton(canvas.Transform, "B", new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(200, 0));
        });
        int ca = 0, cb = 0;
        a!.OnClick.AddListener(() => ca++);
        b2!.OnClick.AddListener(() => cb++);
        // The centres of the two buttons, which span 240..440 and 640..840, so moving from one to
        // the other leaves the first entirely.
        var pa = new Vector2(340, 960);
        var pb = new Vector2(740, 960);

        host.PointerDown(pa);
        host.RunFrame();
        Assert.True(a.IsPressed);
        Assert.Same(a, host.Context.GetSystem<UISystem>().Pressed);
        // Leaving the button with the pointer still down ends its pressed look. The release over B
        // then clicks neither: A was left, and B never got the press.
        host.PointerMove(pb);
        host.RunFrame();
        Assert.False(a.IsPressed);
        host.PointerUp();
        host.RunFrames(2);
        Assert.Equal((0, 0), (ca, cb));

        // Interactable is read when the pointer acts: off during the press, no click.
        host.PointerDown(pa);
        host.RunFrame();
        // Switched off between press and release, so the press was valid but the release finds a
        // button that may not click. Pressed must still be cleared, or the UI system would keep
        // holding a button after the pointer is up.
        a.Interactable = false;
        host.PointerUp();
        host.RunFrames(2);
        Assert.Equal(0, ca);
        Assert.Null(host.Context.GetSystem<UISystem>().Pressed);
        // A whole tap on a button that is already off is the other case: here even the press comes
        // too late.
        host.TapAt(pa);
        Assert.Equal(0, ca);
        a.Interactable = true;

        // Taps in quick succession count one by one and are not merged. It also shows that a
        // button switched on again has kept nothing from the cancelled press.
        for (int i = 0; i < 3; i++)
        {
            host.TapAt(pa);
        }

        Assert.Equal(3, ca);
    }

    [Fact]
    public void Presses_over_UI_still_reach_the_raw_pointer()
    {
        Button? a = null;
        var seen = new List<bool>();
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            a = UITestHost.AddButton(canvas.Transform, "A", new Vector2(0.5f, 0.5f), new Vector2(400, 400));
            // The probe is an ordinary scene object outside the canvas. It gets the test's own
            // list in place of its default one, so the test can read what the probe saw.
            b.Object("Probe").AddComponent<PointerProbe>().Seen = seen;
        });
        host.PointerDown(new Vector2(540, 960));
        host.RunFrame();
        // Game code polling Pointer.Down sees the press even though a button lies under it. Code
        // that wants to ignore such presses has PointerOverUI to ask, checked next.
        Assert.Contains(true, seen);
        Assert.True(host.Context.GetSystem<UISystem>().PointerOverUI);
    }

    [Fact]
    public void Hidden_inactive_and_disabled_elements_take_no_taps()
    {
        Button? a = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            a = UITestHost.AddButton(canvas.Transform, "A", new Vector2(0.5f, 0.5f), new Vector2(400, 400));
        });
        int n = 0;
        a!.OnClick.AddListener(() => n++);
        var c = new Vector2(540, 960);

        // Scale zero leaves the object active and its image enabled, so only the empty area can
        // keep the tap out.
        a.Transform.LocalScale = Vector3.Zero;
        host.TapAt(c);
        Assert.Equal(0, n);
        // Half scale shrinks the 400 unit button to 440..640 across. The tap at 690 would hit at
        // full size but misses now, and the one at 590 hits.
        a.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        host.TapAt(c + new Vector2(150, 0)); // outside the half-size button
        host.TapAt(c + new Vector2(50, 0));
        Assert.Equal(1, n);
        a.Transform.LocalScale = Vector3.One;

        // Three separate causes are tried in turn: inactive object, disabled image, image that is
        // no raycast target. The first two are undone before the next tap so that each tap tests
        // one cause alone. The final count of 1 covers all three.
        a.GameObject.SetActive(false);
        host.TapAt(c);
        a.GameObject.SetActive(true);
        a.GetComponent<Image>()!.Enabled = false;
        host.TapAt(c);
        a.GetComponent<Image>()!.Enabled = true;
        a.GetComponent<Image>()!.RaycastTarget = false;
        host.TapAt(c);
        Assert.Equal(1, n);
    }

    [Fact]
    public void Canvas_group_turns_off_interaction_below_it_and_tints_disabled()
    {
        Button? a = null;
        CanvasGroup? group = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var panel = RectTransform.Create("Panel", canvas.Transform);
            panel.Stretch();
            group = panel.GameObject.AddComponent<CanvasGroup>();
            a = UITestHost.AddButton(panel.Transform, "A", new Vector2(0.5f, 0.5f), new Vector2(400, 400));
        });
        int n = 0;
        a!.OnClick.AddListener(() => n++);
        // Only the group above the button changes; the button's own flag is left alone.
        // IsInteractable therefore has to take its ancestors into account, and the tint must
        // follow without the button being touched.
        group!.Interactable = false;
        host.TapAt(new Vector2(540, 960));
        Assert.Equal(0, n);
        Assert.False(a.IsInteractable);
        Assert.Equal(a.DisabledColor, a.TargetGraphic!.Tint);
        group.Interactable = true;
        host.TapAt(new Vector2(540, 960));
        Assert.Equal(1, n);
        Assert.Equal(a.HighlightedColor, a.TargetGraphic!.Tint); // the pointer still rests on it
    }

    [Fact]
    public void Templates_spawned_under_a_parent_work_with_their_own_listeners()
    {
        GameObject? template = null;
        RectTransform? list = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            list = RectTransform.Create("List", canvas.Transform);
            list.Stretch();
            var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
            group.Spacing = 10;
        });
        // The factory makes an item without a parent. Its place comes from the layout group of the
        // list it is later spawned under, so only its size is set here.
        host.Context.Resources.RegisterTemplate("Item", () =>
        {
            var rt = RectTransform.Create("Item");
            rt.SizeDelta = new Vector2(300, 100);
            rt.GameObject.AddComponent<Image>();
            rt.GameObject.AddComponent<Button>();
            return rt.GameObject;
        });
        template = host.Context.Resources.Load<GameObject>("Item")!;
        int templateClicks = 0;
        // Added before spawning on purpose: both copies carry this listener along, while those
        // added to a copy later belong to that copy only.
        template.GetComponent<Button>()!.OnClick.AddListener(() => templateClicks++);

        var first = World.Instantiate(template, list!.Transform);
        var second = World.Instantiate(template, list.Transform);
        int c1 = 0, c2 = 0;
        first.GetComponent<Button>()!.OnClick.AddListener(() => c1++);
        second.GetComponent<Button>()!.OnClick.AddListener(() => c2++);
        host.RunFrame();

        var r2 = second.GetComponent<RectTransform>()!.ScreenRect;
        // Items are stacked from the top of the 1920 view. The first takes 100 plus 10 spacing, so
        // the second has its top at 1810 and its lower edge at 1710.
        Assert.Equal(1920 - 110 - 100, r2.Y, 3);
        host.TapAt(r2.Center);
        Assert.Equal((0, 1), (c1, c2));
        // The listener added on the template before spawning was copied, not shared.
        Assert.Equal(1, templateClicks);
        // Adds 10 instead of 1, so a call that leaked from the second copy to the first would show
        // plainly in c1. It must stay 0.
        first.GetComponent<Button>()!.OnClick.AddListener(() => c1 += 10);
        host.TapAt(second.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal((0, 2), (c1, c2));
    }

    private sealed class PointerProbe : Component
    {
        public List<bool> Seen = new();

        /// <summary>
        /// Samples the raw pointer once per update, so the list grows by one entry each time and a
        /// test looks for any true entry rather than a given index.
        /// </summary>
        protected internal override void OnUpdate() => Seen.Add(Pointer.Down);
    }

    /// <summary>
    /// Compares position and size to a number of decimals, not exactly, because the expected values
    /// are worked out in a different order of float operations than the layout uses.
    /// </summary>
    internal static void AssertRect(UIRect expected, UIRect actual, int precision = 2)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
        Assert.Equal(expected.Width, actual.Width, precision);
        Assert.Equal(expected.Height, actual.Height, precision);
    }
}
