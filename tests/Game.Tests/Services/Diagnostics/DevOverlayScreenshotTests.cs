/*
 * Takes a screenshot of the running game with the overlay's slider grid open and judges it by
 * counting mint-coloured pixels. Setup describes a host with a manager scene and a level scene,
 * and the level carries an OpenSliders component that clicks the overlay's button from inside the
 * game loop. The test hands that setup to the screenshot helper, then samples the middle of the
 * picture it gets back.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Services;
using Handful.Game.Services.Diagnostics;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Services.Diagnostics;

/// <summary>The development overlay as a developer sees it, with the UI load test open.</summary>
[Collection("Window")]
public class DevOverlayScreenshotTests
{
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_overlay_reads_over_the_open_slider_grid()
    {
        using var folder = new TempFolder();
        var shot = Screenshots.Take(Setup(folder.Path), "dev-overlay-sliders");

        // The grid's tracks fill the middle of the screen, the readout text the top-left corner.
        int filled = 0;
        // A pixel is read every 4 in both directions. At 540 by 960 that is rows 320 to 640 and
        // columns 90 to 450, or 80 times 90 = 7200 samples, so the 200 needed below are under 3
        // percent.
        for (int y = shot.Height / 3; y < shot.Height * 2 / 3; y += 4)
        {
            for (int x = shot.Width / 6; x < shot.Width * 5 / 6; x += 4)
            {
                var c = shot[x, y];
                // Strong green, weak red and middling blue together pick out the mint of the
                // tracks; white or grey fails on red.
                filled += c.G > 180 && c.R < 120 && c.B > 110 && c.B < 190 ? 1 : 0;
            }
        }

        Assert.True(filled > 200, $"{filled} mint samples in the middle");
    }

    private static HostSetup Setup(string data) => new()
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 },
        MaxFrames = 120,
        Install = ctx =>
        {
            ScriptedGameServices.Install(ctx);
            ctx.Scenes.BuildList = new BuildList()
                .Add(0, "managers", b =>
                {
                    b.Object("SLManager").AddComponent<SLManager>();
                    b.Object("VideoManager").AddComponent<VideoManager>();
                    b.Object("Go").AddComponent<EnterLevel>();
                })
                .Add(3, "level", b =>
                {
                    var stage = StageBuilder.Build(b, new StageOptions { CameraPosition = new Vector3(0f, 1.2f, -3.5f), LookAt = new Vector3(0f, 1f, 0f) });
                    var ui = CanvasSet.Build(b, new CanvasSetOptions { Tip = "Help him!" });
                    ui.Wire(stage.MainCamera);
                    b.Object("Open").AddComponent<OpenSliders>();
                });
        },
    };

    /// <summary>Presses the overlay's sliders button once the level is up.</summary>
    public sealed class OpenSliders : Component
    {
        private int frames;

        protected override void OnUpdate()
        {
            // Equality makes the click happen once, on the third update, which leaves the rest of
            // the 120 frames for the grid to open and draw.
            if (++frames == 3)
            {
                World.Find(DevOverlay.SlidersButtonName)!.GetComponent<Button>()!.Click();
            }
        }
    }
}
