/*
 * Checks which screen areas ViewOccluders.Collect reports for images in small headless scenes.
 * Each test builds its canvas through UITestHost, runs two frames and compares the collected list
 * with areas written as left, bottom, right, top in view pixels. The expected areas lie one pixel
 * inside the shape on every side, so a panel from 140 to 940 is reported as 141 to 939.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

/// <summary>Which images tell the 3D pass that they will paint over the view, and where.</summary>
public class ViewOccluderTests
{
    // An 800 x 1000 panel in the middle of the 1080 x 1920 view (one unit is one pixel): 140..940 by 460..1460.
    public static readonly TheoryData<string, Action<Image>, Vector4[]> Cases = new()
    {
        { "opaque, sharp corners", _ => { }, [new(141, 461, 939, 1459)] },
        { "rounded corners: a cross that misses them", i => i.CornerRadius = 50, [new(191, 461, 889, 1459), new(141, 511, 939, 1409)] },
        { "a border narrows it", i => i.BorderWidth = 20, [new(161, 481, 919, 1439)] },
        { "see-through colour", i => i.Color = Color.White.WithAlpha(0.98f), [] },
        { "see-through tint", i => i.Tint = new Color(1, 1, 1, 0.5f), [] },
        { "partly filled", i => { i.Filled = true; i.FillAmount = 0.5f; }, [] },
        { "disabled", i => i.Enabled = false, [] },
        { "faded by a canvas group", i => i.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f, [] },
        { "hidden by scale 0", i => i.Transform.LocalScale = Vector3.Zero, [] },
        { "too small to be worth a draw", i => i.RectTransform.SizeDelta = new Vector2(100, 100), [] },
    };

    /// <summary>
    /// Every case starts from the same opaque panel and changes it through its own action; an empty
    /// expected list means the panel must not be reported at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_fully_opaque_solid_faces_count(string name, Action<Image> vary, Vector4[] expected)
    {
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var rt = RectTransform.Create("Panel", canvas.Transform);
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2(800, 1000));
            // Runs while the scene is being built, so the variation is in place before the first
            // frame.
            vary(rt.GameObject.AddComponent<Image>());
        });
        host.RunFrames(2);

        var found = Collect(host);
        // Comparing the counts first keeps found[i] below within bounds and names the failing
        // case.
        Assert.True(expected.Length == found.Count, $"{name}: {found.Count} areas");
        for (int i = 0; i < expected.Length; i++)
        {
            // Areas are compared by index, so for rounded corners the tall area must come before
            // the wide one.
            Assert.True(Vector4.Distance(expected[i], found[i]) < 0.01f, $"{name}: {found[i]} instead of {expected[i]}");
        }
    }

    [Fact]
    public void A_panel_under_a_mask_counts_only_inside_the_mask()
    {
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var view = RectTransform.Create("List", canvas.Transform);
            view.Place(new Vector2(0.5f, 0.5f), new Vector2(600, 600));
            view.GameObject.AddComponent<RectMask>();
            var row = RectTransform.Create("Row", view.Transform);
            // Centred at y 960, the row spans 810 to 1110 and is wider than the mask. The mask
            // therefore limits the area across and the row limits it up and down.
            row.Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 300));
            row.GameObject.AddComponent<Image>();
        });
        host.RunFrames(2);

        // The mask spans 240..840 across; the row 700..1000 up.
        Assert.Equal([new Vector4(241, 811, 839, 1109)], Collect(host));
    }

    private static List<Vector4> Collect(UITestHost host)
    {
        var found = new List<Vector4>();
        ViewOccluders.Collect(host.Context.GetSystem<UISystem>().Canvases, found);
        return found;
    }
}
