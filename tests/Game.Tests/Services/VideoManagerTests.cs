/*
 * Tests VideoManager, which stands between the game and the publisher SDK and advert network,
 * against scripted doubles that count calls and raise events on request. ReadyGame supplies a game
 * whose SDK is already ready; tests of the time before that start the harness themselves. A test
 * sets remote values or public fields, makes a request or raises an advert event, and compares
 * flags, counters and the time scale. Event handlers act at once, while loading the next
 * interstitial and applying the pacing options happen in the frame update and need RunFrames
 * first.
 */
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Game.Services;
using Handful.Game.Tests.Progress;

namespace Handful.Game.Tests.Services;

public class VideoManagerTests
{
    /// <summary>
    /// The remote callback runs in the start script, so its values are in place before the SDK
    /// reports ready and they are read. The caller disposes the game.
    /// </summary>
    private static GameHarness ReadyGame(Action<ScriptedPublisherSdk>? remote = null)
    {
        var game = GameHarness.Start(scene0: GameHarness.Managers, script: (sdk, _) =>
        {
            sdk.ReadyOnInitialize = true;
            remote?.Invoke(sdk);
        });
        game.Host.RunFrames(1);
        return game;
    }

    [Fact]
    public void Before_ready_the_constructor_values_stand()
    {
        using var game = GameHarness.Start(scene0: GameHarness.Managers);
        game.Host.RunFrames(1);
        var v = game.Video;

        Assert.False(v.isKorvanTideReady);
        // The cool-down of 20 differs from the 25 used when a remote key is absent, so it proves
        // that no configuration has been read yet.
        Assert.Equal((20, 1, 1, 0, 3, 1, 0, 0), (v.ABcooldown, v.ABlevel, v.ABcountpage, v.ABskincount, v.ABcatlevelcount, v.ABcast2, v.ABcast3, v.ABcinterstitialAd));
        // Initialisation has been requested although ready has not arrived.
        Assert.Equal(1, game.Publisher.InitializeCount);
        Assert.True(game.Ads.TrackingNetworkState);
    }

    [Fact]
    public void At_ready_the_remote_values_are_read_and_an_interstitial_and_a_banner_requested()
    {
        using var game = ReadyGame(sdk =>
        {
            // The values chosen differ from the defaults, so a key that was not read would show;
            // the level end is set to 0 because its default is 1.
            sdk.SetRemote("InterstitialsTimer", 40);
            sdk.SetRemote("InterstitialsLevels", 6);
            sdk.SetRemote("InterstitialsLevelEnd", 0);
            sdk.SetRemote("unlock_skin", 2);
            sdk.SetRemote("gameplay3", 1);
        });
        var v = game.Video;

        Assert.True(v.isKorvanTideReady);
        // The last two have no remote key set here and show their defaults beside the values that
        // were read.
        Assert.Equal((40, 6, 0, 2, 1, 1, 0), (v.ABcooldown, v.ABlevel, v.ABcountpage, v.ABskincount, v.ABcast3, v.ABcast2, v.ABcinterstitialAd));
        Assert.Equal((1, 1), (game.Ads.InterstitialLoads, game.Ads.BannerLoads));
        Assert.True(v.isHide);
    }

    [Fact]
    public void Absent_remote_keys_give_the_documented_defaults()
    {
        using var game = ReadyGame();
        var v = game.Video;

        // 25 and not the constructor's 20: an absent key still overwrites the field.
        Assert.Equal((25, 1, 1, 0, 0, 0), (v.ABcooldown, v.ABlevel, v.ABcountpage, v.ABskincount, v.ABcast3, v.ABcinterstitialAd));
    }

    /// <summary>
    /// Options 1 and 2 move the starting level to 3 and 5. Options 3 and 4 lengthen the cool-down
    /// to 30 up to and including saved level 5 and 10, and the rows on either side pin those
    /// limits. Option 5 gives 30 here, and the unknown option 9 behaves like 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 25, 1)]
    [InlineData(1, 1, 25, 3)]
    [InlineData(2, 1, 25, 5)]
    [InlineData(3, 5, 30, 1)]
    [InlineData(3, 6, 25, 1)]
    [InlineData(4, 10, 30, 1)]
    [InlineData(4, 11, 25, 1)]
    [InlineData(5, 1, 30, 1)]
    [InlineData(9, 1, 25, 1)]
    public void The_pacing_option_sets_the_cool_down_and_the_level(int option, int saveLevel, int cooldown, int level)
    {
        using var game = ReadyGame(sdk => sdk.SetRemote("InterstitialOpt", option));
        // Changed after the configuration was read, so the frame that follows must work the
        // cool-down out again.
        game.Progress.saveLevel = saveLevel;
        game.Host.RunFrames(1);

        Assert.Equal((cooldown, level), (game.Video.ABcooldown, game.Video.ABlevel));
    }

