/*
 * Checks the rectangles that anchors, layout groups, the size fitter and masks produce. Apart from
 * the offset round trip on a loose RectTransform, the tests build a small tree under a canvas
 * through UITestHost, run frames so the layout is worked out, and compare ScreenRect or Clip with
 * numbers done by hand. Coordinates start at the bottom-left with y upwards. When a test changes
 * the tree, it runs another frame before reading the new rectangle.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using static Handful.Engine.Tests.UI.PointerRoutingTests;

namespace Handful.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>Builds one element under a 1080 x 1920 canvas (scale 1) and returns its resolved screen rectangle.</summary>
    private static UIRect Resolve(Action<RectTransform> setup, Action<RectTransform>? parentSetup = null)
    {
        RectTransform? rt = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var parent = RectTransform.Create("Parent", canvas.Transform);
            parent.Stretch();
            parentSetup?.Invoke(parent);
            rt = RectTransform.Create("Child", parent.Transform);
            setup(rt);
        });
        host.RunFrame();
        return rt!.ScreenRect;
    }

    /// <summary>
    /// Place takes anchor, size and position, and the pivot follows the anchor: the centred case
    /// gives 540 - 100 = 440 and 960 - 50 = 910, while the corner case has its own bottom-left at
    /// (10, 20).
    /// </summary>
    public static TheoryData<string, Action<RectTransform>, UIRect> Cases => new()
    {
        { "centred fixed size", r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100)), new UIRect(440, 910, 200, 100) },
        { "bottom-left corner with position", r => r.Place(Vector2.Zero, new Vector2(200, 100), new Vector2(10, 20)), new UIRect(10, 20, 200, 100) },
        { "stretched with inset", r => r.Stretch(40), new UIRect(40, 40, 1000, 1840) },
        {
            "top strip from anchors and offsets", r =>
            {
                // Both anchors lie on the parent's top edge, so the offsets count from there: left
                // 20, right 1080 - 20 = 1060, bottom 1920 - 300 = 1620, top 1920 - 100 = 1820. The
                // offsets come last because a later change of pivot would move the rectangle, as
                // the next case shows.
                r.AnchorMin = new Vector2(0, 1);
                r.AnchorMax = new Vector2(1, 1);
                r.Pivot = new Vector2(0.5f, 1);
                r.OffsetMin = new Vector2(20, -300);
                r.OffsetMax = new Vector2(-20, -100);
            }, new UIRect(20, 1620, 1040, 200)
        },
        {
            "pivot off centre", r =>
            {
                r.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100));
                // The anchor point stays at (540, 960) and the rectangle now hangs from it by its
                // top-left corner, so its bottom is 960 - 100 = 860.
                r.Pivot = new Vector2(0, 1);
            }, new UIRect(540, 860, 200, 100)
        },
        {
            "scaled about its pivot", r =>
            {
                r.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100));
                // 200 x 100 becomes 400 x 50 about the unmoved centre: 540 - 200 = 340 and 960 -
                // 25 = 935.
                r.Transform.LocalScale = new Vector3(2, 0.5f, 1);
            }, new UIRect(340, 935, 400, 50)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_resolves_from_anchors_pivot_size_and_scale(string name, Action<RectTransform> setup, UIRect expected)
    {
        _ = name;
        AssertRect(expected, Resolve(setup));
    }

    [Fact]
    public void Parent_scale_carries_to_children_and_offsets_round_trip()
    {
        // In the parent's own units the child's left edge is 1080 - 50 - 100 = 930 and its bottom
        // 1920 - 50 - 100 = 1770; the parent's scale then halves its size to 50 x 50.
        var child = Resolve(
            r => r.Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-50, -50)),
            p => p.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1));
        // The parent covers the canvas and shrinks about its centre to 540 x 960 at (270, 480);
        // the child's top-right pivot sits 50 units in from the parent's corner.
        AssertRect(new UIRect(270 + 0.5f * 930, 480 + 0.5f * 1770, 50, 50), child);

        // The offsets need no canvas or parent. The uneven pivot catches arithmetic that holds
        // only for a centred one, and SizeDelta has to equal OffsetMax - OffsetMin: (-11 - 5, -13
        // - 7) = (-16, -20).
        var rt = new RectTransform();
        rt.AnchorMin = new Vector2(0.2f, 0.1f);
        rt.AnchorMax = new Vector2(0.8f, 0.9f);
        rt.Pivot = new Vector2(0.3f, 0.7f);
        rt.OffsetMin = new Vector2(5, 7);
        rt.OffsetMax = new Vector2(-11, -13);
        Assert.True(Vector2.Distance(new Vector2(5, 7), rt.OffsetMin) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(-11, -13), rt.OffsetMax) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(-16, -20), rt.SizeDelta) < 1e-4f);
    }

    [Fact]
    public void Plain_objects_pass_their_parent_rectangle_to_their_children()
    {
        RectTransform? child = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var panel = RectTransform.Create("Panel", canvas.Transform);
            panel.Place(Vector2.Zero, new Vector2(400, 300), new Vector2(100, 100));
            // Folder is given no RectTransform here, so Child has to stretch over Panel's 400 x
            // 300 at (100, 100), less 10 on each side.
            var folder = b.Object("Folder", panel.Transform);
            child = RectTransform.Create("Child", folder.Transform);
            child.Stretch(10);
        });
        host.RunFrame();
        AssertRect(new UIRect(110, 110, 380, 280), child!.ScreenRect);
    }

    [Fact]
    public void Position_in_pixels_reads_and_moves_the_pivot()
    {
        RectTransform? rt = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            rt = RectTransform.Create("Marker", canvas.Transform);
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2(60, 60));
        }, 540, 960);
        host.RunFrame();
        Assert.Equal(new Vector2(270, 480), rt!.Position);
        // At 540 x 960 a unit is half a pixel, so the 60 unit marker reaches 15 pixels to each
        // side of its pivot: 100 - 15 = 85 and 700 - 15 = 685.
        rt.Position = new Vector2(100, 700);
        host.RunFrame();
        Assert.Equal(new Vector2(100, 700), rt.Position);
        AssertRect(new UIRect(85, 685, 30, 30), rt.ScreenRect);
    }

    [Fact]
    public void Layout_groups_place_children_with_padding_spacing_and_cells()
    {
        var rows = new List<RectTransform>();
        var cells = new List<RectTransform>();
        var line = new List<RectTransform>();
        RectTransform? content = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");

            var column = RectTransform.Create("Column", canvas.Transform);
            // The top-left pivot keeps the top edge at 1920 when the fitter cuts the height from
            // 1000 to 330. ChildControlCross below widens the rows from 50 to 400 - 10 = 390.
            column.Place(new Vector2(0, 1), new Vector2(400, 1000));
            var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
            v.Padding = new Padding(Left: 10, Top: 20);
            v.Spacing = 5;
            v.ChildControlCross = true;
            content = column;
            for (int i = 0; i < 3; i++)
            {
                var r = RectTransform.Create("Row" + i, column.Transform);
                r.SizeDelta = new Vector2(50, 100);
                rows.Add(r);
            }

            column.GameObject.AddComponent<ContentSizeFitter>();

            var grid = RectTransform.Create("Grid", canvas.Transform);
            grid.Place(new Vector2(0, 0), new Vector2(500, 400));
            var g = grid.GameObject.AddComponent<GridLayoutGroup>();
            // A fifth cell in the first row would need 540 of the 440 units left, so it wraps.
            // Rows fill from the top, which puts the second one's bottom at 400 - 80 - 20 - 80 =
            // 220.
            g.CellSize = new Vector2(100, 80);
            g.Spacing = new Vector2(10, 20);
            g.Padding = new Padding(Left: 60);
            for (int i = 0; i < 5; i++)
            {
                cells.Add(RectTransform.Create("Cell" + i, grid.Transform));
            }

            var row = RectTransform.Create("Row", canvas.Transform);
            row.Place(new Vector2(1, 0), new Vector2(600, 100));
            var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            h.Spacing = 20;
            // The items keep their own size: 2 x 100 + 20 = 220 leaves 380, so the first starts
            // 190 in and the second 120 further on. Vertically the gap is (100 - 50) / 2 = 25.
            h.ChildAlignment = TextAnchor.MiddleCenter;
            for (int i = 0; i < 2; i++)
            {
                var r = RectTransform.Create("Item" + i, row.Transform);
                r.SizeDelta = new Vector2(100, 50);
                line.Add(r);
            }
        });
        host.RunFrames(2);

        // Column: anchored at the canvas's top-left, fitted to 20 + 3 x 100 + 2 x 5 = 330 high.
        AssertRect(new UIRect(0, 1920 - 330, 400, 330), content!.ScreenRect);
        AssertRect(new UIRect(10, 1920 - 120, 390, 100), rows[0].ScreenRect);
        AssertRect(new UIRect(10, 1920 - 225, 390, 100), rows[1].ScreenRect);

        // Grid: 500 wide, 60 left padding leaves 440: four 100-wide cells with 10 between.
        AssertRect(new UIRect(60, 400 - 80, 100, 80), cells[0].ScreenRect);
        AssertRect(new UIRect(60 + 3 * 110, 400 - 80, 100, 80), cells[3].ScreenRect);
        AssertRect(new UIRect(60, 400 - 180, 100, 80), cells[4].ScreenRect);

        // Row: 220 wide block centred in 600, starting at 1080 - 600.
        AssertRect(new UIRect(480 + 190, 25, 100, 50), line[0].ScreenRect);
        AssertRect(new UIRect(480 + 310, 25, 100, 50), line[1].ScreenRect);

        // An inactive child leaves no gap.
        rows[0].GameObject.SetActive(false);
        host.RunFrame();
        AssertRect(new UIRect(10, 1920 - 120, 390, 100), rows[1].ScreenRect);
    }

    /// <summary>
    /// The insets apply to a 400 x 200 frame at (100, 100). The third row gives x 100 + 10, y 100 +
    /// 20, width 400 - 40 and height 200 - 60. In the last, a top inset of 800 exceeds the height,
    /// which stops at 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 100, 100, 400, 200)]
    [InlineData(0, 0, 0, 150, 100, 100, 400, 50)]
    [InlineData(10, 20, 30, 40, 110, 120, 360, 140)]
    [InlineData(0, 0, 0, 800, 100, 100, 400, 0)]
    public void Mask_insets_shrink_the_clip_for_drawing_and_taps(float left, float bottom, float right, float top, float x, float y, float w, float h)
    {
        RectTransform? masked = null;
        Button? inside = null;
        RectMask? mask = null;
        using var host = UITestHost.Start(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var frame = RectTransform.Create("Frame", canvas.Transform);
            frame.Place(Vector2.Zero, new Vector2(400, 200), new Vector2(100, 100));
            mask = frame.GameObject.AddComponent<RectMask>();
            (mask.Left, mask.Bottom, mask.Right, mask.Top) = (left, bottom, right, top);
            // The button is as large as the frame, so a tap lost inside the frame is lost to the
            // mask.
            inside = UITestHost.AddButton(frame.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(400, 200));
            masked = inside.RectTransform;
        });
        int clicks = 0;
        inside!.OnClick.AddListener(() => clicks++);
        host.RunFrame();

        Assert.True(masked!.Clipped);
        AssertRect(new UIRect(x, y, w, h), masked.Clip);

        // Just inside the clip near its bottom-left takes the tap; the masked-off top does not.
        if (w > 0 && h > 0)
        {
            host.TapAt(new Vector2(x + 2, y + 2));
            Assert.Equal(1, clicks);
        }

        // The count carries over from the first tap, so an unchanged value shows that this one was
        // ignored. With no insets the point is above the frame itself; with a top inset it is on
        // the hidden part of the button.
        host.TapAt(new Vector2(x + 2, y + h + 2));
        Assert.Equal(w > 0 && h > 0 ? 1 : 0, clicks);
    }
}
