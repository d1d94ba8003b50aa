/*
 * Lets the autoplayer take a new save through levels 1 to 4 and the story chapters, then checks
 * the order of finished scenes, the saved chapter and the open scene.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Core;

namespace Handful.Game.Tests.Story;

/// <summary>The whole road through the story as a fresh player meets it, played by the autoplayer.</summary>
public class StoryRoadTests
{
    [Fact]
    public void From_a_fresh_save_the_first_four_levels_lead_through_the_five_chapters_to_level_five()
    {
        // Declared before the host, so it is disposed after it and the folder outlives the running
        // game.
        using var dir = new TempFolder();
        var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false }, 0);
        Autoplayer player = null!;
        using var host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                setup.Install(ctx);
                player = Autoplayer.Attach(ctx);
                player.UntilLevel = 5;
            },
        });

        // The limit is 10800 frames, three minutes at 60 frames a second.
        Assert.True(host.RunUntil(() => player.ExitCode != null, 60 * 60 * 3), "the autoplayer reached level 5");

        Assert.Equal(new[] { 1, 2, 3, 4 }.Concat(GameParameter.PlotLevelNumer), player.Finished);
        // Chapters count from zero, so 4 is the fifth.
        Assert.Equal("{\"PlotSceneIndex\":4}", File.ReadAllText(Path.Combine(dir.Path, "GamePlotSceneSave.txt")).Trim());
        Assert.Equal(5, host.Context.Scenes.ActiveIndex);
    }
}
