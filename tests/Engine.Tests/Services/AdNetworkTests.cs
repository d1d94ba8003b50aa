/*
 * Drives DesktopAdNetwork through a headless game and compares the exact order of the events it
 * raises for rewarded videos, interstitials and the banner. Start builds the host and the network
 * and subscribes a recorder, so each test reads one list in which order counts as much as content.
 * Events are delivered by frames, so a test must run at least one after a call before it looks at
 * the list. The last test needs no advert at all: it checks how AdSettings.Read merges ads.json
 * with the command line.
 */
using Handful.Engine.Services;

namespace Handful.Engine.Tests.Services;

public class AdNetworkTests
{
    /// <summary>
    /// Subscribes before any call is made, so the list misses nothing. Interstitial entries start
    /// with "i-" and banner entries with "b-", which keeps mixed sequences readable. The caller
    /// owns the returned host and must dispose it.
    /// </summary>
    private static (ServiceHost Host, DesktopAdNetwork Ads, List<string> Events) Start(AdSettings settings)
    {
        var host = new ServiceHost();
        var ads = new DesktopAdNetwork(host.Context, settings);
        var events = new List<string>();
        ads.RewardedOpened += () => events.Add("opened");
        ads.RewardedStarted += () => events.Add("started");
        ads.RewardedEnded += () => events.Add("ended");
        ads.RewardedRewarded += p => events.Add("rewarded " + p?.Name);
        ads.RewardedClosed += () => events.Add("closed");
        ads.RewardedShowFailed += _ => events.Add("failed");
        ads.InterstitialReady += () => events.Add("i-ready");
        ads.InterstitialLoadFailed += _ => events.Add("i-load-failed");
        ads.InterstitialOpened += () => events.Add("i-opened");
        ads.InterstitialShowSucceeded += () => events.Add("i-shown");
        ads.InterstitialShowFailed += _ => events.Add("i-failed");
        ads.InterstitialClosed += () => events.Add("i-closed");
        ads.BannerLoaded += () => events.Add("b-loaded");
        ads.BannerLoadFailed += _ => events.Add("b-failed");
        return (host, ads, events);
    }

