/*
 * Runs level 1 in a LevelRun and raises adverts through the desktop ad network, leaving the run
 * itself to deal with them. The tests send no taps: they subscribe to the network's events, show
 * an advert and step the host until the expected event arrives or the limit runs out.
 */
using Handful.Engine.Services;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Autoplay;

/// <summary>The autoplayer meets adverts as a player would: it closes an interstitial and sits through a rewarded video.</summary>
public sealed class AdvertHandlingTests
{
    [Fact]
    public void An_interstitial_is_closed_at_once()
    {
        using var run = new LevelRun(1);
        var ads = (DesktopAdNetwork)PlatformServices.Ads(run.Host.Context);
        bool closed = false, ended = false;
        ads.InterstitialClosed += () => closed = true;
        // Turns true only if an advert ends with no time left, so the later False check means the
        // interstitial was not sat through.
        ads.AdvertEnded += advert => ended = advert.Remaining <= 0f;
        ads.LoadInterstitial();
        Assert.True(run.Host.RunUntil(ads.IsInterstitialReady, 180));

        ads.ShowInterstitial();
        Assert.True(run.Host.RunUntil(() => closed, 90), "the interstitial stayed open");
        Assert.False(ended);
        Assert.Null(ads.Panel);
    }

    [Fact]
    public void A_rewarded_video_is_watched_to_its_end()
    {
        using var run = new LevelRun(1);
        var ads = (DesktopAdNetwork)PlatformServices.Ads(run.Host.Context);
        bool rewarded = false;
        ads.RewardedRewarded += _ => rewarded = true;
        run.Host.RunFrames(30);

        ads.ShowRewardedVideo("End_Level_Winnings");
        run.Host.RunSeconds(2);
        // The panel must still be open after two seconds, which tells watching apart from closing
        // at once.
        Assert.NotNull(ads.Panel);

        Assert.True(run.Host.RunUntil(() => rewarded, 60 * 8), "the video never paid");
    }
}
