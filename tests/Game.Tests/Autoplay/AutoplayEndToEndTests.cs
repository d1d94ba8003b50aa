using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Core;

namespace Handful.Game.Tests.Autoplay;

/// <summary>The game playing itself from a first start: levels 1 to 4, then the story, then level 5.</summary>
public sealed class AutoplayEndToEndTests
{
    private readonly ITestOutputHelper output;

    public AutoplayEndToEndTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void From_a_first_start_levels_one_to_four_are_played_and_booked_before_the_story_begins()
    {
        using var dir = new TempFolder();
        var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 });
        Autoplayer? player = null;
        using var host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                setup.Install(ctx);
                player = Autoplayer.Attach(ctx);
            },
        });

        var clock = Stopwatch.StartNew();
        bool story = host.RunUntil(() => host.Context.Scenes.ActiveIndex == 132, 60 * 60 * 5);
        clock.Stop();

        Assert.True(story, $"stopped in scene {host.Context.Scenes.ActiveIndex} after {host.Stats.SimulatedSeconds:F0} s of play");
        Assert.Equal(new[] { 1, 2, 3, 4 }, player!.Finished);
        Assert.Equal("{\"sceneIndex\":5,\"level\":5}", File.ReadAllText(Path.Combine(dir.Path, "GameLevelSave.txt")).Trim());
        Assert.Equal(0, host.Context.Objects.ErrorCount);
        output.WriteLine($"levels 1-4: {host.Stats.SimulatedSeconds:F1} s of play in {clock.Elapsed.TotalSeconds:F2} s ({host.Stats.SimulatedSeconds / clock.Elapsed.TotalSeconds:F0}x real time)");
    }

    [Fact]
    public async Task The_app_told_to_reach_level_five_exits_cleanly_on_its_start_panel_after_the_story()
    {
        using var dir = new TempFolder();
        var app = typeof(Handful.App.Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            // A frame budget (10 minutes of game time) so a run that cannot get through fails fast with 3.
            ArgumentList = { app, "--headless", "--autoplay", "--until-level", "5", "--frames", "36000", "--data-dir", dir.Path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var stderr = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        finally
        {
            // A run that hangs must not outlive the test.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }

        Assert.Equal(0, process.ExitCode);
        var log = File.ReadAllText(Path.Combine(dir.Path, "handful.log"));

        // Each scene loads once, in the order of the road: no chapter is started twice.
        var loaded = Regex.Matches(log, @"^SceneLoaded:(\d+)", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 132, 133, 134, 135, 136, 5 }, loaded);
        Assert.Contains("Autoplay reached level 5", log);
        Assert.Equal(string.Empty, (await stderr).Trim());
        await stdout;
    }

    // Seed 1 draws a challenge set (three levels), seed 2 a bonus level; either way the run must come back.
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public void The_app_told_to_accept_offers_plays_the_tenth_level_offer_through_and_comes_back_to_scene_two(string seed)
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, "GameLevelSave.txt"), "{\"sceneIndex\":1,\"level\":10}");

        // A frame budget of 15 minutes of game time: a run that misses the way back fails with 3.
        int code = Handful.App.Program.Main(new[] { "--headless", "--autoplay", "--autoplay-accept", "--until-level", "11", "--frames", "54000", "--seed", seed, "--data-dir", dir.Path });

        var log = File.ReadAllText(Path.Combine(dir.Path, "handful.log"));
        Assert.True(code == 0, log);
        var scenes = Regex.Matches(log, @"SceneLoaded:(\d+)").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        int won = scenes.IndexOf(1);
        Assert.True(won >= 0 && scenes[^1] == 2, "scenes: " + string.Join(",", scenes));
        var offered = scenes.Skip(won + 1).SkipLast(1).ToArray();
        var offers = GameParameter.chanllengeLevelLists.Select(set => set.ToArray()).Concat(GameParameter.bonusLevelNumber.Select(level => new[] { level }));
        Assert.Contains(offers, offer => offer.SequenceEqual(offered));

        // The autoplayer says so only on the start panel of a level of kind Normal numbered 11.
        Assert.Contains("Autoplay reached level 11", log);
    }

    [Fact]
    public void A_run_whose_frames_run_out_before_the_level_exits_with_three()
    {
        using var dir = new TempFolder();
        int code = Handful.App.Program.Main(new[] { "--headless", "--autoplay", "--until-level", "3", "--frames", "300", "--data-dir", dir.Path });
        Assert.Equal(3, code);
    }
}
