/*
 * Opens the panels of the advert network, the publisher SDK and the review service in a headless
 * game and presses their buttons as a player would. Each test calls a service, runs a frame so
 * that the panel appears, and then reads its texts or taps a button through Tap. Results are
 * checked on both sides: the events or callbacks of the service, and whether the panel's canvas
 * can still be found in the world.
 */
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Engine.Services.Panels;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.Services;

/// <summary>The stand-ins' panels in the headless host: what they show and what their buttons do.</summary>
public class ServicePanelTests
{
    /// <summary>
    /// Goes through real pointer input at the button's centre instead of calling its handler, so a
    /// button that is covered or misplaced fails the test. The frame after the pointer queue
    /// delivers the events the click caused.
    /// </summary>
    private static void Tap(ServiceHost host, Button button)
    {
        host.Host.Tap(button.RectTransform.ScreenRect.Center);
        host.Host.RunPointerQueue();
        host.Host.RunFrame();
    }

    [Fact]
    public void The_advert_panel_counts_down_and_its_close_button_ends_the_advert_without_a_reward()
    {
        using var host = new ServiceHost();
        var ads = new DesktopAdNetwork(host.Context, new AdSettings { AdvertSeconds = 5f });
        var events = new List<string>();
        ads.RewardedRewarded += _ => events.Add("rewarded");
        ads.RewardedClosed += () => events.Add("closed");

        ads.ShowRewardedVideo("Level_Skip");
        host.Host.RunFrames(1);
        // Kept in a local because ads.Panel is null once the advert closes, and the destroyed
        // object is checked after that.
        var panel = ads.Panel!;
        Assert.Equal("Rewarded video", panel.Advert!.Title);
        Assert.Equal("Reward in 5 s", panel.Countdown!.Value);
        // About 3.5 of the 5 seconds remain, and the countdown rounds up to 4.
        host.Host.RunSeconds(1.5);
        Assert.Equal("Reward in 4 s", panel.Countdown.Value);

        Tap(host, panel.CloseButton!);

        Assert.Equal(new[] { "closed" }, events);
        Assert.Null(ads.Panel);
        Assert.True(panel.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_advert_panel_survives_a_scene_load_and_goes_when_the_advert_ends()
    {
        using var host = new ServiceHost();
        var ads = new DesktopAdNetwork(host.Context, new AdSettings { AdvertSeconds = 1f });

        ads.ShowRewardedVideo("Level_Skip");
        host.Host.RunFrames(1);
        // Loading replaces the scene's objects, but an advert in progress has to stay on screen.
        host.Context.Scenes.Load(0);
        host.Host.RunFrames(1);
        Assert.False(ads.Panel!.GameObject.IsDestroyed);
        // Together with the frames already run this passes the one-second advert, so the panel
        // goes by itself.
        host.Host.RunSeconds(1.1);

        Assert.Null(ads.Panel);
        Assert.Null(World.Find("AdvertCanvas"));
    }

    [Fact]
    public void The_banner_strip_shows_and_hides_with_the_banner()
    {
        using var host = new ServiceHost();
        var ads = new DesktopAdNetwork(host.Context, new AdSettings());
        int clicks = 0;
        ads.BannerClicked += () => clicks++;

        ads.LoadBanner();
        host.Host.RunFrames(1);
        var strip = World.Find("BannerCanvas");
        Assert.NotNull(strip);
        var button = strip!.GetComponentInChildren<Button>()!;
        Tap(host, button);
        Assert.Equal(1, clicks);

        ads.HideBanner();
        // Both the removal here and the second appearance below happen inside the call, with no
        // frame between.
        Assert.Null(World.Find("BannerCanvas"));
        ads.LoadBanner();
        Assert.NotNull(World.Find("BannerCanvas"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_privacy_panel_completes_only_on_accept(bool accept, int completions)
    {
        using var host = new ServiceHost();
        var sdk = new DesktopPublisherSdk(host.Context);
        int done = 0;

        sdk.ShowPrivacyScreen(() => done++);
        host.Host.RunFrames(1);
        var panel = sdk.PrivacyPanel!;
        // Both buttons close the panel, but only Accept runs the callback. The frame after the tap
        // leaves time for a late callback, so the zero in the refusing row means something.
        Tap(host, accept ? panel.AcceptButton! : panel.CloseButton!);
        host.Host.RunFrames(1);

        Assert.Equal(completions, done);
        Assert.Null(sdk.PrivacyPanel);
        Assert.Null(World.Find("PrivacyCanvas"));
    }

    [Fact]
    public void The_review_dialog_finishes_the_launch_when_answered()
    {
        using var host = new ServiceHost();
        // Without this switch the review flow completes at once when there is no window, and there
        // would be no dialog to tap.
        var review = new DesktopReviewService(host.Context) { DialogWithoutWindow = true };

        // The task stays open while the dialog waits; answering "later" completes it as well.
        var launch = review.LaunchReviewFlow(new ReviewRequest(null));
        host.Host.RunFrames(1);
        Assert.False(launch.IsCompleted);
        Tap(host, review.Dialog!.LaterButton!);

        Assert.True(launch.IsCompleted);
        Assert.Null(World.Find("ReviewCanvas"));
    }

    [Fact]
    public void The_cross_promotion_canvas_is_a_resource_of_the_publisher_sdk()
    {
        using var host = new ServiceHost();
        // Constructed only for its effect: it makes the canvas available to the Resources.Load
        // call that follows.
        _ = new DesktopPublisherSdk(host.Context);

        var template = host.Context.Resources.Load<GameObject>(CrossPromoCanvas.ResourcePath);
        var copy = World.Instantiate(template!);

        // Instantiate marks the copy's name with "(Clone)", so the template itself is named
        // without it.
        Assert.Equal("KqCrossPromoCanvas(Clone)", copy.Name);
        Assert.NotNull(copy.GetComponent<Canvas>());
        Assert.Contains(copy.GetComponentsInChildren<Text>(), t => t.Value == "More games");
    }
}
