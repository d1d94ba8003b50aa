/*
 * Checks the cat series and the challenge start button in the shop, driven through FlowHarness.
 * CatShop writes a nine-letter flag string into the saved progress before the shop opens, tests
 * then press buttons and finish reward videos, and Flags turns the progress back into a string to
 * compare. Cat levels sit in consecutive scenes, so position 0 is scene 109 and position 3 is
 * scene 112. Most steps need a frame to run before their result is read.
 */
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Modes.Challenge;
using Handful.Game.Tests.Flow;
using Handful.Game.Tests.Shop;

namespace Handful.Game.Tests.Modes;

public class CatLevelTests
{
    // Flags as strings by position: "L" locked, "o" open (unlocked, not cleared), "c" cleared.
    [Theory]
    [InlineData("LLLLLLLLL", 1)]
    [InlineData("cccLLLLLL", 1)]
    [InlineData("ccoLLLLLL", 0)]
    [InlineData("oLLLLLLoc", 2)]
    [InlineData("ccccccccc", 2)]
    public void The_series_state_follows_the_unlocked_and_cleared_counts(string flags, int state)
    {
        // The rows expect 1 when the unlocked and cleared counts match while levels remain locked
        // (0 and 0, or 3 and 3), and 0 when 3 are unlocked but only 2 cleared. Both rows with the
        // last level cleared expect 2, even the one with 3 unlocked and 1 cleared.
        using var h = CatShop(flags);
        Assert.Equal(state, h.Canvas.Shop.CatBigButton.GetSeriesClear());
        h.Host.RunFrame();
        Assert.Equal(state, h.Canvas.Shop.CatBigButton.seriesNumber);
        Assert.Equal(state == 1, h.Canvas.Shop.CatBigButton.adObject!.ActiveSelf);
    }

    /// <summary>
    /// The second number is how many levels one video unlocks. From "cccLLLLLL", 3 opens positions
    /// 3 to 5 and 1 opens only position 3, yet both play scene 112, the first open one. "ccccccccL"
    /// has a single locked level left, so 3 opens just that one.
    /// </summary>
    [Theory]
    [InlineData("LLLLLLLLL", 3, "oooLLLLLL", 109)]
    [InlineData("cccLLLLLL", 3, "cccoooLLL", 112)]
    [InlineData("ccccccccL", 3, "cccccccco", 131)]
    [InlineData("cccLLLLLL", 1, "cccoLLLLL", 112)]
    public void A_reward_on_the_series_button_unlocks_the_next_locked_levels_and_plays_the_first_open_one(string flags, int perVideo, string after, int scene)
    {
        using var h = CatShop(flags);
        h.Video.ABcatlevelcount = perVideo;
        var big = h.Canvas.Shop.CatBigButton;
        h.Host.RunFrame();
        // The handler is called directly below, which would work on a disabled button too, so
        // Interactable is checked separately.
        Assert.True(big.thisButton!.Interactable);
        big.OnCatLevelBigButtonClick();
        Assert.Equal(EXLevelItemButton.ChallengePlacement, h.Ads.RewardedShown[^1]);
        h.Ads.PlayRewardedToEnd(EXLevelItemButton.ChallengePlacement);
        h.Host.RunFrames(3);
        Assert.Equal(after, Flags(h.Progress));
        Assert.Equal(scene, h.Context.Scenes.ActiveIndex);
        Assert.Equal(SLManager.LevelType.Challenge, h.Progress.currentLevelType);
        Assert.Same(GameParameter.catLevelNumbers, h.Progress.currentChanllengeLevels);
    }

    /// <summary>
    /// An item of -1 means the big series button, and scene 0 means that nothing loads. With
    /// "cccooLLLL", tapping open position 4 still starts scene 112, the first open level, while
    /// cleared position 1 replays its own scene 110 and locked position 6 leaves the current level
    /// in place.
    /// </summary>
    [Theory]
    [InlineData("cccooLLLL", -1, 112)]
    [InlineData("cccooLLLL", 4, 112)]
    [InlineData("cccooLLLL", 1, 110)]
    [InlineData("oLLLLLLLc", -1, 109)]
    [InlineData("cccooLLLL", 6, 0)]
    public void Taps_on_the_list_load_the_level_the_series_rules_pick(string flags, int tappedItem, int scene)
    {
        using var h = CatShop(flags);
        h.Host.RunFrame();
        if (tappedItem < 0)
        {
            h.Canvas.Shop.CatBigButton.OnCatLevelBigButtonClick();
        }
        else
        {
            h.Canvas.Shop.CatButtons[tappedItem].OnCatLevelButtonClick();
        }

        h.Host.RunFrame();
        Assert.Equal(scene == 0 ? FlowHarness.Level : scene, h.Context.Scenes.ActiveIndex);
    }

