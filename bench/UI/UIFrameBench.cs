/*
 * Times UI frames on a page built in code, without running the rest of the host's frame. Setup
 * lets the host run a few frames, looks up the Play button, stores its centre on screen and warms
 * up. Each Frame call then flips the pointer state, begins input and clock frames and updates the
 * UI system. A press and its release take two calls, so the click counter rises at most once for
 * every two operations.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.UI;

namespace Handful.Bench.UI;

/// <summary>
/// The UI's per-frame work for a page of 40 widgets (buttons with labels, toggles in a group,
/// a slider, a grid of icons, a masked scroll list): layout of every canvas, the pointer hit test
/// and routing, tints. Each operation is one frame; the pointer alternates press and release on
/// a button, so clicks are routed too. Expected: no allocation.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBench
{
    private HeadlessHost host = null!;
    private UISystem ui = null!;
    private Vector2 buttonCentre;
    /// <summary>
    /// Pointer state of the last frame, kept between calls so that presses and releases alternate
    /// across measured operations.
    /// </summary>
    private bool held;
    private int clicks;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions
            {
                ScreenWidth = 540,
                ScreenHeight = 960,
                DataFolder = Path.Combine(Path.GetTempPath(), "handful-bench-ui"),
                EchoLogToConsole = false,
            },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "page", Build),
        });
        ui = host.Context.GetSystem<UISystem>();
        host.RunFrames(3);
        // The button is looked up only after the first frames, because the scene must be built and
        // laid out before its screen rectangle can be read.
        var play = World.Find("Play")!.GetComponent<Button>()!;
        play.OnClick.AddListener(() => clicks++);
        buttonCentre = play.RectTransform.ScreenRect.Center;
        // An even number of calls leaves the pointer released, so the first measured frame is a
        // press.
        for (int i = 0; i < 200; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int LayoutAndRouting()
    {
        Frame();
        // Returning the counter gives the benchmark a result that depends on the routed clicks.
        return clicks;
    }

    private void Frame()
    {
        held = !held;
        // The pointer is set before the input frame begins, and the UI updates last, so that it
        // sees this frame's pointer and time. The fixed 1/60 s step makes the work independent of
        // real time.
        host.Context.Input.SetPointer(held, buttonCentre);
        host.Context.Input.BeginFrame();
        host.Context.Clock.BeginFrame(1.0 / 60.0);
        ui.Update();
    }

    /// <summary>44 elements: 6 buttons with labels, 4 toggles, a slider with its fill, 12 grid icons, 8 list rows, a title and the panels holding them.</summary>
    internal static void Build(SceneBuilder b)
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var panel = RectTransform.Create("Panel", canvas.Transform);
        panel.Stretch(40);
        var bg = panel.GameObject.AddComponent<Image>();
        bg.CornerRadius = 60;
        panel.GameObject.AddComponent<CanvasGroup>();

        var title = UIObjects.Create<Text>("Title", panel.Transform);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900, 160), new Vector2(0, -40));
        // The colour tag makes the label use rich text, so the title is more than a plain string.
        title.Value = "SHOP <color=#FFCC00>SALE</color>";

        var buttons = RectTransform.Create("Buttons", panel.Transform);
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(960, 200), new Vector2(0, 60));
        buttons.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        for (int i = 0; i < 6; i++)
        {
            // Setup finds the first button by the name "Play"; renaming it here would break that
            // lookup.
            var rt = RectTransform.Create(i == 0 ? "Play" : "Button" + i, buttons.Transform);
            rt.SizeDelta = new Vector2(150, 150);
            rt.GameObject.AddComponent<Image>().CornerRadius = 40;
            rt.GameObject.AddComponent<Button>();
            var label = UIObjects.Create<Text>("Label", rt.Transform);
            label.RectTransform.Stretch();
            label.Value = "x" + (i + 1);
        }

        var group = panel.GameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < 4; i++)
        {
            var rt = RectTransform.Create("Tab" + i, panel.Transform);
            // The tabs are 220 wide and 240 apart, so they start at 20, 260, 500 and 740 with a
            // gap of 20.
            rt.Place(new Vector2(0f, 1f), new Vector2(220, 100), new Vector2(20 + 240 * i, -220));
            rt.GameObject.AddComponent<Image>();
            rt.GameObject.AddComponent<Toggle>().Group = group;
        }

        var bar = RectTransform.Create("Bar", panel.Transform);
        bar.Place(new Vector2(0.5f, 1f), new Vector2(900, 50), new Vector2(0, -360));
        bar.GameObject.AddComponent<Image>();
        var fill = RectTransform.Create("Fill", bar.Transform);
        fill.Stretch();
        fill.GameObject.AddComponent<Image>();
        var slider = bar.GameObject.AddComponent<Slider>();
        // The slider gets its fill before its value; both the bar and the fill carry an image.
        slider.FillRect = fill;
        slider.Value = 0.4f;

        var grid = RectTransform.Create("Grid", panel.Transform);
        grid.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 500));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Four columns take 20 + 4 x 200 + 3 x 20 = 880 of the 900 width, and the 12 icons then
        // need three rows, 3 x 150 + 2 x 20 = 490 of the 500 height.
        g.CellSize = new Vector2(200, 150);
        g.Spacing = new Vector2(20, 20);
        g.Padding = new Padding(Left: 20);
        for (int i = 0; i < 12; i++)
        {
            RectTransform.Create("Icon" + i, grid.Transform).GameObject.AddComponent<Image>();
        }

        var view = RectTransform.Create("List", panel.Transform);
        view.Place(new Vector2(0.5f, 0f), new Vector2(900, 400), new Vector2(0, 300));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Create("Content", view.Transform);
        // The content is anchored and pivoted at the top edge of the view and starts with no
        // height of its own; its size comes from the layout group and the size fitter.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>().ChildControlCross = true;
        content.GameObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        for (int i = 0; i < 8; i++)
        {
            var row = RectTransform.Create("Row" + i, content.Transform);
            // Eight rows of 100 add up to 800, twice the height of the 400 view, so the mask has
            // rows to clip and the list has a distance to scroll.
            row.SizeDelta = new Vector2(900, 100);
            row.GameObject.AddComponent<Image>();
        }
    }
}
