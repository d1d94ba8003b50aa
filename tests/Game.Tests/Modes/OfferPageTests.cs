/*
 * Tests the special-level offer that can follow a win: when it appears, which scene it draws, and
 * what accepting or declining does. GetEXLevel makes the draw and leaves the scene in
 * currentChanllengeLevelIndex, so some tests call it directly on the page. The others go through
 * WinThroughGoldPage, which wins a level and declines the gold video to reach the offer, then
 * press its buttons and follow the loaded scenes.
 */
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Modes;

public class OfferPageTests
{
    [Fact]
    public void At_level_10_with_every_set_locked_the_offer_is_one_of_nine_candidates_and_never_set_1()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        var page = h.Canvas.Complete;
        h.Progress.saveLevel = 10;
        var offered = new Dictionary<int, int>();
        // The draw is random, so it is repeated 900 times and counted.
        for (int i = 0; i < 900; i++)
        {
            Assert.True(page.GetEXLevel());
            offered[h.Progress.currentChanllengeLevelIndex] = offered.GetValueOrDefault(h.Progress.currentChanllengeLevelIndex) + 1;
        }

        Assert.Equal(new[] { 106, 114, 117, 122, 124, 125, 126, 127 }, offered.Keys.Order());
        // Nine equal chances give about 100 draws each. The band for 122 lies around 200, two
        // chances out of nine, which is why only eight different scenes appear above.
        Assert.InRange(offered[122], 140, 260);
        Assert.InRange(offered[106], 60, 150);
    }

    /// <summary>
    /// Level 20 gets an offer and level 11 does not; a cat entrance in the scene also rules it out
    /// at level 20.
    /// </summary>
    [Theory]
    [InlineData(20, false, true)]
    [InlineData(11, false, false)]
    [InlineData(20, true, false)]
    public void The_tenth_level_offer_needs_a_normal_level_without_a_cat_entrance(int level, bool catEntrance, bool offered)
    {
        using var h = FlowHarness.Start();
        // With no set or cat level left to unlock, only the bonus scenes remain to be drawn.
        Array.Fill(h.Progress.chanllengeLevelIsLock, false);
        Array.Fill(h.Progress.catLevelIsLock, false);
        if (catEntrance)
        {
            // The content has to be set before Enter, which brings up the level holding the
            // entrance object.
            h.LevelContent = (b, _) => b.Object(Complete.CatEntranceName);
        }

        h.Enter();
        h.Progress.saveLevel = level;
        var page = h.Canvas.Complete;
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(offered, page.GetEXLevel());
            if (offered)
            {
                Assert.Contains(h.Progress.currentChanllengeLevelIndex, GameParameter.bonusLevelNumber);
            }
        }
    }

    [Fact]
    public void After_a_cat_entrance_the_cat_series_is_offered_and_accepting_unlocks_three_and_plays_the_first_uncleared()
    {
        using var h = FlowHarness.Start();
        // Three cleared levels put both the first locked and the first uncleared position at 3,
        // which is scene 112 when counting from 109.
        for (int i = 0; i < 3; i++)
        {
            h.Progress.catLevelIsLock[i] = false;
            h.Progress.catLevelIsClear[i] = true;
        }

        h.LevelContent = (b, _) => b.Object(Complete.CatEntranceName);
        var page = WinThroughGoldPage(h, level: 7);
        Assert.True(page.canChanllenge);
        Assert.Equal(Complete.CompleteState.ChanllengeLevelPage, page.currentCompleteState);
        Assert.Same(page.exLevelSprites[1], page.chanllengeLevelImg!.Sprite);
        Assert.Equal(Complete.CatOffer, h.Progress.currentChanllengeLevelIndexIndex);
        Assert.Equal(3, page.catLevelLockSceneIndex);
        Assert.Equal(3, page.catLevelUnclearSceneIndex);

        page.chanllengeADButton!.Click();
        Assert.Equal(Complete.ChallengePlacement, h.Ads.RewardedShown[^1]);
        h.Host.RunFrames(3);
        // Clicking only starts the video; the scene must not change until the reward has been
        // earned.
        Assert.Equal(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
        h.Ads.PlayRewardedToEnd(Complete.ChallengePlacement);
        h.Host.RunFrames(3);
        Assert.Equal(112, h.Context.Scenes.ActiveIndex);
        Assert.Equal(SLManager.LevelType.Challenge, h.Progress.currentLevelType);
        // Positions 3 to 5 have been unlocked by the one video, and the last three stay locked.
        Assert.Equal(new[] { false, false, false, false, false, false, true, true, true }, h.Progress.catLevelIsLock);
    }

    [Theory]
    [InlineData(106, SLManager.LevelType.Challenge, new[] { 106, 107, 108 })]
    [InlineData(122, SLManager.LevelType.Challenge, new[] { 122, 123, 137 })]
    [InlineData(125, SLManager.LevelType.Bonus, new[] { 125 })]
    public void Each_accepted_offer_plays_its_scenes_and_returns_to_the_next_normal_level(int offeredScene, SLManager.LevelType kind, int[] scenes)
    {
        using var h = FlowHarness.Start();
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = 10;
        var page = WinThroughGoldPage(h, level: 10, redraw: offeredScene);
        Assert.Equal(Complete.CompleteState.ChanllengeLevelPage, page.currentCompleteState);
        string placement = kind == SLManager.LevelType.Bonus ? Complete.BonusPlacement : Complete.ChallengePlacement;
        page.chanllengeADButton!.Click();
        Assert.Equal(placement, h.Ads.RewardedShown[^1]);
        h.Ads.PlayRewardedToEnd(placement);
        h.Host.RunFrames(3);

        // Each scene has to be won and its gold video declined before the next one loads. Offer
        // 106 goes through 106, 107 and 108, while bonus scene 125 stands alone.
        foreach (int scene in scenes)
        {
            Assert.Equal(scene, h.Context.Scenes.ActiveIndex);
            Assert.Equal(kind, h.Progress.currentLevelType);
            h.Host.RunFrame();
            h.StartPlaying();
            h.Camera.Win(0);
            h.RunSeconds(1.1);
            Assert.Equal(Complete.CompleteState.GoldCountPage, h.Canvas.Complete.currentCompleteState);
            h.Canvas.Complete.NoADButton!.Click();
            h.RunSeconds(2.5);
        }

        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
        Assert.Equal(SLManager.LevelType.Normal, h.Progress.currentLevelType);
        // The level counter moved from 10 to 11 with the normal win, and up to three special wins
        // left it there.
        Assert.Equal(11, h.Progress.saveLevel);
        if (kind == SLManager.LevelType.Challenge)
        {
            // Finds the set by its first scene. Bonus scenes belong to no set, so they skip this
            // check.
            int set = GameParameter.chanllengeLevelLists.FindIndex(s => s[0] == offeredScene);
            Assert.False(h.Progress.chanllengeLevelIsLock[set]);
        }
    }

    [Fact]
    public void Declining_the_offer_saves_and_loads_the_next_normal_level_half_a_second_later()
    {
        using var h = FlowHarness.Start();
        var page = WinThroughGoldPage(h, level: 10);
        page.chanllengeNoADButton!.Click();
        // Checks at 0.4 and again at 0.6 seconds bracket the half-second delay.
        h.RunSeconds(0.4);
        Assert.Equal(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
        h.RunSeconds(0.2);
        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
        Assert.Equal(SLManager.LevelType.Normal, h.Progress.currentLevelType);
    }

    /// <summary>Wins a normal level with no skin left to earn, declines the gold video and waits for the offer page.</summary>
    private static Complete WinThroughGoldPage(FlowHarness h, int level, int redraw = 0)
    {
        // The progress is set before Enter so that the level starts with it. A redraw of 0 keeps
        // whatever offer the page drew itself.
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = level;
        Array.Fill(h.Progress.skinIsPreLock, false);
        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.1);
        var page = h.Canvas.Complete;
        if (redraw != 0)
        {
            // The offer is a random draw: draw again (as at opening) until it is the one under test.
            h.Progress.saveLevel = level;
            // The condition does all the work, hence the empty body. The win has already raised
            // the counter, for instance from 10 to 11, where no tenth-level offer is made, so the
            // old level is put back for the draw. The loop also ends if GetEXLevel returns false.
            while (page.GetEXLevel() && h.Progress.currentChanllengeLevelIndex != redraw)
            {
            }

            // Restores the count the win had left, which later checks rely on.
            h.Progress.saveLevel = level + 1;
        }

        page.NoADButton!.Click();
        // The page change takes some time after the click, so up to 300 frames are allowed for it.
        Assert.True(h.Host.RunUntil(() => page.currentCompleteState == Complete.CompleteState.ChanllengeLevelPage, 300));
        return page;
    }
}