    [Fact]
    public void Each_tile_shows_its_state_and_a_locked_one_cannot_be_pressed()
    {
        using var h = CatShop("coLLLLLLL");
        h.Host.RunFrame();
        var tiles = h.Canvas.Shop.CatButtons;
        Assert.True(tiles[0].completeIcon!.ActiveSelf);
        Assert.False(tiles[0].inCompleteIcon!.ActiveSelf);
        Assert.True(tiles[1].inCompleteIcon!.ActiveSelf);
        Assert.True(tiles[2].preLockIcon!.ActiveSelf);
        Assert.False(tiles[2].thisButton!.Interactable);
        Assert.True(tiles[1].thisButton!.Interactable);
    }

    [Fact]
    public void The_series_plays_on_after_a_win_and_stops_at_a_locked_cat_level()
    {
        using var h = CatShop("cooLLLLLL");
        // Set apart from the level the harness starts in, so the final scene check proves that the
        // return goes to saveIndex.
        h.Progress.saveIndex = FlowHarness.Level + 4;
        h.Host.RunFrame();
        h.Canvas.Shop.CatBigButton.OnCatLevelBigButtonClick();
        h.Host.RunFrame();
        // Position 0 is cleared, so play starts at position 1 (scene 110) and goes on to 111.
        // Position 3 is locked, so the second win ends the series.
        foreach (int scene in new[] { 110, 111 })
        {
            Assert.Equal(scene, h.Context.Scenes.ActiveIndex);
            h.StartPlaying();
            h.Camera.Win(0);
            h.RunSeconds(1.1);
            h.Canvas.Complete.NoADButton!.Click();
            h.RunSeconds(2.5);
        }

        Assert.Equal("cccLLLLLL", Flags(h.Progress));
        Assert.Equal(FlowHarness.Level + 4, h.Context.Scenes.ActiveIndex);
        Assert.Equal(SLManager.LevelType.Normal, h.Progress.currentLevelType);
    }

    [Fact]
    public void The_challenge_start_button_waits_for_a_chosen_set_and_starts_it()
    {
        using var h = FlowHarness.Start();
        // Opens set 2 before the shop is entered, leaving one set that can be chosen without a
        // video.
        h.Progress.chanllengeLevelIsLock[2] = false;
        h.Enter();
        h.OpenShop(0);
        var shop = h.Shop();
        shop._TogEXLevel!.IsOn = true;
        h.Host.RunFrame();
        var start = h.Canvas.Shop.StartButton;
        Assert.False(start._button!.Interactable);
        Assert.False(shop.exLevelItemButtons[2].isLock);
        Assert.True(shop.exLevelItemButtons[0].isLock);

        // Tapping a locked set asks for a video and selects nothing, so the start button stays
        // disabled.
        shop.exLevelItemButtons[0].OnButtonClickEXLevel();
        h.Host.RunFrame();
        Assert.False(start._button.Interactable);
        Assert.Equal(EXLevelItemButton.ChallengePlacement, h.Ads.RewardedShown[^1]);

        shop.exLevelItemButtons[2].OnButtonClickEXLevel();
        h.Host.RunFrame();
        Assert.True(start._button.Interactable);
        Assert.True(shop.exLevelItemButtons[2].selectImg!.Enabled);

        // The video belongs to set 0, although set 2 was selected in the meantime. Its reward
        // unlocks set 0 and moves the selection there, so the start button loads 106 and not a
        // scene of set 2.
        h.Ads.PlayRewardedToEnd(EXLevelItemButton.ChallengePlacement);
        h.Host.RunFrames(3);
        Assert.False(h.Progress.chanllengeLevelIsLock[0]);
        Assert.Equal(0, start.currentChanllengeLevelNumber);
        Assert.True(shop.exLevelItemButtons[0].selectImg!.Enabled);

        start.OnStartEXButtonClick();
        h.Host.RunFrame();
        Assert.Equal(106, h.Context.Scenes.ActiveIndex);
        Assert.Equal(SLManager.LevelType.Challenge, h.Progress.currentLevelType);
        Assert.Same(GameParameter.chanllengeLevelNumbers0, h.Progress.currentChanllengeLevels);
    }

    private static FlowHarness CatShop(string flags)
    {
        var h = FlowHarness.Start();
        for (int i = 0; i < flags.Length; i++)
        {
            // An "o" leaves both flags false. Progress has to be written before Enter and OpenShop
            // so that the shop opens on it.
            h.Progress.catLevelIsLock[i] = flags[i] == 'L';
            h.Progress.catLevelIsClear[i] = flags[i] == 'c';
        }

        h.Enter();
        h.OpenShop(2);
        return h;
    }

    /// <summary>
    /// Locked is tested first, so a level both locked and cleared would read as "L".
    /// </summary>
    private static string Flags(SLManager p) =>
        string.Concat(Enumerable.Range(0, 9).Select(i => p.catLevelIsLock[i] ? 'L' : p.catLevelIsClear[i] ? 'c' : 'o'));
}
