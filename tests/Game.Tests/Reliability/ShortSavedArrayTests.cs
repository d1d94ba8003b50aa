/*
 * Checks that saved flag arrays shorter than the game's tables are read without error and are not
 * lengthened. The theory puts one short array on the progress manager, opens the shop, reads a
 * flag past the array's end off its button, then wins a tenth level and looks for the pay. The
 * fact starts from save files on disk instead and lets the autoplayer win that level. Assign, Read
 * and Shown switch on the same array names, so a new row needs a case in all three.
 */
using System.Text;
using Handful.Engine.Tests.Support;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Shop;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Reliability;

/// <summary>
/// A saved flag array shorter than the game's tables (the challenge locks keep the length their
/// file gives them) is read, wherever it is read, as its first-run value past its end.
/// </summary>
public sealed class ShortSavedArrayTests
{
    /// <summary>Which array is saved short, how long, a position past its end, and that position's first-run value.</summary>
    public static readonly TheoryData<string, int, int, bool> ShortArrays = new()
    {
        { "skinIsLock", 2, 3, false },
        { "skinIsLock", 0, 3, false },
        { "skinIsPreLock", 1, 8, true },
        { "skinIsPreLock", 0, 8, true },
        { "ringIsLock", 1, 2, true },
        { "ringIsLock", 0, 0, false },
        { "bandIsLock", 1, 2, true },
        { "bandIsLock", 0, 0, false },
        { "chanllengeLevelIsLock", 4, 4, true },
        { "chanllengeLevelIsLock", 0, 0, true },
        { "catLevelIsLock", 2, 5, true },
        { "catLevelIsLock", 0, 0, true },
        { "catLevelIsClear", 1, 4, false },
        { "catLevelIsClear", 0, 0, false },
    };

    /// <summary>
    /// The row ("catLevelIsLock", 2, 5, true) saves [false, false] and asks for button 5, which has
    /// no saved flag and so must show true. Rows of length 0 ask the same of an empty array.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortArrays))]
    public void A_short_array_shows_its_missing_flags_at_their_first_run_value_and_a_tenth_level_still_pays(string array, int length, int past, bool firstRun)
    {
        using var h = FlowHarness.Start();
        // Filled with the opposite of the first-run value, so a reader that reused a saved flag
        // for the missing position would show the wrong one.
        var saved = Enumerable.Repeat(!firstRun, length).ToArray();
        Assign(h.Progress, array, saved);
        // The array and the level numbers are set before Enter, so the scene already finds them
        // when it starts.
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = 10;
        h.Enter();
        h.UI.ShowShop(0);
        var shop = h.Canvas.Shop.Shop;
        // Each tab's handler is called directly and given two frames, so that its list runs with
        // the short array too; a failure there is caught by the error count at the end.
        foreach (var tab in new Action<bool>[] { shop.TogRing, shop.TogOrnament, shop.TogEXLevel, shop.TogCatLevel, shop.TogSkin })
        {
            tab(true);
            h.Host.RunFrames(2);
        }

        h.UI.ShowShop(2);
        h.Host.RunFrames(2);

        Assert.Equal(firstRun, Shown(h.Canvas.Shop, array, past));
        h.Canvas.Shop.BackButton.OnClick();
        h.Host.RunFrame();

        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.1);
        var page = h.Canvas.Complete;
        page.NoADButton!.Click();
        // Either a page change or a pending scene ends the wait, because the win may move on by
        // one or the other.
        Assert.True(h.Host.RunUntil(() => page.currentCompleteState != Complete.CompleteState.GoldCountPage || h.Context.Scenes.PendingIndex != null, 300));
        h.Host.RunFrames(5);