    [Fact]
    public void Options_3_and_4_override_the_remote_timer_every_frame()
    {
        using var game = ReadyGame(sdk =>
        {
            sdk.SetRemote("InterstitialOpt", 4);
            // A timer of 12 would be the cool-down if the option did not win; neither check below
            // may see it.
            sdk.SetRemote("InterstitialsTimer", 12);
        });
        game.Progress.saveLevel = 10;
        game.Host.RunFrames(1);
        Assert.Equal(30, game.Video.ABcooldown);

        game.Progress.saveLevel = 11;
        game.Host.RunFrames(1);
        Assert.Equal(25, game.Video.ABcooldown);
    }

    /// <summary>
    /// The comparison is strict: a clock of exactly 25 shows nothing, 25.01 does. Level 3 is
    /// refused even at 40, while level 4 at the same clock is accepted.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 30f, false, false)]
    [InlineData(true, 2, 25f, true, false)]
    [InlineData(true, 2, 25.01f, true, true)]
    [InlineData(true, 3, 40f, true, false)]
    [InlineData(true, 4, 40f, true, true)]
    public void An_interstitial_shows_only_when_ready_past_the_cool_down_and_not_at_level_3(bool ready, int saveLevel, float clock, bool result, bool shown)
    {
        using var game = ReadyGame();
        var v = game.Video;
        game.Ads.InterstitialIsReady = ready;
        game.Progress.saveLevel = saveLevel;
        v.videoCDTime = clock;

        // The return value reports whether an advert was ready, not whether it was shown: ready at
        // level 3 gives true with no show. Callers must not take true as proof that an advert is
        // on screen.
        Assert.Equal(result, v.PlayInterstitialVideo());

        Assert.Equal(shown ? 1 : 0, game.Ads.InterstitialShows);
        Assert.Equal(!shown, v.isInterstitialOver);
        // The clock restarts only with a real show; a refused request leaves it as it was.
        Assert.Equal(shown ? 0f : clock, v.videoCDTime);
    }

    [Fact]
    public void The_cool_down_clock_runs_on_scaled_time_and_stops_at_twice_the_cool_down()
    {
        using var game = ReadyGame();
        var v = game.Video;
        // The frame in ReadyGame has already moved the clock, so it is zeroed first.
        v.videoCDTime = 0;

        game.Host.RunSeconds(1);
        Assert.InRange(v.videoCDTime, 0.98f, 1.02f);
        game.Context.Clock.TimeScale = 0;
        game.Host.RunSeconds(1);
        Assert.InRange(v.videoCDTime, 0.98f, 1.02f);
        game.Context.Clock.TimeScale = 1;
        game.Host.RunSeconds(60);
        // The limit is 2 * 25 = 50. It may be overshot by the last step of 1/60 s, about 0.017,
        // hence 50.02.
        Assert.InRange(v.videoCDTime, 50f, 50.02f);
    }

    [Fact]
    public void A_rewarded_video_in_progress_is_not_shown_again()
    {
        using var game = ReadyGame();
        var v = game.Video;
        v.videoCDTime = 7;

        Assert.True(v.PlayRewardVideo("Level_Skip"));
        // An accepted request marks the video as running and restarts the interstitial clock.
        Assert.Equal((false, 0f), (v.isRewardOver, v.videoCDTime));
        // A value other than 0, so that a second restart would be noticed.
        v.videoCDTime = 4;
        // Returns true because a video is available, yet the request is not passed on: the list
        // below holds the first placement alone.
        Assert.True(v.PlayRewardVideo("Unlock_Skin"));

        Assert.Equal(new[] { "Level_Skip" }, game.Ads.RewardedShown);
        Assert.Equal(4f, v.videoCDTime);
    }

    [Fact]
    public void Without_a_rewarded_video_nothing_changes()
    {
        using var game = ReadyGame();
        var v = game.Video;
        game.Ads.RewardedAvailable = false;
        v.videoCDTime = 7;

        Assert.False(v.CanRewardVideo());
        Assert.False(v.PlayRewardVideo("Level_Skip"));
        Assert.Empty(game.Ads.RewardedShown);
        Assert.Equal((true, 7f), (v.isRewardOver, v.videoCDTime));
    }

