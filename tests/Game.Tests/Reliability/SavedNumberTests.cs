/*
 * Feeds the save system numbers its fields cannot hold, first from disk and then from memory, and
 * checks both the values in use and the files written. Unreadable records are planted before the
 * game starts, because loading happens during start-up. The last test lets a game play itself from
 * such a record to show that progress and pay still work.
 */
using System.Text;
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Saves;
using Handful.Game.Tests.Progress;

namespace Handful.Game.Tests.Reliability;

/// <summary>A saved number that is not finite or does not fit its field is an unreadable record, and no value in memory can make a save fail.</summary>
public sealed class SavedNumberTests
{
    /// <summary>
    /// Each row breaks a limit: 1e400 exceeds even a double, 3.5e38 fits a double but not a float
    /// (about 3.4e38), and 2147483648 and -2147483649 lie one step outside int. 1e3 equals 1000,
    /// yet its exponent form is refused for a whole-number field.
    /// </summary>
    public static readonly TheoryData<string, string> NumbersThatDoNotFit = new()
    {
        { SaveFile.EXSkin, "{\"EXSkinIndex\":8,\"EXSkinPercentage\":1e400}" },
        { SaveFile.EXSkin, "{\"EXSkinIndex\":8,\"EXSkinPercentage\":-1e400}" },
        { SaveFile.EXSkin, "{\"EXSkinIndex\":8,\"EXSkinPercentage\":3.5e38}" },
        { SaveFile.EXSkin, "{\"EXSkinIndex\":2147483648,\"EXSkinPercentage\":20}" },
        { SaveFile.Money, "{\"goldNumber\":1e3}" },
        { SaveFile.Level, "{\"sceneIndex\":3,\"level\":-2147483649}" },
    };

    [Theory]
    [MemberData(nameof(NumbersThatDoNotFit))]
    public void A_number_that_does_not_fit_makes_its_record_unreadable_and_every_file_is_still_written(string file, string content)
    {
        using var dir = new TempFolder();
        // The leading slash is trimmed because Path.Combine drops the folder when its second part
        // is rooted.
        File.WriteAllText(Path.Combine(dir.Path, file.TrimStart('/')), content);
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);
        var p = game.Progress;

        Assert.True(game.LogHas("ERROR No Json Load"));
        // The rejected text is kept unchanged beside the save under .bad, while the save itself is
        // rewritten with first-run values.
        Assert.Equal(content, File.ReadAllText(Path.Combine(dir.Path, file.TrimStart('/') + ".bad")));
        Assert.Equal((1, 1, 0, 8, 0f), (p.saveIndex, p.saveLevel, p.goldNumber, p.currentSkinCountIndex, p.skinCountPercentage));
        Assert.Equal("{\"EXSkinIndex\":8,\"EXSkinPercentage\":0}", game.ReadSave(SaveFile.EXSkin));
        Assert.Equal("{\"PlotSceneIndex\":0}", game.ReadSave(SaveFile.PlotScene));
        Assert.All(SaveFile.All, f => Assert.True(File.Exists(Path.Combine(dir.Path, f.TrimStart('/'))), f));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_fill_that_is_not_finite_is_saved_as_0_and_the_files_after_it_are_written(float fill)
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        game.Progress.skinCountPercentage = fill;
        // 2 differs from the first-run 0, so finding it on disk proves this save reached the plot
        // file despite the bad fill.
        game.Progress.plotSceneIndex = 2;

        game.Progress.GameSaveJson();

        Assert.Equal("{\"EXSkinIndex\":8,\"EXSkinPercentage\":0}", game.ReadSave(SaveFile.EXSkin));
        Assert.Equal("{\"PlotSceneIndex\":2}", game.ReadSave(SaveFile.PlotScene));
    }

    [Fact]
    public void With_an_infinite_fill_on_disk_the_player_still_wins_the_first_levels_and_is_paid()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(Path.Combine(dir.Path, "GameEXSkinSave.txt"), Encoding.UTF8.GetBytes("{\"EXSkinIndex\":8,\"EXSkinPercentage\":1e400}"));
        using var game = new SelfPlayingGame(dir.Path);

        Assert.True(game.PlayToLevel(3), $"stuck in scene {game.Host.Context.Scenes.ActiveIndex} at level {game.Progress.saveLevel}");
        Assert.True(game.Progress.goldNumber > 0);
        // Reaching level 3 is checked on disk too, since a save that failed halfway could leave
        // memory ahead of the file.
        Assert.Equal("{\"sceneIndex\":3,\"level\":3}", File.ReadAllText(Path.Combine(dir.Path, "GameLevelSave.txt")));
        Assert.Equal(0, game.Host.Context.Objects.ErrorCount);
    }
}
