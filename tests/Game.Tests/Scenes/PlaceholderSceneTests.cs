/*
 * Checks that the game's scenes load by build index, and that the placeholder scene really draws
 * its block. The first test steps one headless host through the catalogue. The second opens a
 * window, puts a placeholder at the Fixture index, waits for the start panel and compares averaged
 * pixels from the screenshot.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Catalogue;
using Handful.Game.Flow;
using Handful.Game.Prefabs.Placeholder;

namespace Handful.Game.Tests.Scenes;

public class PlaceholderSceneTests
{
    private static HostSetup Setup(int scene, long frames, string dataDir) =>
        GameSetup.Create(new EngineOptions { DataFolder = dataDir, EchoLogToConsole = false }, scene, frames);

    [Fact]
    public void Every_level_build_index_loads_and_logs_its_index()
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost(Setup(1, 0, dir.Path));
        // Index 0 is left out. One host serves the whole loop, so an error raised by any of the
        // loads shows up in the single count at the end.
        for (int i = 1; i < SceneCatalogue.SceneCount; i++)
        {
            host.Context.Scenes.Load(i);
            host.RunFrame();
            Assert.Equal(i, host.Context.Scenes.ActiveIndex);
            Assert.Contains("SceneLoaded:" + i, host.Context.LogSink.Lines);
        }

        Assert.Equal(0, host.Context.Objects.ErrorCount);
    }

    /// <summary>The index the window test puts its own placeholder at, whatever the game builds there.</summary>
    private const int Fixture = 7;

    /// <summary>The start panel is up over the stand-in, as a player first sees it.</summary>
    private static bool StartPanelUp(EngineContext ctx) =>
        World.FindObjectOfType<PlaceholderLevel>() is { buildIndex: Fixture }
        && UIController.INSTANCE is { currentState: UIController.UIState.startState, StartPanel.ActiveInHierarchy: true };

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    [Trait("Category", "Window")]
    public void The_placeholder_draws_its_lit_block_in_the_middle_of_the_view()
    {
        using var dir = new TempFolder();
        var game = Setup(Fixture, 0, dir.Path);
        var setup = new HostSetup
        {
            Options = game.Options,
            StartScene = Fixture,
            Install = ctx =>
            {
                // The game's own installation has to run first, because the next line adds to the
                // build list and needs it to exist. Adding afterwards also puts the placeholder at
                // this index over what the game registered there.
                game.Install(ctx);
                ctx.Scenes.BuildList!.Add(Fixture, "placeholder", b => PlaceholderScene.Build(b, Fixture));
            },
        };
        var taken = Screenshots.TakeMoments(setup, new[] { new WindowTurn(Fixture, new[] { new WindowMoment("placeholder", StartPanelUp) }, 10) })["placeholder"];
        // Checked before the picture is used, so a panel that never appeared fails with this
        // message.
        Assert.True(taken.Came, "the start panel never showed over the placeholder");
        var shot = taken.Picture!;

        var middle = shot.Mean(shot.Width / 2, shot.Height / 2, 4);
        var corner = shot.Mean(8, shot.Height - 8, 4);
        var block = PlaceholderScene.BlockColor;

        // The block's warm coral reads in the middle: red well above green and blue, and
        // clearly unlike the pale backdrop in the corner.
        Assert.True(middle.R > middle.G + 30 && middle.R > middle.B + 40, $"middle {middle}");
        // The block's colour is stored as a fraction and the picture's in 0 to 255, hence the
        // scaling. Shading may darken red to 60 percent of the block's own value, but no further.
        Assert.InRange(middle.R, block.R * 255 * 0.6, 255);
        Assert.True(Math.Abs(Shot.Luminance(middle) - Shot.Luminance(corner)) > 25, $"middle {middle} corner {corner}");
    }
}
