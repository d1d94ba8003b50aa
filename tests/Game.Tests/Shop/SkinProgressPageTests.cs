/*
 * Plays the page that follows a win, where a reward skin fills up in percent. OnSkinPage does the
 * common part: it seeds the progress, wins the level, declines on the gold page and returns once
 * the skin page is up, so time in a test counts from about the beginning of the fill. The tests
 * then run simulated seconds and compare the shown number, the target, the stored progress and the
 * visible buttons. Stored progress is credited before the animation ends, so it runs ahead of the
 * number on the page.
 */
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Shop;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Shop;

public class SkinProgressPageTests
{
    [Fact]
    public void The_first_normal_win_shows_skin_8_filling_from_0_to_20_in_one_second_then_continue()
    {
        using var h = OnSkinPage(percentage: 0);
        var page = h.Canvas.Complete;
        // A window test earlier in the run may have photographed the items; the page swaps to the
        // photos only once every one is taken, and keeps the painted pictures while some are missing.
        int first = ShopCatalogue.FirstRewardSkin;
        bool photos = IconCache.Complete;
        // The photo cache is indexed by skin number and the painted one by position among the
        // reward skins, hence first against 0.
        Assert.Same(photos ? IconCache.Skins[first] : SkinPictureCache.Coloured[0], page.skinCountImg!.Sprite);
        Assert.Same(photos ? IconCache.SkinsWhite[first] : SkinPictureCache.White[0], page.skinCountImgWhite!.Sprite);
        // A little of the fill may already have run, so the number need not be exactly 0.
        Assert.True(page.currentSkinCountNumber < 3f);
        Assert.Equal(20f, page.targetSkinCountNumber);
        // The progress holds the full 20 at once; only the display takes a second.
        Assert.Equal(20f, h.Progress.skinCountPercentage);

        h.RunSeconds(0.5);
        // At 20 percent per second, half a second gives about 10.
        Assert.InRange(page.currentSkinCountNumber, 8f, 12f);
        // The label drops the fraction, so 9.7 reads 9%.
        Assert.Equal((int)page.currentSkinCountNumber + "%", page.skinCountNumberText!.Value);
        // The mask moves 8 units per percent: about 720 at 10 percent and 640 at 20.
        Assert.InRange(page.skinCountMask!.Top, 700f, 740f);
        Assert.False(page.skinCountNextButton!.GameObject.ActiveSelf);

        h.RunSeconds(0.6);
        Assert.Equal(20f, page.currentSkinCountNumber);
        Assert.Equal("20%", page.skinCountNumberText.Value);
        Assert.Equal(640f, page.skinCountMask.Top);
        Assert.True(page.skinCountNextButton.GameObject.ActiveSelf);
        Assert.False(page.skinCountADButton!.GameObject.ActiveSelf);

        // Below 100 percent the plain button leads on, and the next scene must open within 0.6 s.
        page.skinCountNextButton.Click();
        h.RunSeconds(0.6);
        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
        Assert.Contains("\"EXSkinPercentage\":20", h.SaveText("/GameEXSkinSave.txt"));
    }

