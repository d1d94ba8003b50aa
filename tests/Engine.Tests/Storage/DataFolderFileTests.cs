/*
 * Checks how the engine treats files it finds in its data folder, by planting them before the code
 * under test first touches them. Tests that need a context plant theirs in the callback given to
 * ServiceHost; the others fill a TempFolder and build Preferences or DataStorage on it directly.
 * Link tests point at a file in a second folder, so a write through the link shows up as changed
 * text there. xunit makes a new instance of the class per test, so that outside folder is not
 * shared between tests.
 */
using System.Text;
using Handful.Engine.Services;
using Handful.Engine.Storage;
using Handful.Engine.Tests.Services;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Storage;

/// <summary>
/// The other files of the data folder: no link is written through, an edited file with a
/// byte-order mark is still read, a failed set-aside says so, and the temporary files of a
/// killed write are cleaned up at start.
/// </summary>
public sealed class DataFolderFileTests : IDisposable
{
    private readonly TempFolder outside = new("outside");

    public void Dispose() => outside.Dispose();

    /// <summary>
    /// Makes the link's target with a known text, so that comparing the text afterwards reveals an
    /// append, an overwrite or a truncation through the link.
    /// </summary>
    private string Precious(string name)
    {
        var target = Path.Combine(outside.Path, name);
        File.WriteAllText(target, "not the game's");
        return target;
    }

    [Fact]
    public void Level_notifications_never_append_to_a_link_put_in_place_of_analytics_log()
    {
        var target = Precious("elsewhere.log");
        // The link has to exist before the SDK logs its first event, or the log would simply be
        // created as a plain file.
        using var host = new ServiceHost(dir => File.CreateSymbolicLink(Path.Combine(dir, AnalyticsLog.FileName), target));
        var sdk = new DesktopPublisherSdk(host.Context);

        sdk.LevelStarted(3);
        sdk.LevelStarted(4);

        var log = Path.Combine(host.Dir, AnalyticsLog.FileName);
        Assert.Equal("not the game's", File.ReadAllText(target));
        // LinkTarget is null for a plain file. Two lines, one per level started, then show that
        // the events went into the file that took the link's place.
        Assert.Null(new FileInfo(log).LinkTarget);
        Assert.Equal(2, File.ReadAllLines(log).Length);
    }

    [Fact]
    public void Unreadable_preferences_are_renamed_over_a_link_at_the_bad_name_and_never_written_through_it()
    {
        var target = Precious("elsewhere.json");
        using var dir = new TempFolder("prefs");
        File.WriteAllText(Path.Combine(dir.Path, Preferences.FileName), "{oops");
        File.CreateSymbolicLink(Path.Combine(dir.Path, Preferences.FileName + ".bad"), target);

        // The file does not parse, so the caller's default of 1 comes back, and by then the
        // set-aside must have happened.
        Assert.Equal(1, new Preferences(dir.Path).GetInt("Voice", 1));

        Assert.Equal("not the game's", File.ReadAllText(target));
        // Reading the text alone would also succeed through a link, so the null LinkTarget below
        // is what proves that the bad name is now the file itself.
        Assert.Equal("{oops", File.ReadAllText(Path.Combine(dir.Path, Preferences.FileName + ".bad")));
        Assert.Null(new FileInfo(Path.Combine(dir.Path, Preferences.FileName + ".bad")).LinkTarget);
    }

