/*
 * Checks how the pause for a window that is not in front combines with the pause an advert puts on
 * the game. The nested Game starts a harness with timed five second adverts and a one second
 * sound, and drives the window state through FocusPause.Follow. Its StandsStill and Runs probes
 * advance the host themselves, so each call also uses up advert time and restarts the sound. The
 * tests order Away, Back and the advert calls differently to show that either pause holds the game
 * without the other.
 */
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Game.Services;
using Handful.Game.Tests.Progress;

namespace Handful.Game.Tests.Services;

/// <summary>The window going away and coming back, with and without an advert open.</summary>
public class FocusPauseTests
{
    private sealed class Game : IDisposable
    {
        public Game()
        {
            Harness = GameHarness.Start(
                scene0: b =>
                {
                    GameHarness.Managers(b);
                    Rewards = b.Object("Waiter").AddComponent<AdFlowTests.SkipRewardWait>();
                    Sound = b.Object("Sound").AddComponent<AudioSource>();
                },
                script: (sdk, _) => sdk.ReadyOnInitialize = true,
                desktopAds: new AdSettings { Mode = AdMode.Timed, AdvertSeconds = 5f });
            // The scene callback fills Rewards and Sound, so the sound can be set up only after
            // the harness has started.
            Harness.Host.RunFrames(2);
            // The one second length matters: StandsStill runs for 1.5 seconds and Runs for 1.2,
            // both longer than the clip, so whether it is still playing tells if audio was held.
            Sound.Clip = AudioClip.Silent("hum", 1f);
            Sound.Play();
        }

        public GameHarness Harness { get; }
        public AdFlowTests.SkipRewardWait Rewards { get; private set; } = null!;
        public AudioSource Sound { get; private set; } = null!;

        public void Away() => Harness.Host.FocusPause.Follow(true);

        public void Back() => Harness.Host.FocusPause.Follow(false);

        public void Run(double seconds) => Harness.Host.RunSeconds(seconds);

        /// <summary>True when game time and the sound both stood still over a second.</summary>
        public bool StandsStill()
        {
            double time = Harness.Context.Clock.ScaledTime;
            long steps = Harness.Context.Clock.StepCount;
            Sound.Play();
            Run(1.5);
            // Exact equality is meant, as a held clock must not take even one step. The clip would
            // have ended after one second, so IsPlaying still being true shows that the sound was
            // held too.
            return Harness.Context.Clock.ScaledTime == time && Harness.Context.Clock.StepCount == steps && Sound.IsPlaying;
        }

        /// <summary>True when game time runs and the sound plays out.</summary>
        public bool Runs()
        {
            double time = Harness.Context.Clock.ScaledTime;
            Sound.Play();
            Run(1.2);
            // More than 1.0 of game time in 1.2 seconds needs a time scale near 1; at 0.5 only 0.6
            // would pass and this would be false.
            return Harness.Context.Clock.ScaledTime > time + 1.0 && !Sound.IsPlaying;
        }

        public void Dispose() => Harness.Dispose();
    }

    [Fact]
    public void Away_the_game_stands_still_and_back_it_has_its_own_time_scale_and_sound_again()
    {
        using var g = new Game();
        Time.TimeScale = 0.5f;

        g.Away();
        Assert.True(g.StandsStill(), "game time or sound went on while away");
        // The window pause leaves the game's own time scale and the listener's pause flag alone,
        // so there is nothing for it to restore on return.
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(AudioListener.Pause);

        g.Back();
        // Runs cannot pass at half speed, so the scale goes back to 1 first.
        Time.TimeScale = 1f;
        Assert.True(g.Runs(), "the game did not go on once back");
        Assert.Contains(g.Harness.Context.LogSink.Lines, l => l.Contains("Paused: the window is not in front"));
    }

    [Fact]
    public void An_advert_open_before_going_away_is_still_open_and_holding_the_game_when_back()
    {
        using var g = new Game();
        g.Harness.Video.PlayRewardVideo("Level_Skip");
        g.Run(1);

        g.Away();
        // Ten seconds would finish a five second advert if time away counted; it is still open
        // afterwards, so its countdown stood still as well.
        g.Run(10);
        Assert.NotNull(g.Harness.DesktopAds.Current);
        g.Back();
        // Unlike the window pause, an open advert holds the game through the time scale and the
        // listener, and both are still set after the return.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.True(g.StandsStill(), "the advert's pause did not hold once back");

        // The four seconds the advert still had to run, watched now, pay the reward and free the game.
        g.Run(4);
        Assert.Equal(1, g.Rewards.Rewards);
        Assert.True(g.Runs(), "the game did not go on after the advert");
    }

    [Fact]
    public void An_advert_closed_while_away_does_not_end_the_pause()
    {
        using var g = new Game();
        g.Harness.Video.PlayRewardVideo("Level_Skip");
        g.Run(1);

        g.Away();
        g.Harness.DesktopAds.CloseAdvert();
        g.Run(0.1);
        // Closing the advert gives back its own hold at once, yet the game stays still below
        // because the window pause is separate.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(g.StandsStill(), "closing the advert ended the pause while away");

        g.Back();
        Assert.True(g.Runs(), "the game did not go on once back");
    }

    [Fact]
    public void An_advert_opened_while_away_keeps_the_game_still_after_coming_back_until_it_ends()
    {
        using var g = new Game();

        g.Away();
        g.Harness.Video.PlayRewardVideo("Level_Skip");
        g.Run(0.1);
        Assert.True(g.StandsStill(), "the game moved while away");

        g.Back();
        Assert.True(g.StandsStill(), "coming back ended the advert's pause");
        // StandsStill has already used 1.5 seconds since the return, so these 4 bring it to 5.5,
        // past the five second advert even if no time away counted.
        g.Run(4);
        Assert.Equal(1, g.Rewards.Rewards);
        Assert.True(g.Runs(), "the game did not go on after the advert");
    }

    [Fact]
    public void Headless_play_never_goes_away_by_itself()
    {
        using var g = new Game();
        g.Run(1);
        // Running frames does not by itself report the window as gone; in these tests only
        // Follow(true) does.
        Assert.False(g.Harness.Host.FocusPause.Active);
        Assert.True(g.Runs());
    }
}
