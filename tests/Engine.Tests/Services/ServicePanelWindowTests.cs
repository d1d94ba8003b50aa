/*
 * Photographs the desktop versions of the advert, privacy and review panels and checks their
 * layout by brightness at a few spots. Setup builds a bright full-screen image and an Opener,
 * which calls the test's action with the engine context once the scene starts; the panels then
 * stay up until the run ends after eight frames. Lum reads the finished shot at fractions of its
 * size, so the checks do not depend on the window's resolution.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.Services;

[Collection("Window")]
public class ServicePanelWindowTests
{
    /// <summary>A bright stage scene under the panels, so the dimmed backdrop shows, over the data folder it is given.</summary>
    private static Func<string, HostSetup> Setup(Action<EngineContext> open) => data => new()
    {
        Options = new EngineOptions
        {
            DataFolder = data,
            EchoLogToConsole = false,
        },
        Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "stage", b =>
        {
            var canvas = UIObjects.CreateCanvas("Stage");
            var bg = UIObjects.Create<Image>("Bright", canvas.Transform);
            // The darkest channel is 9B, or 155, so a corner reading under 80 can only come from
            // something drawn over it.
            bg.Color = Color.FromHex("#9BE7C4");
            bg.RectTransform.Stretch();
            b.Object("Opener").AddComponent<Opener>().Open = open;
        }),
        MaxFrames = 8,
    };

    private sealed class Opener : Component
    {
        public Action<EngineContext>? Open;

        /// <summary>
        /// Waits for the first frame rather than opening during the build, so the stage and its
        /// canvas are there before the panel.
        /// </summary>
        protected internal override void OnStart() => Open?.Invoke(Context);
    }

    /// <summary>
    /// Fractions run from the left and from the top: fy = 0.985 lies just above the bottom edge.
    /// Averaging a small patch keeps a single odd pixel from deciding.
    /// </summary>
    private static double Lum(Shot shot, double fx, double fy) =>
        Shot.Luminance(shot.Mean((int)(shot.Width * fx), (int)(shot.Height * fy), 4));

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void An_advert_covers_the_window_with_its_card_and_the_banner_sits_at_the_bottom()
    {
        var shot = Screenshots.Take(Setup(ctx =>
        {
            var ads = new DesktopAdNetwork(ctx, new AdSettings());
            // The banner is up before the advert opens, so the shot shows both and the strip must
            // remain visible beside the full-window panel.
            ads.LoadBanner();
            ads.ShowRewardedVideo("Level_Skip");
        }), "service-advert");

        // Corners are dimmed game, the card's middle band is cream, the banner strip is dark ink.
        Assert.True(Lum(shot, 0.05, 0.05) < 80, "the backdrop does not dim the game");
        Assert.True(Lum(shot, 0.5, 0.2) > 200, "no card at the top of the middle");
        Assert.True(Lum(shot, 0.5, 0.985) < 90, "no banner strip along the bottom");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_privacy_screen_and_the_review_dialog_are_cards_over_the_game()
    {
        // The callback does nothing, as the test only looks at the open screen and never answers
        // it.
        var privacy = Screenshots.Take(Setup(ctx => new DesktopPublisherSdk(ctx).ShowPrivacyScreen(() => { })), "service-privacy");
        var review = Screenshots.Take(
            Setup(ctx =>
            {
                var service = new DesktopReviewService(ctx);
                // The result is dropped on purpose: nobody presses a button here, so the test must
                // not wait for the dialog to finish.
                _ = service.LaunchReviewFlow(new ReviewRequest(null));
            }),
            "service-review");

        // Both shots get the same pair of checks: a dark corner proves the backdrop, a bright spot
        // on the centre line proves the card. The review card is sampled lower, at 0.33 instead of
        // 0.25.
        Assert.True(Lum(privacy, 0.05, 0.05) < 80);
        Assert.True(Lum(privacy, 0.5, 0.25) > 200);
        Assert.True(Lum(review, 0.05, 0.05) < 80);
        Assert.True(Lum(review, 0.5, 0.33) > 200);
    }
}