        Assert.Equal(0, h.Context.Objects.ErrorCount);
        // Starting from level 10, one win must move both the scene index and the level on by
        // exactly one.
        Assert.Equal((FlowHarness.Level + 1, 11), (h.Progress.saveIndex, h.Progress.saveLevel));
        Assert.True(h.Progress.goldNumber > 0, "no coins were paid");
        // The missing flags are supplied on reading only: the array must not have been padded to
        // the table's length.
        Assert.Equal(length, Read(h.Progress, array).Length);
    }

    [Fact]
    public void A_four_flag_challenge_record_stays_four_flags_and_winning_the_tenth_level_books_it_and_pays()
    {
        using var dir = new TempFolder();
        // Both files must exist before the game is built, since it starts over whatever the folder
        // holds.
        Write(dir.Path, "GameLevelSave.txt", "{\"sceneIndex\":10,\"level\":10}");
        Write(dir.Path, "GameEXLevelSave.txt", "{\"levelIsLock\":[true,true,true,true],\"levelIndex\":10}");
        using var game = new SelfPlayingGame(dir.Path);

        // Level 11's start panel can only show once level 10 is won, so reaching it proves the win
        // was booked.
        Assert.True(game.PlayToLevel(11), $"stuck in scene {game.Host.Context.Scenes.ActiveIndex} at level {game.Progress.saveLevel}");

        Assert.Equal(new[] { true, true, true, true }, game.Progress.chanllengeLevelIsLock);
        Assert.True(game.Progress.goldNumber > 0, "no coins were paid");
        // Compared as exact text, so the order of the fields and the lack of spaces count as well
        // as the numbers.
        Assert.Equal("{\"sceneIndex\":11,\"level\":11}", File.ReadAllText(Path.Combine(dir.Path, "GameLevelSave.txt")));
        Assert.Equal(0, game.Host.Context.Objects.ErrorCount);
    }

    /// <summary>What the shop shows of one flag.</summary>
    private static bool Shown(ShopParts shop, string array, int position) => array switch
    {
        "skinIsLock" => shop.Shop.skinItemButtons[position].isLock,
        "skinIsPreLock" => shop.Shop.skinItemButtons[position].isPreLock,
        "ringIsLock" => shop.Shop.ringItemButtons[position].isLock,
        "bandIsLock" => shop.Shop.bandItemButtons[position].isLock,
        "chanllengeLevelIsLock" => shop.Shop.exLevelItemButtons[position].isLock,
        "catLevelIsLock" => shop.CatButtons[position].isLock,
        "catLevelIsClear" => shop.CatButtons[position].isClear,
        _ => throw new ArgumentOutOfRangeException(nameof(array)),
    };

    /// <summary>
    /// An unknown name throws, so a misspelt row fails instead of passing with no array shortened.
    /// </summary>
    private static void Assign(SLManager p, string array, bool[] flags)
    {
        switch (array)
        {
            case "skinIsLock": p.skinIsLock = flags; break;
            case "skinIsPreLock": p.skinIsPreLock = flags; break;
            case "ringIsLock": p.ringIsLock = flags; break;
            case "bandIsLock": p.bandIsLock = flags; break;
            case "chanllengeLevelIsLock": p.chanllengeLevelIsLock = flags; break;
            case "catLevelIsLock": p.catLevelIsLock = flags; break;
            case "catLevelIsClear": p.catLevelIsClear = flags; break;
            default: throw new ArgumentOutOfRangeException(nameof(array));
        }
    }

    private static bool[] Read(SLManager p, string array) => array switch
    {
        "skinIsLock" => p.skinIsLock,
        "skinIsPreLock" => p.skinIsPreLock,
        "ringIsLock" => p.ringIsLock,
        "bandIsLock" => p.bandIsLock,
        "chanllengeLevelIsLock" => p.chanllengeLevelIsLock,
        "catLevelIsLock" => p.catLevelIsLock,
        "catLevelIsClear" => p.catLevelIsClear,
        _ => throw new ArgumentOutOfRangeException(nameof(array)),
    };

    private static void Write(string dir, string file, string text) => File.WriteAllBytes(Path.Combine(dir, file), Encoding.UTF8.GetBytes(text));
}
