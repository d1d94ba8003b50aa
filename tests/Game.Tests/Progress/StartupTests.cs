/*
 * Runs whole games through GameHarness, each from a start-up scene, and checks which scene becomes
 * active, after how many frames and with what progress. Tests step the host by hand, so time is
 * counted in frames of 1/60 s and the limits below follow from that. A test that needs a stored
 * save writes it into a temporary folder before the game starts. Managers are read through static
 * INSTANCE fields, so each game is disposed before the next one is started.
 */
using Handful.Engine.Core;
using Handful.Engine.Tests.Support;
using Handful.Game.Core;
using Handful.Game.Core.Saves;
using Handful.Game.Core.Startup;

namespace Handful.Game.Tests.Progress;

public class StartupTests
{
    /// <summary>
    /// Runs at least one frame, even if the condition already holds, and tests the condition after
    /// each. The result is the 1-based number of the frame that met it. It is -1 when max frames
    /// pass, which falls outside the ranges the callers assert, so a timeout fails there.
    /// </summary>
    private static int FramesUntil(GameHarness game, Func<bool> condition, int max)
    {
        for (int i = 1; i <= max; i++)
        {
            game.Host.RunFrame();
            if (condition())
            {
                return i;
            }
        }

        return -1;
    }

    [Fact]
    public void With_the_sdk_ready_at_once_the_saved_level_opens_when_the_bar_is_full()
    {
        using var game = GameHarness.Start(script: (sdk, _) => sdk.ReadyOnInitialize = true);

        int frames = FramesUntil(game, () => game.Active != 0, 400);

        // 100 percent at 30 percent a second is 3.33 s, 200 frames of 1/60 s.
        Assert.InRange(frames, 200, 201);
        Assert.Equal(1, game.Active);
        Assert.True(game.LogHas("SceneLoaded:1"));
    }

    [Fact]
    public void The_bar_counts_up_in_whole_percent()
    {
        using var game = GameHarness.Start(script: (sdk, _) => sdk.ReadyOnInitialize = true);

        game.Host.RunFrames(60);
        var slider = StartLoadingSlider.INSTANCE!;
        // 60 frames are 1 s, so the bar stands near 30. The sum of many small float steps can end
        // just below that, which is why the text may still read 29.
        Assert.InRange(slider.loadingSlider!.Value, 29.9f, 30.1f);
        Assert.Matches(@"^Loading\.\.\.(29|30)%$", slider.loadingSliderText!.Value);
        Assert.False(slider.isLoadingOver);
    }

