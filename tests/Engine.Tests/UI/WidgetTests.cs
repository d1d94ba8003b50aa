/*
 * Tests the behaviour of toggles, sliders, text and scroll lists without drawing to a window. The
 * interactive tests build a scene in UITestHost, keep references to the widgets it creates, then
 * set values or send taps and drags and check state and recorded events. The text tests need no
 * host: they parse a Text directly and look at its plain form, colour slots or wrapped lines.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Carries the widgets out of the scene callback. Group and Toggles are null until
    /// UITestHost.Start has built the scene, and Events collects entries such as "0:on" in the
    /// order they are raised.
    /// </summary>
    private sealed class Tabs
    {
        public ToggleGroup Group = null!;
        public Toggle[] Toggles = null!;
        public List<string> Events = new();
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which also removes its data folder.
    /// </summary>
    private static (UITestHost Host, Tabs Tabs) StartTabs(bool allowSwitchOff)
    {
        var tabs = new Tabs();
        var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            tabs.Group = canvas.GameObject.AddComponent<ToggleGroup>();
            tabs.Group.AllowSwitchOff = allowSwitchOff;
            tabs.Toggles = new Toggle[3];
            for (int i = 0; i < 3; i++)
            {
                var rt = RectTransform.Create("Tab" + i, canvas.Transform);
                rt.Place(new Vector2(0, 0), new Vector2(200, 100), new Vector2(300 * i + 100, 100));
                rt.GameObject.AddComponent<Image>();
                var t = rt.GameObject.AddComponent<Toggle>();
                t.Group = tabs.Group;
                tabs.Toggles[i] = t;
            }
        });
        // Listeners are added only after the scene is built, so Events starts with nothing from
        // the setup.
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by all its lambdas, so without this copy every
            // event would be logged as tab 3.
            int k = i;
            tabs.Toggles[i].OnValueChanged.AddListener(v => tabs.Events.Add($"{k}:{(v ? "on" : "off")}"));
        }

        host.RunFrame();
        return (host, tabs);
    }

    /// <summary>
    /// Repeats the position given to Place in StartTabs, so tab 2 is tapped at (700, 100); change
    /// both together. With a zero anchor this is the tab's lower-left corner, on the very edge of
    /// its area.
    /// </summary>
    private static Vector2 TabCentre(int i) => new(300 * i + 100, 100);

    [Fact]
    public void Toggle_group_keeps_one_on_and_notifies_every_change()
    {
        var (host, tabs) = StartTabs(allowSwitchOff: false);
        using (host)
        {
            tabs.Toggles[0].IsOn = true;
            Assert.Equal(new[] { "0:on" }, tabs.Events);

            host.TapAt(TabCentre(2));
            // The order matters: the toggle that loses its place reports off before the tapped one
            // reports on.
            Assert.Equal(new[] { "0:on", "0:off", "2:on" }, tabs.Events);
            Assert.Same(tabs.Toggles[2], tabs.Group.FirstActiveToggle());

            // A tap on the one that is on does nothing; setting the same value does not notify.
            host.TapAt(TabCentre(2));
            tabs.Toggles[2].IsOn = true;
            Assert.Equal(3, tabs.Events.Count);

            // The group can still turn every toggle off, and says so.
            tabs.Group.SetAllTogglesOff();
            Assert.Equal("2:off", tabs.Events[^1]);
            Assert.False(tabs.Group.AnyTogglesOn());
            // Turning everything off must not loosen the group's own rule as a side effect.
            Assert.False(tabs.Group.AllowSwitchOff);

            tabs.Toggles[1].SetIsOnWithoutNotify(true);
            // Three earlier events plus "2:off" make four; the silent setter changes the state
            // without adding a fifth.
            Assert.Equal(4, tabs.Events.Count);
            Assert.True(tabs.Toggles[1].IsOn);
        }
    }

    [Fact]
    public void Hidden_toggles_leave_their_group_until_shown_again()
    {
        var (host, tabs) = StartTabs(allowSwitchOff: false);
        using (host)
        {
            tabs.Toggles[0].IsOn = true;
            tabs.Toggles[2].GameObject.SetActive(false);

            // Set alone: the visible one that is on stays on, and the hidden one still notifies.
            tabs.Toggles[2].IsOn = true;
            Assert.True(tabs.Toggles[0].IsOn);
            Assert.Equal(new[] { "0:on", "2:on" }, tabs.Events);
            // The hidden toggle has left the group's list, which is why turning it on did not
            // switch off tab 0.
            Assert.Equal(2, tabs.Group.Toggles.Count);

            // Turned off while still hidden, so it rejoins the group without a second active
            // toggle and the tap below really changes it from off to on.
            tabs.Toggles[2].IsOn = false;
            tabs.Toggles[2].GameObject.SetActive(true);
            host.TapAt(TabCentre(2));
            Assert.Equal(new[] { "0:on", "2:on", "2:off", "0:off", "2:on" }, tabs.Events);
        }
    }

    [Fact]
    public void Toggle_group_that_allows_all_off_lets_a_tap_turn_the_last_one_off()
    {
        var (host, tabs) = StartTabs(allowSwitchOff: true);
        using (host)
        {
            host.TapAt(TabCentre(1));
            host.TapAt(TabCentre(1));
            Assert.Equal(new[] { "1:on", "1:off" }, tabs.Events);
            Assert.False(tabs.Group.AnyTogglesOn());
        }
    }

    [Fact]
    public void Slider_clamps_notifies_and_points_its_fill_at_the_value()
    {
        Slider? slider = null;
        RectTransform? fill = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var rt = RectTransform.Create("Bar", canvas.Transform);
            rt.Place(new Vector2(0, 0), new Vector2(1000, 60), new Vector2(40, 100));
            rt.GameObject.AddComponent<Image>();
            fill = RectTransform.Create("Fill", rt.Transform);
            fill.Stretch();
            fill.GameObject.AddComponent<Image>();
            slider = rt.GameObject.AddComponent<Slider>();
            slider.FillRect = fill;
            slider.MaxValue = 100;
        });
        var seen = new List<float>();
        slider!.OnValueChanged.AddListener(seen.Add);
        slider.Value = 30;
        slider.Value = 250;
        slider.Value = 100;
        // 250 is clamped to 100 and reported as such; the following 100 equals the stored value
        // and raises nothing, so three assignments give two events.
        Assert.Equal(new[] { 30f, 100f }, seen);
        slider.Value = 25;
        host.RunFrame();
        // 25 of 100 puts the fill's right anchor at a quarter of the bar, and a quarter of 1000
        // units is the width of 250 checked next.
        Assert.Equal(new Vector2(0.25f, 1f), fill!.AnchorMax);
        Assert.Equal(250f, fill.ScreenRect.Width, 2);

        // Pressing along the bar sets the value; a progress bar turns this off.
        host.TapAt(new Vector2(40 + 800, 130));
        // The bar starts at x 40 and is 1000 wide, so a press 800 along it gives 80.
        Assert.Equal(80f, slider.Value, 2);
        slider.Interactable = false;
        // This press would give 10 if the slider still took input.
        host.TapAt(new Vector2(40 + 100, 130));
        Assert.Equal(80f, slider.Value, 2);
    }

    [Theory]
    [InlineData("LIGHT\\nTHE CANDLE", "LIGHT\nTHE CANDLE")]
    [InlineData("one\ntwo\r\nthree", "one\ntwo\nthree")]
    [InlineData("Tap <color=#FF0000>HERE</color>!", "Tap HERE!")]
    [InlineData("<b>Bold</b> <size=40>small</size>", "Bold small")]
    [InlineData("a < b and <unknown> stays", "a < b and <unknown> stays")]
    [InlineData("Café über", "Café über")]
    public void Text_reads_back_as_set_and_draws_markup_free(string value, string plain)
    {
        // Value must come back untouched, while PlainText has known tags removed, both kinds of
        // line break turned into a newline and unknown tags kept as text.
        var text = new Text { Value = value };
        Assert.Equal(value, text.Value);
        Assert.Equal(plain, text.PlainText);
    }

    [Fact]
    public void Colour_markup_colours_its_span_and_nests()
    {
        var text = new Text { Value = "a<color=#FF0000>b<color=#00FF00>c</color>d</color>e" };
        var p = text.Parsed;
        Assert.Equal("abcde", text.PlainText);
        // Only the first Count entries belong to this text. Slot 0 means no markup colour, and any
        // other slot is one more than its index in Palette.
        var slots = p.ColorSlots.Take(p.Count).ToArray();
        Assert.Equal(0, slots[0]);
        Assert.Equal(Color.Red, p.Palette[slots[1] - 1]);
        Assert.Equal(Color.Green, p.Palette[slots[2] - 1]);
        // Closing the inner tag returns to the enclosing red, not to the default colour.
        Assert.Equal(Color.Red, p.Palette[slots[3] - 1]);
        Assert.Equal(0, slots[4]);
    }

    /// <summary>
    /// Makes every character 10 wide, so a limit of 30 holds exactly three and the expected lines
    /// can be counted by hand.
    /// </summary>
    private sealed class FixedAdvance : IGlyphAdvances
    {
        public float Advance(int codepoint) => 10f;
    }

    /// <summary>
    /// At 75, "abc def" takes 70 and fits, but adding " ghi" would need 110. A word too long for
    /// the line is cut between letters, and the space at a wrap belongs to neither line.
    /// </summary>
    [Theory]
    [InlineData("abc def ghi", 75f, new[] { "abc def", "ghi" })]
    [InlineData("abc def ghi", 30f, new[] { "abc", "def", "ghi" })]
    [InlineData("abcdefgh", 30f, new[] { "abc", "def", "gh" })]
    [InlineData("ab\\ncd ef", 1000f, new[] { "ab", "cd ef" })]
    public void Lines_break_at_breaks_and_wrap_at_spaces(string value, float width, string[] expected)
    {
        var text = new Text { Value = value };
        var lines = new List<TextLine>();
        TextLayout.Lines(text.Parsed, new FixedAdvance(), 0f, width, true, lines);
        // Each line is a start and count into PlainText, not into Value, so markup does not shift
        // the positions.
        var got = lines.Select(l => text.PlainText.Substring(l.Start, l.Count)).ToArray();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Scroll_list_drags_its_content_clamps_and_cancels_the_pressed_click()
    {
        ScrollRect? scroll = null;
        RectTransform? content = null;
        Button? first = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var view = RectTransform.Create("View", canvas.Transform);
            view.Place(new Vector2(0, 0), new Vector2(600, 1000), new Vector2(0, 0));
            view.GameObject.AddComponent<Image>();
            view.GameObject.AddComponent<RectMask>();
            scroll = view.GameObject.AddComponent<ScrollRect>();
            // Without inertia the content stops where the pointer leaves it, which makes the
            // positions below exact.
            scroll.Inertia = false;
            content = RectTransform.Create("Content", view.Transform);
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            // With anchors and pivot at the top, the content grows downwards as the fitter sets
            // its height, so the first item stays at the top of the view.
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = Vector2.Zero;
            content.GameObject.AddComponent<VerticalLayoutGroup>().ChildControlCross = true;
            content.GameObject.AddComponent<ContentSizeFitter>();
            scroll.Content = content;
            for (int i = 0; i < 20; i++)
            {
                // Twenty items of 200 make content 4000 high in a view of 1000, leaving 3000 to
                // scroll.
                var item = UITestHost.AddButton(content.Transform, "Item" + i, new Vector2(0, 1), new Vector2(600, 200));
                first ??= item;
            }
        });
        int clicks = 0;
        first!.OnClick.AddListener(() => clicks++);
        host.RunFrames(2);
        Assert.Equal(4000f, content!.ScreenRect.Height, 1);
        Assert.Equal(1f, scroll!.VerticalNormalizedPosition, 3);

        // The press lands on the first item, which covers y 800 to 1000, so the button is a
        // candidate for a click until the drag takes over.
        host.PointerDown(new Vector2(300, 900));
        for (int y = 900; y <= 1300; y += 50)
        {
            host.PointerMove(new Vector2(300, y));
        }

        host.PointerUp();
        host.RunPointerQueue();
        host.RunFrames(2);
        Assert.Equal(0, clicks);
        // The pointer moved from 900 to 1300, so the content's top edge rises by the same 400 from
        // 1000.
        Assert.Equal(1000f + 400f, content.ScreenRect.YMax, 1);

        // Dragging far past the end stops at the bottom of the content.
        host.PointerDown(new Vector2(300, 100));
        host.PointerMove(new Vector2(300, 200));
        host.PointerMove(new Vector2(300, 5000));
        host.PointerUp();
        host.RunPointerQueue();
        host.RunFrames(2);
        // Only 2600 of scrolling was left, less than the drag asked for, so the content's lower
        // edge rests on the view's at 0.
        Assert.Equal(0f, content.ScreenRect.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // Back at the top, the first item is under (300, 900) again, and a plain tap shows that
        // the cancelled press did not stop later clicks.
        scroll.VerticalNormalizedPosition = 1f;
        host.RunFrame();
        host.TapAt(new Vector2(300, 900));
        Assert.Equal(1, clicks);
    }
}
