/*
 * Runs the same one-box scene through two windows in turn and checks the box's colour in both
 * screenshots, so that graphics state left over from the first window cannot spoil the second
 * unnoticed.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

/// <summary>Every window test opens its own window in one process, one after another.</summary>
[Collection("Window")]
public sealed class SecondWindowTests
{
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void A_window_opened_after_another_has_closed_draws_its_scene_too()
    {
        var red = new Color(0.9f, 0.15f, 0.15f);
        for (int i = 0; i < 2; i++)
        {
            // Each pass takes its own camera, because the projection must come from the scene that
            // was just photographed.
            Camera? camera = null;
            var shot = Screenshots.Take(Stage.Setup(cam =>
            {
                camera = cam;
                Primitives.CreateObject(PrimitiveType.Box, "Box", red).Transform.Position = new Vector3(0, 0.5f, 0);
            }), "second-window-" + i);

            // Centre of the box's front face: the box sits at z = 0 and its near side is half a
            // unit closer to the camera.
            var (x, y) = Stage.Pixel(camera!, new Vector3(0, 0.5f, -0.5f), shot);
            var c = shot.Mean(x, y);
            Assert.True(c.R > 120 && c.G < 90 && c.B < 90, $"window {i}: the box's face reads {c} in {shot.Path}");
        }
    }
}