    [Fact]
    public void With_the_sdk_late_the_level_opens_on_the_frame_it_is_ready()
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, "GameLevelSave.txt"), "{\"sceneIndex\":12,\"level\":14}");
        using var game = GameHarness.Start(dir.Path);

        // 400 frames are about 6.7 s: long enough for the bar to fill (3.3 s) and the panel to
        // hide (3 s), but short of the watchdog, which acts around frame 600. Scene 0 therefore
        // stays active only because the SDK is not ready.
        game.Host.RunFrames(400);
        Assert.Equal(0, game.Active);
        Assert.Equal(100f, StartLoadingSlider.INSTANCE!.loadingSlider!.Value);
        Assert.Equal("Loading...100%", StartLoadingSlider.INSTANCE.loadingSliderText!.Value);
        Assert.True(StartLoadingSlider.INSTANCE.isLoadingOver);
        // The panel hid itself after 3 s although the SDK is not ready.
        Assert.True(game.Video.isHide);
        Assert.Null(World.Find("StartLoadingPanel"));

        game.Publisher.RaiseReady();
        game.Host.RunFrame();

        // Scene 12 is an A scene; the remote switch is on, so its B variant opens.
        Assert.Equal(138, game.Active);
    }

    [Fact]
    public void The_watchdog_leaves_a_stalled_start_up_for_scene_1_and_start_up_does_not_follow()
    {
        using var dir = new TempFolder();
        // The saved scene is 7, not 1, so ending in scene 1 can only come from the watchdog and
        // not from the save.
        File.WriteAllText(Path.Combine(dir.Path, "GameLevelSave.txt"), "{\"sceneIndex\":7,\"level\":7}");
        using var game = GameHarness.Start(dir.Path);

        // 599 frames are just under 10 s. The two frames after the first check cover the limit
        // itself plus one frame of rounding in the summed time.
        game.Host.RunFrames(599);
        Assert.Equal(0, game.Active);
        game.Host.RunFrames(2);
        Assert.Equal(1, game.Active);
        Assert.True(game.LogHas("ERROR Init Start or Ready Events Failed!"));

        // A late ready signal must not open saved scene 7 on top of the scene the watchdog chose.
        game.Publisher.RaiseReady();
        game.Host.RunFrames(5);
        Assert.Equal(1, game.Active);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_stored_haptics_setting_applies_from_the_first_frame(int? stored, bool enabled)
    {
        // With null no preferences file is written, which covers the default. Otherwise the number
        // goes in as it is: 0 leaves haptics on, and both 1 and 7 turn them off.
        using var dir = new TempFolder();
        if (stored != null)
        {
            File.WriteAllText(Path.Combine(dir.Path, "preferences.json"), "{\"Haptic\":" + stored + "}");
        }

        using var game = GameHarness.Start(dir.Path);

        Assert.Equal(enabled, game.Haptics.Enabled);
    }

    [Fact]
    public void A_development_start_scene_opens_once_the_sdk_is_ready()
    {
        using var game = GameHarness.Start(
            script: (sdk, _) => sdk.ReadyOnInitialize = true,
            settings: new Dictionary<string, string> { ["scene"] = "40" });

        int frames = FramesUntil(game, () => game.Active != 0, 400);

        Assert.Equal(40, game.Active);
        // Three frames are far fewer than the 200 the bar needs, so this start does not wait for
        // it. The saved index stays 1 although scene 40 is open.
        Assert.InRange(frames, 1, 3);
        Assert.NotNull(SLManager.INSTANCE);
        Assert.Equal(1, game.Progress.saveIndex);
    }

    [Fact]
    public void Managers_survive_loads_and_a_second_start_up_scene_adds_no_copies()
    {
        using var game = GameHarness.Start(script: (sdk, _) => sdk.ReadyOnInitialize = true);
        game.Host.RunUntil(() => game.Active == 1, 400);
        var progress = game.Progress;
        var video = game.Video;

        // The instances were captured before this load, so the checks can tell a surviving manager
        // from a replacement. The two frames let the repeated start-up scene finish loading before
        // copies are counted.
        game.Context.Scenes.Load(0);
        game.Host.RunFrames(2);

        Assert.Same(progress, SLManager.INSTANCE);
        Assert.Same(video, Handful.Game.Services.VideoManager.INSTANCE);
        Assert.Single(World.FindObjectsOfType<SLManager>());
        Assert.Single(World.FindObjectsOfType<Handful.Game.Services.VideoManager>());
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 25, 777)]
    public void The_development_jump_is_placed_only_in_a_development_run(bool dev, int expectedScene, int expectedGold)
    {
        // Both rows pass the same level and money settings, so devMode alone decides between scene
        // 25 with 777 gold and a plain start.
        using var game = GameHarness.Start(
            devMode: dev,
            script: (sdk, _) => sdk.ReadyOnInitialize = true,
            settings: new Dictionary<string, string> { ["modifier.level"] = "25", ["modifier.money"] = "777" });

        game.Host.RunFrames(3);
        // A normal run is still filling its bar after 3 frames and has to be run on until scene 1
        // opens. The development run has jumped by then.
        if (!dev)
        {
            game.Host.RunUntil(() => game.Active != 0, 400);
        }

        Assert.Equal(expectedScene, game.Active);
        Assert.Equal(expectedGold, game.Progress.goldNumber);
        Assert.Equal($"{{\"goldNumber\":{expectedGold}}}", game.ReadSave(SaveFile.Money));
    }

    [Fact]
    public void A_new_game_in_the_same_process_starts_with_no_managers_left_over()
    {
        using (var first = GameHarness.Start(script: (sdk, _) => sdk.ReadyOnInitialize = true))
        {
            first.Host.RunFrames(2);
            Assert.NotNull(SLManager.INSTANCE);
        }

        // Disposing the first game has to clear the static fields, or the second game would find
        // managers bound to a dead context.
        Assert.Null(SLManager.INSTANCE);
        Assert.Null(Handful.Game.Services.VideoManager.INSTANCE);
        Assert.Null(StartLoadingSlider.INSTANCE);
        using var second = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        Assert.Same(second.Context, SLManager.INSTANCE!.Context);
    }
}