    /// <summary>
    /// The number is an index into the flags array built below, so the rows and that array must
    /// keep the same order.
    /// </summary>
    [Theory]
    [InlineData("End_Level_Winnings", 0)]
    [InlineData("Unlock_Skin", 1)]
    [InlineData("Level_Skip", 2)]
    [InlineData("Level_Bonus", 3)]
    [InlineData("Level_Challenge", 4)]
    public void A_reward_raises_its_placements_flag_only(string placement, int flag)
    {
        using var game = ReadyGame();
        var v = game.Video;

        v.PlayRewardVideo(placement);
        game.Ads.PlayRewardedToEnd(placement);

        var flags = new[] { v.isGetWinGoldReward, v.isGetSkinReward, v.isGetSkipReward, v.isGetBonusReward, v.isGetChallengeReward };
        // Compares all five at once, so a flag raised by mistake fails too; for index 2 the
        // expected row is false, false, true, false, false.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == flag), flags);
        Assert.True(v.isRewardOver);
    }

    /// <summary>
    /// An unknown name and a missing placement are separate cases with different log lines.
    /// </summary>
    [Theory]
    [InlineData("Level_Treasure", "ERROR No Placement on Korvantide Dashboard")]
    [InlineData(null, "ERROR ScriptedAds has some problems. Reward not given.")]
    public void A_reward_for_no_known_placement_is_an_error_and_raises_no_flag(string? placement, string error)
    {
        using var game = ReadyGame();
        var v = game.Video;

        // Raised without a request, so the reward handler is tested on its own.
        game.Ads.Reward(placement == null ? null : new AdPlacement(placement));

        Assert.True(game.LogHas(error));
        Assert.False(v.isGetWinGoldReward || v.isGetSkinReward || v.isGetSkipReward || v.isGetBonusReward || v.isGetChallengeReward);
    }

    [Fact]
    public void An_open_advert_stops_time_and_audio_and_resumes_at_the_start_up_time_scale()
    {
        using var game = ReadyGame();
        var v = game.Video;
        // Slow motion is running when the advert opens.
        Time.TimeScale = 0.25f;

        game.Ads.OpenRewarded();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.Equal(new[] { true }, game.Ads.PauseCalls);

        game.Ads.CloseRewarded();
        // The scale returns to 1 and not to the 0.25 that was running, so slow motion does not
        // survive an advert.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.Equal(new[] { true, false }, game.Ads.PauseCalls);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("failed to show")]
    public void An_interstitial_that_ends_resumes_and_loads_the_next_on_the_following_frame(string ending)
    {
        using var game = ReadyGame();
        var v = game.Video;
        // Past the default cool-down of 25, so the request really leads to a show.
        v.videoCDTime = 30;
        v.PlayInterstitialVideo();
        game.Ads.OpenInterstitial();
        Assert.Equal(0f, Time.TimeScale);
        // Becoming ready has already loaded one interstitial, so the later check counts from here.
        int loads = game.Ads.InterstitialLoads;

        if (ending == "closed")
        {
            game.Ads.CloseInterstitial();
        }
        else
        {
            game.Ads.FailInterstitialShow();
        }

        // The handler resumes the game at once but only sets canLoadIntegration; the next update
        // sees it, loads and clears it. Checking before a frame runs separates the two steps.
        Assert.Equal((1f, true, true), (Time.TimeScale, v.isInterstitialOver, v.canLoadIntegration));
        game.Host.RunFrames(1);
        Assert.Equal(loads + 1, game.Ads.InterstitialLoads);
        Assert.False(v.canLoadIntegration);
    }

    [Fact]
    public void A_failed_interstitial_load_is_retried_on_the_next_frame()
    {
        using var game = ReadyGame();
        int loads = game.Ads.InterstitialLoads;

        // Failing twice shows that a retry can itself be retried, with one load per frame.
        game.Ads.FailInterstitialLoad();
        game.Host.RunFrames(1);
        game.Ads.FailInterstitialLoad();
        game.Host.RunFrames(1);

        Assert.Equal(loads + 2, game.Ads.InterstitialLoads);
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_show_frees_the_gateway_and_resumes()
    {
        using var game = ReadyGame();
        var v = game.Video;
        v.PlayRewardVideo("Level_Skip");
        // Stopped by hand, as no open event was raised; the failure handler has to restore the
        // scale itself.
        Time.TimeScale = 0;

        game.Ads.FailRewardedShow();

        Assert.True(v.isRewardOver);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(v.isGetSkipReward);
    }

    [Fact]
    public void Ready_after_the_panel_hid_itself_still_reads_the_configuration()
    {
        // The script leaves ReadyOnInitialize unset, so ready comes when the test raises it. The
        // default of gameplay3 is 0, so a 1 proves that the value was read.
        using var game = GameHarness.Start(scene0: GameHarness.Managers, script: (sdk, _) => sdk.SetRemote("gameplay3", 1));
        game.Host.RunSeconds(4);
        Assert.True(game.Video.isHide);

        game.Publisher.RaiseReady();

        // No frame runs in between, so the configuration is read inside the ready handler, whether
        // or not the panel is still up.
        Assert.Equal(1, game.Video.ABcast3);
    }
}
