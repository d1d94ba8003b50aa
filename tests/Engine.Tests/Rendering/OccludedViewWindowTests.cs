using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.Rendering;

/// <summary>The scene skips shading what opaque UI will cover; nothing else may change.</summary>
[Collection("Window")]
public sealed class OccludedViewWindowTests
{
    private static readonly Color Panel = new(0.2f, 0.6f, 0.3f);

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void An_opaque_panel_over_part_of_the_view_leaves_the_scene_around_it_as_it_was()
    {
        var plain = Screenshots.Take(Stage.Setup(_ => Props()), "occluded-none");
        var covered = Screenshots.Take(Stage.Setup(_ =>
        {
            Props();
            // The bottom-left quarter of the view, so a panel marked upside down or mirrored shows.
            var canvas = UIObjects.CreateCanvas("Canvas");
            var rt = RectTransform.Create("Panel", canvas.Transform);
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = Vector2.Zero;
            rt.GameObject.AddComponent<Image>().Color = Panel;
        }), "occluded-quarter");

        int halfW = covered.Width / 2, halfH = covered.Height / 2;
        int changed = 0;
        for (int y = 0; y < covered.Height; y++)
        {
            for (int x = 0; x < covered.Width; x++)
            {
                // Rows count from the top, so the panel is x < halfW, y >= halfH; a few pixels
                // round its edge belong to its soft rim.
                bool nearPanel = x < halfW + 3 && y > halfH - 3;
                if (!nearPanel && !Same(plain[x, y], covered[x, y]))
                {
                    changed++;
                }
            }
        }

        Assert.True(changed == 0, $"{changed} pixels outside the panel changed ({plain.Path} vs {covered.Path})");
        var inside = covered[halfW / 2, halfH + halfH / 2];
        Assert.Equal((Panel.RByte, Panel.GByte, Panel.BByte), (inside.R, inside.G, inside.B));
    }

    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    // Surfaces in every quarter of the view: the floor, and props that straddle the panel's edges.
    private static void Props()
    {
        var kinds = new[] { PrimitiveType.Box, PrimitiveType.Sphere, PrimitiveType.Cylinder };
        for (int i = 0; i < 9; i++)
        {
            var go = Primitives.CreateObject(kinds[i % 3], "Prop" + i, new Color(0.9f, 0.5f + 0.05f * i, 0.6f));
            go.Transform.Position = new Vector3(-2f + 0.5f * i, 0.3f, -1.5f + 0.4f * i);
            go.Transform.LocalScale = new Vector3(0.6f);
        }
    }
}
