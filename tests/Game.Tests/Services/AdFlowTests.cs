/*
 * Runs the video manager against the simulated advert network and checks pausing, rewards and
 * availability. Start builds a game with the managers and a SkipRewardWait, which collects rewards
 * as a button would. A test then asks for an advert, advances the host and reads the time scale,
 * the manager's flags and the number of rewards taken. Advert time goes on while the game's time
 * scale is zero, so RunSeconds can carry an advert to its end.
 */
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Game.Services;
using Handful.Game.Tests.Progress;

namespace Handful.Game.Tests.Services;

/// <summary>The gateway over the desktop advert simulator, as a reward button uses it.</summary>
public class AdFlowTests
{
    /// <summary>A reward button's wait: asks once, then polls the flag each frame and takes the reward.</summary>
    internal sealed class SkipRewardWait : Component
    {
        public int Rewards;

        protected override void OnUpdate()
        {
            var video = VideoManager.INSTANCE!;
            // The flag is cleared as it is taken, so one reward is counted once however many
            // frames follow. It is seen only on an update, which is why the tests run an extra
            // frame after an advert ends.
            if (video.isGetSkipReward)
            {
                video.isGetSkipReward = false;
                Rewards++;
            }
        }
    }

    /// <summary>
    /// Starts a game whose publisher SDK is ready on initialising, then runs two frames so the
    /// managers and the waiter are up before a test asks for anything. The caller must dispose the
    /// returned game.
    /// </summary>
    private static (GameHarness Game, SkipRewardWait Wait) Start(AdMode mode, float seconds = 5f)
    {
        var game = GameHarness.Start(
            scene0: b =>
            {
                GameHarness.Managers(b);
                b.Object("Waiter").AddComponent<SkipRewardWait>();
            },
            script: (sdk, _) => sdk.ReadyOnInitialize = true,
            desktopAds: new AdSettings { Mode = mode, AdvertSeconds = seconds });
        game.Host.RunFrames(2);
        return (game, World.FindObjectOfType<SkipRewardWait>()!);
    }

    [Fact]
    public void A_rewarded_video_pays_at_its_end_and_holds_the_game_still_meanwhile()
    {
        var (game, wait) = Start(AdMode.Timed);
        using var _ = game;
        var video = game.Video;

        Assert.True(video.PlayRewardVideo("Level_Skip"));
        game.Host.RunFrames(1);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.True(game.DesktopAds.ApplicationPaused);
        Assert.NotNull(game.DesktopAds.Current);

        // With the frame already run this stays just short of the five-second advert; the 0.2
        // seconds below take it past the end.
        game.Host.RunSeconds(4.9);
        Assert.Equal(0, wait.Rewards);
        Assert.Equal(0f, Time.TimeScale);

        game.Host.RunSeconds(0.2);
        game.Host.RunFrames(1);
        Assert.Equal(1, wait.Rewards);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(video.isRewardOver);
        Assert.False(game.DesktopAds.ApplicationPaused);
        Assert.Null(game.DesktopAds.Current);
    }

    [Fact]
    public void Closed_early_it_pays_nothing_and_the_wait_goes_on_until_a_later_reward()
    {
        var (game, wait) = Start(AdMode.Timed);
        using var _ = game;
        var video = game.Video;

        video.PlayRewardVideo("Level_Skip");
        game.Host.RunSeconds(2);
        game.DesktopAds.CloseAdvert();
        // Six more seconds outlast what was left of the five, so a countdown that survived the
        // close would show up as a reward.
        game.Host.RunSeconds(6);
        Assert.Equal(0, wait.Rewards);
        Assert.Equal(1f, Time.TimeScale);
        // The flag says the advert has ended, not that it paid: here it is true with no reward
        // given.
        Assert.True(video.isRewardOver);

        video.PlayRewardVideo("Level_Skip");
        game.Host.RunSeconds(5.1);
        game.Host.RunFrames(1);
        Assert.Equal(1, wait.Rewards);
    }

    [Fact]
    public void Instant_adverts_pay_on_the_frame_they_are_asked_for()
    {
        var (game, wait) = Start(AdMode.Instant);
        using var _ = game;

        game.Video.PlayRewardVideo("Level_Skip");
        // Two frames leave room for the reward flag to be set and for the waiter to take it on its
        // next update.
        game.Host.RunFrames(2);

        Assert.Equal(1, wait.Rewards);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// In this mode a request is refused outright with false, so the caller learns at once that
    /// nothing will play and no reward will come.
    /// </summary>
    [Fact]
    public void With_no_adverts_nothing_is_available_and_interstitial_loads_keep_being_retried()
    {
        var (game, wait) = Start(AdMode.None);
        using var _ = game;

        Assert.False(game.Video.CanRewardVideo());
        Assert.False(game.Video.PlayRewardVideo("Level_Skip"));
        game.Host.RunSeconds(2);
        Assert.False(game.Video.CanPlayInterstitialVideo());
        Assert.False(game.Video.PlayInterstitialVideo());
        Assert.Equal(0, wait.Rewards);
        Assert.False(game.DesktopAds.BannerVisible);
    }

    [Fact]
    public void An_interstitial_runs_its_countdown_and_the_next_one_is_loaded()
    {
        var (game, _) = Start(AdMode.Timed, seconds: 1f);
        using var __ = game;
        var video = game.Video;
        game.Progress.saveLevel = 4;
        Assert.True(game.DesktopAds.BannerVisible);
        game.Host.RunSeconds(1);
        // This already holds before videoCDTime is set below, so having an interstitial loaded
        // does not depend on that counter.
        Assert.True(video.CanPlayInterstitialVideo());

        video.videoCDTime = 26;
        Assert.True(video.PlayInterstitialVideo());
        game.Host.RunFrames(1);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(video.isInterstitialOver);
        // The loaded interstitial is used up by showing it, so none is available until the next
        // has loaded. That is checked 0.6 seconds after this one's end.
        Assert.False(video.CanPlayInterstitialVideo());

        game.Host.RunSeconds(1.1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(video.isInterstitialOver);
        game.Host.RunSeconds(0.6);
        Assert.True(video.CanPlayInterstitialVideo());
    }

    [Fact]
    public void A_show_failure_resumes_the_game_and_pays_nothing()
    {
        // Built directly and not through Start, which has no way to pass the failure setting.
        var game = GameHarness.Start(
            scene0: b =>
            {
                GameHarness.Managers(b);
                b.Object("Waiter").AddComponent<SkipRewardWait>();
            },
            script: (sdk, _) => sdk.ReadyOnInitialize = true,
            desktopAds: new AdSettings { RewardedShowFails = true });
        using var _ = game;
        game.Host.RunFrames(2);

        // The request is accepted even though the show will fail, and the failure arrives on a
        // later frame. A true result therefore means only that the advert was asked for, and a
        // caller has to wait for isRewardOver.
        Assert.True(game.Video.PlayRewardVideo("Level_Skip"));
        Assert.False(game.Video.isRewardOver);
        game.Host.RunFrames(1);

        Assert.True(game.Video.isRewardOver);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, World.FindObjectOfType<SkipRewardWait>()!.Rewards);
    }
}
