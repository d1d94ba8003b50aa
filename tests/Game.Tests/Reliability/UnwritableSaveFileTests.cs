/*
 * Blocks one save file with a folder of the same name and checks that the rest are still written,
 * first through direct changes to the progress, then through a game that plays itself.
 */
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Saves;
using Handful.Game.Tests.Progress;

namespace Handful.Game.Tests.Reliability;

/// <summary>Each save file is written on its own: one that cannot be written never stops the others.</summary>
public sealed class UnwritableSaveFileTests
{
    public static readonly TheoryData<string> SaveFiles = new(SaveFile.All);

    [Theory]
    [MemberData(nameof(SaveFiles))]
    public void A_folder_in_place_of_one_save_file_is_logged_and_the_other_six_are_written(string blocked)
    {
        using var dir = new TempFolder();
        // The names begin with a slash, which Path.Combine would take as a rooted path and drop
        // the test folder. A directory at that name makes writing the file fail.
        Directory.CreateDirectory(Path.Combine(dir.Path, blocked.TrimStart('/')));
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);
        var p = game.Progress;

        p.goldNumber = 75;
        p.plotSceneIndex = 2;
        p.LockRing(3);

        Assert.Contains(game.Context.LogSink.Lines, l => l.StartsWith(blocked.TrimStart('/') + " could not be saved", StringComparison.Ordinal));
        foreach (var file in SaveFile.All.Where(f => f != blocked))
        {
            // The expected bytes are encoded from the progress as it now stands, so a file left at
            // an earlier state fails too.
            Assert.Equal(SaveFile.Encode(SaveFilesTests.Create(p, file)), game.ReadSaveBytes(file));
        }
    }

    [Fact]
    public void With_the_level_file_blocked_the_coins_of_every_win_are_still_saved()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(Path.Combine(dir.Path, "GameLevelSave.txt"));
        using var game = new SelfPlayingGame(dir.Path);

        Assert.True(game.PlayToLevel(4), $"stuck in scene {game.Host.Context.Scenes.ActiveIndex} at level {game.Progress.saveLevel}");

        Assert.True(game.Progress.goldNumber > 0);
        // The saved sum must equal the one in memory, so the last win's coins count as well.
        Assert.Equal("{\"goldNumber\":" + game.Progress.goldNumber + "}", File.ReadAllText(Path.Combine(dir.Path, "GameMoneySave.txt")));
    }
}
