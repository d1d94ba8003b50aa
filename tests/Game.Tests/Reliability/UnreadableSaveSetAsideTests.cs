/*
 * Starts the game over a folder with a broken money save and a symbolic link at the name the save
 * will be moved to, then checks the link's target, the moved file, the fresh save and the log.
 */
using Handful.Engine.Tests.Support;
using Handful.Game.Tests.Progress;

namespace Handful.Game.Tests.Reliability;

/// <summary>An unreadable save is set aside by renaming it: a link waiting at its ".bad" name is replaced, never written through.</summary>
public sealed class UnreadableSaveSetAsideTests
{
    [Fact]
    public void A_link_at_the_bad_name_is_replaced_by_the_unreadable_file_and_its_target_left_alone()
    {
        using var dir = new TempFolder();
        using var outside = new TempFolder("outside");
        var target = Path.Combine(outside.Path, "precious.txt");
        File.WriteAllText(target, "not the game's");
        // The JSON stops after the colon, so it cannot be parsed.
        File.WriteAllText(Path.Combine(dir.Path, "GameMoneySave.txt"), "{\"goldNumber\":");
        File.CreateSymbolicLink(Path.Combine(dir.Path, "GameMoneySave.txt.bad"), target);

        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);

        Assert.Equal("not the game's", File.ReadAllText(target));
        var bad = new FileInfo(Path.Combine(dir.Path, "GameMoneySave.txt.bad"));
        // A null LinkTarget means an ordinary file now stands there, which the text comparison
        // alone would not show.
        Assert.Null(bad.LinkTarget);
        Assert.Equal("{\"goldNumber\":", File.ReadAllText(bad.FullName));
        Assert.Equal("{\"goldNumber\":0}", game.ReadSave("/GameMoneySave.txt"));
        Assert.Contains(game.Context.LogSink.Lines, l => l.StartsWith("GameMoneySave.txt could not be read", StringComparison.Ordinal) && l.EndsWith("set aside as GameMoneySave.txt.bad", StringComparison.Ordinal));
    }
}
