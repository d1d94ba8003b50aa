/*
 * Checks the privacy button and the store review prompt against scripted doubles of the publisher
 * SDK, the web opener and the review service. Each test picks a small scene, enters it, and then
 * plays the outside party itself by completing the privacy screen or answering the review request.
 * Until a test does so, the component under test must stay in its waiting state.
 */
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.UI;
using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

public class PrivacyAndReviewTests
{
    /// <summary>
    /// Nothing here assigns InfoButton's button field, so the component has to find the Button on
    /// its own object, which is why that is added first.
    /// </summary>
    private static readonly Action<SceneBuilder> InfoLevel = b =>
    {
        var go = b.Object("InfoButton");
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        go.AddComponent<InfoButton>();
    };

    private static readonly Action<SceneBuilder> ReviewLevel = b => b.Object("GooglePlayInfoe").AddComponent<GooglePlayAds>();

    private static InfoButton Info => World.FindObjectOfType<InfoButton>()!;

    [Fact]
    public void The_first_tap_opens_the_privacy_screen_and_after_its_callback_taps_open_the_policy_page()
    {
        using var h = ServicesHarness.Start(level: InfoLevel);
        h.Enter();
        Assert.True(h.LogHas("Privacy:0"));

        Info.button!.Click();
        Assert.Equal(1, h.Publisher.PrivacyScreenCount);
        Assert.True(h.LogHas("infoClick"));
        Assert.Empty(h.Web.Opened);

        // The callback, not the tap, records the consent, both in the component and in the
        // preferences. The next tap therefore opens the page and the screen count stays at 1.
        h.Publisher.CompletePrivacyScreen();
        Assert.Equal(1, Info.PrivacyInt);
        Assert.Equal(1, h.Pref("Privacy"));

        Info.button!.Click();
        Assert.Equal(1, h.Publisher.PrivacyScreenCount);
        Assert.Equal(new[] { PublisherLinks.DefaultPrivacyPolicy }, h.Web.Opened);
    }

    [Fact]
    public void A_privacy_screen_that_never_calls_back_opens_again_on_the_next_tap()
    {
        using var h = ServicesHarness.Start(level: InfoLevel);
        h.Enter();
        Info.button!.Click();
        Info.button!.Click();
        Assert.Equal(2, h.Publisher.PrivacyScreenCount);
        // -99 is the fallback of Pref, so this shows that nothing was stored under the key.
        Assert.Equal(-99, h.Pref("Privacy"));
        Assert.Empty(h.Web.Opened);
    }

    [Fact]
    public void In_a_later_run_the_first_tap_goes_straight_to_the_policy_page()
    {
        using var h = ServicesHarness.Start(level: InfoLevel, prefs: new Dictionary<string, int> { ["Privacy"] = 1 });
        h.Enter();
        Assert.True(h.LogHas("Privacy:1"));
        Info.button!.Click();
        Assert.Equal(0, h.Publisher.PrivacyScreenCount);
        Assert.Single(h.Web.Opened);
    }

    [Fact]
    public void The_review_prompt_requests_then_launches_and_clears_its_request()
    {
        using var h = ServicesHarness.Start(level: ReviewLevel);
        h.Enter();
        var review = World.FindObjectOfType<GooglePlayAds>()!;
        Assert.True(h.LogHas("isRATE_START"));
        Assert.Equal(1, h.Review.RequestCount);
        // Asking and launching are separate steps: the scene start sends the request, and the
        // launch must wait for its answer.
        Assert.Equal(0, h.Review.LaunchCount);

        h.Review.AnswerRequest();
        // The answer is picked up on a later frame, so frames have to run before the launch can be
        // seen.
        h.Host.RunFrames(2);
        Assert.Equal(1, h.Review.LaunchCount);
        Assert.NotNull(review.PendingReview);

        h.Review.FinishLaunch();
        h.Host.RunFrames(2);
        Assert.Null(review.PendingReview);
    }

    [Fact]
    public void A_failed_review_request_stops_silently_and_OpenReview_asks_again()
    {
        using var h = ServicesHarness.Start(level: ReviewLevel);
        h.Enter();
        var review = World.FindObjectOfType<GooglePlayAds>()!;

        // A text passed here makes the request fail. No launch may follow, and no pending review
        // may be left behind.
        h.Review.AnswerRequest("store unavailable");
        h.Host.RunFrames(3);
        Assert.Equal(0, h.Review.LaunchCount);
        Assert.Null(review.PendingReview);

        review.OpenReview();
        h.Host.RunFrame();
        // One request came from the scene start and the second from OpenReview, so an earlier
        // failure does not block asking again.
        Assert.Equal(2, h.Review.RequestCount);
    }
}