    [Fact]
    public void Preferences_that_cannot_be_moved_aside_say_so_instead_of_claiming_the_move()
    {
        using var host = new ServiceHost(dir =>
        {
            File.WriteAllText(Path.Combine(dir, Preferences.FileName), "{oops");
            // Nothing can be renamed onto a folder that holds something (as on a read-only disk, the move fails).
            Directory.CreateDirectory(Path.Combine(dir, Preferences.FileName + ".bad", "taken"));
        });

        // Prefs is static and takes no context, so this host's context must be made current before
        // the call reaches its data folder.
        host.Context.MakeCurrent();
        Assert.Equal(1, Prefs.GetInt("Voice", 1));

        Assert.DoesNotContain(host.Context.LogSink.Lines, l => l.Contains("moved to", StringComparison.Ordinal));
        Assert.Contains(host.Context.LogSink.Lines, l => l.StartsWith("Preferences file could not be read", StringComparison.Ordinal) && l.Contains("nor moved aside", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes File.WriteAllText put the bytes EF BB BF in front of the text; without an encoding
    /// argument it writes none.
    /// </summary>
    private static readonly UTF8Encoding WithMark = new(encoderShouldEmitUTF8Identifier: true);

    [Fact]
    public void Files_saved_by_an_editor_with_a_byte_order_mark_are_read()
    {
        using var host = new ServiceHost(dir =>
        {
            File.WriteAllText(Path.Combine(dir, RemoteConfig.FileName), "{\"InterstitialsTimer\":40}", WithMark);
            File.WriteAllText(Path.Combine(dir, AdSettings.FileName), "{\"mode\":\"instant\"}", WithMark);
            File.WriteAllText(Path.Combine(dir, Preferences.FileName), "{\"Haptic\":1}", WithMark);
        });

        // The fallbacks differ from the stored numbers (25 against 40, and 0 against 1 for
        // Haptic), so a file that was skipped or rejected cannot pass as one that was read.
        Assert.Equal(40, RemoteConfig.Read(host.Context).GetInt("InterstitialsTimer", 25));
        Assert.Equal(AdMode.Instant, AdSettings.Read(host.Context).Mode);
        Assert.Equal(1, host.Context.Storage.Preferences.GetInt("Haptic", 0));
        Assert.DoesNotContain(host.Context.LogSink.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Temporary_files_a_killed_write_left_are_removed_at_start_and_nothing_else()
    {
        using var dir = new TempFolder("leftovers");
        // A process id above the largest Linux hands out: no process can have it.
        const int Gone = 4_194_305;
        // Builds names of the form the cleanup looks for, such as
        // ".GameMoneySave.txt.4194305.0a1b2c3d.tmp": a dot, the final file's name, the process id,
        // an id and the ending.
        string Temp(string file, int pid, string id) => Path.Combine(dir.Path, "." + file + "." + pid + "." + id + ".tmp");
        var stale = new[] { Temp("GameMoneySave.txt", Gone, "0a1b2c3d"), Temp("preferences.json", Gone, "ffffffff") };
        // These two carry the id of the running test process and differ only in age, so they show
        // that a live process id protects a recent file but not an old one.
        var oldButLive = Temp("GameLevelSave.txt", Environment.ProcessId, "12345678");
        var inFlight = Temp("GameLevelSave.txt", Environment.ProcessId, "87654321");
        // Near misses that must stay: a name with no process id, one with a dead process id but
        // "xyz" as its last part, and a finished save.
        var notOurs = new[] { Path.Combine(dir.Path, ".notes.tmp"), Path.Combine(dir.Path, ".a." + Gone + ".xyz.tmp"), Path.Combine(dir.Path, "GameMoneySave.txt") };
        foreach (var file in stale.Append(oldButLive).Append(inFlight).Concat(notOurs))
        {
            File.WriteAllText(file, "{");
        }

        // Has to come after the loop, since writing the file sets its time to now.
        File.SetLastWriteTimeUtc(oldButLive, DateTime.UtcNow.AddHours(-2));

        // Constructing the storage is what runs the cleanup, so the object itself is not needed.
        _ = new DataStorage(dir.Path);

        Assert.All(stale, f => Assert.False(File.Exists(f), f));
        Assert.False(File.Exists(oldButLive));
        Assert.True(File.Exists(inFlight), "a live writer's temporary file was removed");
        Assert.All(notOurs, f => Assert.True(File.Exists(f), f));
    }
}
