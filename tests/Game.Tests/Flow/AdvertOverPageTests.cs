/*
 * Checks that an interstitial and the page below it do not share clicks. OnTheGoldPage wins a
 * level to bring up the reward page, and ShowInterstitial puts the advert over it. One test
 * compares the close button's rectangle with the visible graphics under it; the other two press or
 * tap the page's decline button around the moment the advert closes itself. In those,
 * isGoldCountEnd tells whether the page took the click.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Services;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Scenes.Affection;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Flow;

/// <summary>An interstitial over the complete page: a click meant for the advert never lands on the page below it.</summary>
public sealed class AdvertOverPageTests
{
    /// <summary>Level 1 won with the mouse, and the gold page up.</summary>
    private static (SceneHand Run, Complete Page) OnTheGoldPage()
    {
        // The run is handed to the caller still live, so the caller must dispose it.
        var run = new SceneHand(AffectionRows.CatchTheHeart);
        run.Start();
        var heart = SceneHandles.Find<HeartHandles>()!.Heart.Transform;
        run.Press(run.OnScreen(run.Hand.Position));
        run.Drag(run.OnScreen(heart.Position), 1f);
        run.Release();
        var page = UIController.INSTANCE!.CompletePage!.GetComponent<Complete>()!;
        // Waits at most 300 frames for the decline button to become active, then lets 30 more pass
        // before the page is used.
        Assert.True(run.Host.RunUntil(() => page.NoADButton is { GameObject.ActiveInHierarchy: true }, 60 * 5), "the gold page never came");
        run.Host.RunFrames(30);
        return (run, page);
    }

    /// <summary>
    /// Loads and shows in the order the network needs: the advert must report ready, within 120
    /// frames, before it is shown. Two frames later its panel must exist, so callers can read Panel
    /// at once.
    /// </summary>
    private static DesktopAdNetwork ShowInterstitial(SceneHand run)
    {
        var ads = (DesktopAdNetwork)PlatformServices.Ads(run.Host.Context);
        ads.LoadInterstitial();
        Assert.True(run.Host.RunUntil(ads.IsInterstitialReady, 120));
        ads.ShowInterstitial();
        run.Host.RunFrames(2);
        Assert.NotNull(ads.Panel);
        return ads;
    }

    /// <summary>What of the level's canvas a player could click or read under a rectangle: not the full-view backdrops, not the decorations (glows, falling paper).</summary>
    private static IEnumerable<string> UnderneathOf(UIRect button)
    {
        var view = EngineContext.Current.Screen;
        foreach (var graphic in UIController.INSTANCE!.GetComponentsInChildren<Graphic>())
        {
            var r = graphic.RectTransform;
            bool decoration = !graphic.RaycastTarget && graphic is not Text;
            // Text counts even when it takes no raycasts, because covering it hides something to
            // read. Nearly transparent graphics and those over 80% of the view are left out; in a
            // 1080 by 1920 view that limit is 1,658,880 square pixels.
            if (!graphic.IsActiveAndEnabled || !r.Visible || decoration || graphic.Color.A < 0.05f || r.ScreenRect.Width * r.ScreenRect.Height > 0.8f * view.Width * view.Height)
            {
                continue;
            }

            var overlap = button.Intersect(r.ScreenRect);
            // Rectangles that only touch along an edge have an overlap of zero area and are not
            // reported.
            if (overlap.Width * overlap.Height > 0f)
            {
                yield return graphic.Name;
            }
        }
    }

    [Fact]
    public void The_advert_s_close_button_lies_over_nothing_of_the_gold_page_or_the_start_panel()
    {
        var (run, _) = OnTheGoldPage();
        using (run)
        {
            var ads = ShowInterstitial(run);
            var close = ads.Panel!.CloseButton!.RectTransform.ScreenRect;
            Assert.Empty(UnderneathOf(close));

            // The pages that follow the gold page, where an interstitial may come on leaving.
            foreach (var later in new[] { "SkinCountPage", "ChanllengeLevelPage" })
            {
                // Each page is switched on directly, given one frame, checked, and switched off
                // again so it cannot count against the next one.
                var pageObject = UIController.INSTANCE!.CompletePage!.Transform.Find(later)!.GameObject;
                pageObject.SetActive(true);
                run.Host.RunFrame();
                Assert.Empty(UnderneathOf(close));
                pageObject.SetActive(false);
            }
        }

        // The first run has been disposed by the end of its block, so UIController.INSTANCE is
        // looked up for this second run's start panel.
        using var next = new SceneHand(AffectionRows.CatchTheHeart);
        next.Host.RunFrames(10);
        var onStart = ShowInterstitial(next);
        Assert.Empty(UnderneathOf(onStart.Panel!.CloseButton!.RectTransform.ScreenRect));
    }

    [Fact]
    public void A_press_that_began_on_the_advert_and_ends_on_the_page_after_it_closes_itself_does_nothing()
    {
        var (run, page) = OnTheGoldPage();
        using var _ = run;
        var ads = ShowInterstitial(run);
        // The point is found from the page's own button although the advert covers it, so press
        // and release both happen exactly over the decline button.
        var decline = CanvasSetTap(page.NoADButton!);
        run.Host.PointerDown(decline);
        Assert.True(run.Host.RunUntil(() => ads.Panel == null, 60 * 8), "the advert never ended");
        run.Host.RunFrames(3);
        run.Host.PointerUp();
        run.Host.RunFrames(3);
        Assert.False(page.isGoldCountEnd, "the press begun on the advert declined the reward");
    }

    [Fact]
    public void A_click_just_as_the_advert_closes_itself_is_not_taken_by_the_page_but_a_later_one_is()
    {
        var (run, page) = OnTheGoldPage();
        using var _ = run;
        var ads = ShowInterstitial(run);
        Assert.True(run.Host.RunUntil(() => ads.Panel == null, 60 * 8), "the advert never ended");
        var decline = CanvasSetTap(page.NoADButton!);
        // This tap comes straight after the wait sees the panel gone, with no frames run in
        // between.
        run.Host.Tap(decline);
        run.Host.RunFrames(3);
        Assert.False(page.isGoldCountEnd, "a click meant for the closing advert declined the reward");

        // The same point is tapped again after a second. Its success shows that the first tap was
        // ignored and had not simply missed the button.
        run.Host.RunSeconds(1);
        run.Host.Tap(decline);
        run.Host.RunFrames(3);
        Assert.True(page.isGoldCountEnd, "the decline never worked once the page was in sight");
    }

    private static Vector2 CanvasSetTap(Component widget) => Prefabs.CanvasSet.TapPointOf(widget);
}