    [Fact]
    public void The_fifth_page_completes_the_skin_draws_the_next_one_and_offers_the_decline_two_seconds_later()
    {
        using var h = OnSkinPage(percentage: 80);
        var page = h.Canvas.Complete;
        h.RunSeconds(1.05);
        Assert.Equal(100f, page.currentSkinCountNumber);
        Assert.True(page.isSkinCountMax);
        Assert.True(page.skinCountADButton!.GameObject.ActiveSelf);
        Assert.False(page.skinCountNextButton!.GameObject.ActiveSelf);
        // A full page lifts only the pre-lock; the skin itself stays locked until the video is
        // watched.
        Assert.False(h.Progress.skinIsPreLock[8]);
        Assert.True(h.Progress.skinIsLock[8]);
        // Skin 8 is no longer waiting, so the draw for the next page cannot return it.
        Assert.InRange(h.Progress.currentSkinCountIndex, 9, 27);
        // The stored value restarts at 0 for the new skin while the page still shows 100.
        Assert.Equal(0f, h.Progress.skinCountPercentage);
        Assert.Contains("\"EXSkinIndex\":" + h.Progress.currentSkinCountIndex + ",\"EXSkinPercentage\":0", h.SaveText("/GameEXSkinSave.txt"));
        Assert.False(page.skinCountNoADButton!.GameObject.ActiveSelf);

        // The fill ends at about 1 s, so the decline is due at about 3 s: 1.05 + 1.9 = 2.95 is too
        // early, and 3.15 is late enough.
        h.RunSeconds(1.9);
        Assert.False(page.skinCountNoADButton.GameObject.ActiveSelf);
        h.RunSeconds(0.2);
        Assert.True(page.skinCountNoADButton.GameObject.ActiveSelf);

        page.skinCountADButton.Click();
        Assert.Contains(Complete.SkinPlacement, h.Ads.RewardedShown);
        h.Ads.PlayRewardedToEnd(Complete.SkinPlacement);
        h.Host.RunFrames(3);
        Assert.False(h.Progress.skinIsLock[8]);
        Assert.Equal(8, h.Progress.skinIndex);
        // The page lingers after the reward: still here at 0.4 s, gone at 1.1 s.
        h.RunSeconds(0.4);
        Assert.Equal(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
        h.RunSeconds(0.7);
        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
    }

    /// <summary>
    /// The win adds its 20 first, then the bonus: 20 + 20 + 20 = 60, while 60 + 20 + 40 = 120 is
    /// held at 100.
    /// </summary>
    [Theory]
    [InlineData(2, 60, 40, 100)]
    [InlineData(1, 20, 20, 60)]
    public void The_bonus_percentage_adds_its_remote_amount(int abSkinCount, int percentage, int bonus, int target)
    {
        using var h = OnSkinPage(percentage, abSkinCount);
        var page = h.Canvas.Complete;
        h.RunSeconds(1.1);
        Assert.Equal(bonus, page.skinCountAddCountNumber);
        Assert.Equal("+" + bonus + "%", page.skinCountAddCountText!.Value);
        Assert.True(page.skinCountAddCountButton!.GameObject.ActiveSelf);

        page.skinCountAddCountButton.Click();
        h.Ads.PlayRewardedToEnd(Complete.SkinPlacement);
        h.Host.RunFrames(2);
        Assert.Equal(target, page.targetSkinCountNumber);
        // Again stored at once, ahead of the second fill. At 100 it is not yet reset, as that
        // waits for the fill to finish.
        Assert.Equal(target, h.Progress.skinCountPercentage);
        Assert.False(page.skinCountAddCountButton.GameObject.ActiveSelf);

        if (target == 100)
        {
            // At 100 the page stays open to offer the skin, so the scene must not change.
            h.RunSeconds(2.1);
            Assert.True(page.isSkinCountMax);
            Assert.True(page.skinCountADButton!.GameObject.ActiveSelf);
            Assert.Equal(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
        }
        else
        {
            // The guard set by the payment holds the page for its two seconds, then the page moves on by itself.
            h.RunSeconds(1.8);
            // Still here 1.8 s after the payment, gone at 2.8 s.
            Assert.Equal(Complete.CompleteState.SkinCountPage, page.currentCompleteState);
            Assert.Equal(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
            h.RunSeconds(1.0);
            Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
        }
    }

    [Fact]
    public void With_every_reward_skin_released_the_gold_page_goes_straight_on()
    {
        using var h = FlowHarness.Start();
        h.Progress.saveIndex = FlowHarness.Level;
        // Leaves the draw nothing to choose from, which keeps canSkinCount false after the win.
        Array.Fill(h.Progress.skinIsPreLock, false);
        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.1);
        Assert.False(h.Canvas.Complete.canSkinCount);
        h.Canvas.Complete.NoADButton!.Click();
        h.RunSeconds(1.0);
        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_progress_check_draws_only_among_skins_still_waiting_for_the_page()
    {
        using var h = FlowHarness.Start();
        Array.Fill(h.Progress.skinIsPreLock, false);
        h.Progress.skinIsPreLock[13] = true;
        h.Progress.skinIsPreLock[21] = true;
        h.Enter();
        var page = h.Canvas.Complete;
        var drawn = new HashSet<int>();
        // The call returns whether a skin was found and leaves its number in getSkinCountNumber.
        // If both skins are equally likely, sixty draws make it practically certain that both turn
        // up.
        for (int i = 0; i < 60; i++)
        {
            Assert.True(page.GetCurrentSkinCount());
            drawn.Add(page.getSkinCountNumber);
        }

        // A set has no order, so it is sorted first; any other skin drawn would break the
        // equality.
        Assert.Equal(new[] { 13, 21 }, drawn.Order());
    }

    /// <summary>
    /// Returns a running harness that the caller must dispose. The percentage is the value before
    /// the win adds its 20, so 80 leads to a full page.
    /// </summary>
    internal static FlowHarness OnSkinPage(int percentage, int abSkinCount = 0)
    {
        var h = FlowHarness.Start();
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = 3;
        h.Progress.skinCountPercentage = percentage;
        h.Video.ABskincount = abSkinCount;
        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.1);
        // Stops here when no skin is pending, instead of letting the wait below run out.
        Assert.True(h.Canvas.Complete.canSkinCount);
        h.Canvas.Complete.NoADButton!.Click();
        // Ends on the first frame that shows the page, or fails after 300, so the tests can time
        // the fill from here.
        Assert.True(h.Host.RunUntil(() => h.Canvas.Complete.currentCompleteState == Complete.CompleteState.SkinCountPage, 300));
        Assert.True(h.Active(h.Canvas.Complete.skinCountObject));
        return h;
    }
}