    [Fact]
    public void A_rewarded_video_runs_its_countdown_on_unscaled_time_and_pays_at_the_end()
    {
        // Two seconds is 120 frames at 60 a second; the frame counts below are chosen around that
        // number.
        var (host, ads, events) = Start(new AdSettings { AdvertSeconds = 2f });
        using var _ = host;
        DesktopAdvert? shown = null;
        ads.AdvertStarted += a => shown = a;

        ads.ShowRewardedVideo("Level_Skip");
        // Events wait for the frame's delivery, as a phone SDK's would for the main thread.
        Assert.Empty(events);
        // Game time stops here and stays stopped. A countdown on scaled time would never finish,
        // and the final sequence would lack its last three events.
        host.Context.Clock.TimeScale = 0;
        host.Host.RunFrames(1);
        Assert.Equal(new[] { "opened", "started" }, events);
        Assert.Equal(("Rewarded video", 2), (shown!.Title, shown.SecondsLeft));

        // That makes 119 frames, about 1.98 s: the small remainder is still shown as 1 and nothing
        // new has been raised.
        host.Host.RunFrames(118);
        Assert.Equal(2, events.Count);
        Assert.Equal(1, ads.Current!.SecondsLeft);
        // Frame 121 is just past the two seconds, so the end, the reward and the close all arrive
        // together, in that order.
        host.Host.RunFrames(2);

        Assert.Equal(new[] { "opened", "started", "ended", "rewarded Level_Skip", "closed" }, events);
        Assert.Null(ads.Current);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_pays_nothing()
    {
        var (host, ads, events) = Start(new AdSettings());
        using var _ = host;

        ads.ShowRewardedVideo("Unlock_Skin");
        // Half a second in, well short of the default five seconds.
        host.Host.RunFrames(30);
        ads.CloseAdvert();
        // 400 frames is over six seconds, longer than the whole advert. A countdown left running
        // after the close would add "ended" and a reward here.
        host.Host.RunFrames(400);

        Assert.Equal(new[] { "opened", "started", "closed" }, events);
    }

    /// <summary>
    /// Mode None refuses even when the setting allows rewarded videos, while Timed follows the
    /// setting.
    /// </summary>
    [Theory]
    [InlineData(AdMode.None, true, false)]
    [InlineData(AdMode.Timed, false, false)]
    [InlineData(AdMode.Timed, true, true)]
    [InlineData(AdMode.Instant, true, true)]
    public void Rewarded_availability_follows_the_mode_and_the_setting(AdMode mode, bool setting, bool available)
    {
        var (host, ads, events) = Start(new AdSettings { Mode = mode, RewardedAvailable = setting });
        using var _ = host;

        Assert.Equal(available, ads.IsRewardedVideoAvailable());
        ads.ShowRewardedVideo("Level_Bonus");
        host.Host.RunFrames(1);

        // After one frame an instant advert has gone through all five events, from opened to
        // closed. A timed one has only opened and started, and a refused one has raised a single
        // failure.
        Assert.Equal(available ? (mode == AdMode.Instant ? 5 : 2) : 1, events.Count);
        Assert.Equal(available ? "opened" : "failed", events[0]);
    }

    [Fact]
    public void Injected_show_failures_fail_both_kinds()
    {
        // Only showing is set to fail. The zero load time lets the interstitial become ready
        // first, so that "i-failed" comes from the show and not from a missing advert.
        var (host, ads, events) = Start(new AdSettings { RewardedShowFails = true, InterstitialShowFails = true, InterstitialLoadSeconds = 0 });
        using var _ = host;
        ads.LoadInterstitial();
        host.Host.RunFrames(2);

        ads.ShowRewardedVideo("Level_Skip");
        ads.ShowInterstitial();
        host.Host.RunFrames(1);

        Assert.Equal(new[] { "i-ready", "failed", "i-failed" }, events);
        // A failed show still uses up the loaded interstitial, so another needs a new load.
        Assert.False(ads.IsInterstitialReady());
    }

    [Fact]
    public void Interstitial_loads_fail_as_often_as_set_then_succeed()
    {
        // A load takes 0.1 s, about six frames, so the eight run after each call settle it before
        // the next begins. Calls one and two use up the two failures and the third succeeds.
        var (host, ads, events) = Start(new AdSettings { InterstitialLoadFailures = 2, InterstitialLoadSeconds = 0.1f });
        using var _ = host;

        for (int i = 0; i < 3; i++)
        {
            ads.LoadInterstitial();
            host.Host.RunFrames(8);
        }

        Assert.Equal(new[] { "i-load-failed", "i-load-failed", "i-ready" }, events);
        Assert.True(ads.IsInterstitialReady());

        ads.ShowInterstitial();
        host.Host.RunFrames(1);
        // Showing consumes the loaded advert while it is still on screen, not when it closes.
        Assert.False(ads.IsInterstitialReady());
        Assert.Equal("Advertisement", ads.Current!.Title);
        ads.CloseAdvert();
        host.Host.RunFrames(1);
        Assert.Equal(new[] { "i-load-failed", "i-load-failed", "i-ready", "i-opened", "i-shown", "i-closed" }, events);
    }

    /// <summary>
    /// Mode None reports a load failure just as an injected failure does, so both rows expect
    /// "b-failed".
    /// </summary>
    [Theory]
    [InlineData(AdMode.Timed, false, true)]
    [InlineData(AdMode.Timed, true, false)]
    [InlineData(AdMode.None, false, false)]
    public void The_banner_strip_shows_unless_it_fails(AdMode mode, bool fails, bool visible)
    {
        var (host, ads, events) = Start(new AdSettings { Mode = mode, BannerLoadFails = fails });
        using var _ = host;

        ads.LoadBanner();
        host.Host.RunFrames(1);

        Assert.Equal(visible, ads.BannerVisible);
        Assert.Equal(new[] { visible ? "b-loaded" : "b-failed" }, events);
        // Hiding takes effect without a frame, and is also accepted when no banner was visible.
        ads.HideBanner();
        Assert.False(ads.BannerVisible);
    }

    /// <summary>
    /// Columns are the file's text, the command-line value, then the expected mode, seconds and
    /// rewarded setting. The first row shows the defaults. In the third the flag "none" beats the
    /// file's "instant"; in the fourth an unknown mode falls back to Timed; in the fifth the JSON
    /// is cut short, so the seconds stay at 5 but the flag still applies.
    /// </summary>
    public static readonly TheoryData<string?, string?, AdMode, float, bool> SettingFiles = new()
    {
        { null, null, AdMode.Timed, 5f, true },
        { "{\"mode\":\"instant\",\"advertSeconds\":2,\"rewardedAvailable\":false}", null, AdMode.Instant, 2f, false },
        { "{\"mode\":\"instant\"}", "none", AdMode.None, 5f, true },
        { "{\"mode\":\"sometimes\"}", null, AdMode.Timed, 5f, true },
        { "{\"advertSeconds\":", "instant", AdMode.Instant, 5f, true },
    };

    [Theory]
    [MemberData(nameof(SettingFiles))]
    public void Settings_come_from_ads_json_with_the_command_line_on_top(string? file, string? flag, AdMode mode, float seconds, bool rewarded)
    {
        using var host = new ServiceHost(
            dir =>
            {
                // A null row writes nothing, which tests a missing file rather than an empty one.
                if (file != null)
                {
                    File.WriteAllText(Path.Combine(dir, "ads.json"), file);
                }
            },
            flag == null ? null : new Dictionary<string, string> { ["ads"] = flag });

        var settings = AdSettings.Read(host.Context);

        Assert.Equal((mode, seconds, rewarded), (settings.Mode, settings.AdvertSeconds, settings.RewardedAvailable));
    }
}
