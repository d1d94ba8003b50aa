/*
 * Tests that saves and preferences survive interrupted writes and damaged files, and that data
 * file names, the default folder and the log behave as expected. Crashes are simulated through the
 * static hook AtomicFile.BeforeRename, which throws once the new content is written but before it
 * takes the final name. What reached the disk is judged by reading the file or by building a
 * second Preferences over the same folder, since the first one also holds its values in memory.
 * Dispose clears the hook after each test, so a test may leave it set.
 */
using System.Text;
using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Engine.Tests.Core;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Storage;

/// <summary>
/// The crash hook is process-wide, so every test that sets it lives in this class (xunit runs a
/// class's tests one after another) and the hook only ever fires for this test's own file.
/// </summary>
public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new("storage");

    public void Dispose()
    {
        // Static state outlives this instance, so a hook left behind would still be called by
        // later writes in the process.
        AtomicFile.BeforeRename = null;
        folder.Dispose();
    }

    /// <summary>
    /// Being an IOException, it passes for an ordinary disk failure in code that handles those,
    /// while its own type lets a test tell it from a real one.
    /// </summary>
    private sealed class SimulatedCrash : IOException
    {
        public SimulatedCrash()
            : base("power cut")
        {
        }
    }

    /// <summary>
    /// Throws for this one file only; writes to other paths go through. Both sides are made
    /// absolute, so a difference in spelling does not hide a match. It keeps throwing until the
    /// hook is cleared.
    /// </summary>
    private void CrashBeforeRenameOf(string path) =>
        AtomicFile.BeforeRename = p =>
        {
            if (Path.GetFullPath(p) == Path.GetFullPath(path))
            {
                throw new SimulatedCrash();
            }
        };

    /// <summary>
    /// This overload does not skip hidden entries, so temporary files whose names start with a dot
    /// are found too.
    /// </summary>
    private string[] StrayFiles() => Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories);

    [Fact]
    public void CrashBetweenWriteAndRename_LeavesTheOldFileWhole()
    {
        var storage = new DataStorage(folder.Path);
        storage.WriteAllBytes("/save.json", Encoding.UTF8.GetBytes("{\"level\":3}"));
        var path = storage.PathOf("save.json");
        CrashBeforeRenameOf(path);

        // The new content is deliberately cut short, so any of it reaching the real file would
        // show. Assert.Throws wants the exact type, so the failure must arrive unwrapped.
        Assert.Throws<SimulatedCrash>(() => storage.WriteAllBytes("/save.json", Encoding.UTF8.GetBytes("{\"level\":4,\"coins\":")));

        Assert.Equal("{\"level\":3}", File.ReadAllText(path));
        Assert.Empty(StrayFiles());

        // With the hook gone the same storage object must write normally, which shows that the
        // failed attempt left nothing blocking it.
        AtomicFile.BeforeRename = null;
        storage.WriteAllBytes("/save.json", Encoding.UTF8.GetBytes("{\"level\":4}"));
        Assert.Equal("{\"level\":4}", Encoding.UTF8.GetString(storage.ReadAllBytes("save.json")));
    }

    [Fact]
    public void CrashWhileSavingAPreference_KeepsTheOldFile_AndTheGameGoesOn()
    {
        var prefs = new Preferences(folder.Path);
        prefs.SetInt("Voice", 1);
        var before = File.ReadAllText(prefs.FilePath);
        // Set only after the first SetInt, so that the value 1 is already on disk as the old file.
        CrashBeforeRenameOf(prefs.FilePath);

        // No exception may escape here, unlike WriteAllBytes above: a preference that cannot be
        // saved must not stop the game.
        prefs.SetInt("Voice", 0);

        Assert.Equal(before, File.ReadAllText(prefs.FilePath));
        Assert.Equal(0, prefs.GetInt("Voice")); // the running game keeps the new value
        Assert.Equal(1, new Preferences(folder.Path).GetInt("Voice"));
    }

    [Fact]
    public void SetInt_WritesThroughAtOnce_AsCompactJsonWithoutAByteOrderMark()
    {
        var prefs = new Preferences(folder.Path);
        prefs.SetInt("Haptic", 0);
        prefs.SetInt("FirstPlot", 7);

        // Read as bytes because File.ReadAllText would strip a byte-order mark, whose first byte
        // is 0xEF, and hide it.
        var bytes = File.ReadAllBytes(prefs.FilePath);
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("{\"Haptic\":0,\"FirstPlot\":7}", Encoding.UTF8.GetString(bytes));

        var fresh = new Preferences(folder.Path);
        // The default of 1 differs from the stored 0, so a stored zero is told apart from a
        // missing key.
        Assert.Equal(0, fresh.GetInt("Haptic", 1));
        Assert.Equal(7, fresh.GetInt("FirstPlot"));
        Assert.Equal(5, fresh.GetInt("Privacy", 5));
        Assert.True(fresh.HasKey("Haptic"));
        Assert.False(fresh.HasKey("Privacy"));
    }

    /// <summary>
    /// Covers more than broken syntax: an empty file, valid JSON that is not an object, an object
    /// whose value is not a number, and one cut off before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Haptic\":\"yes\"}")]
    [InlineData("{\"Haptic\":1")]
    [InlineData("\u0000\u0001\u0002garbage")]
    public void UnreadablePreferences_AreMovedAsideToBad_AndTheDefaultsUsed(string garbage)
    {
        var path = Path.Combine(folder.Path, Preferences.FileName);
        File.WriteAllText(path, garbage);

        var prefs = new Preferences(folder.Path);
        Assert.Equal(1, prefs.GetInt("Haptic", 1));

        // The file must be moved rather than copied, with its content intact under the bad name.
        Assert.False(File.Exists(path));
        Assert.Equal(garbage, File.ReadAllText(path + ".bad"));

        // The next set starts a good file again.
        prefs.SetInt("Haptic", 0);
        Assert.Equal(0, new Preferences(folder.Path).GetInt("Haptic", 1));
    }

    [Fact]
    public void UnreadablePreferences_InARunningGame_AreLoggedAndDoNotStopIt()
    {
        using var game = TestGame.Start(_ => { });
        // Written after the game has started but before its first Prefs call, so the test relies
        // on preferences being loaded on first use.
        File.WriteAllText(Path.Combine(game.Folder, Preferences.FileName), "{oops");

        game.Do(() =>
        {
            Assert.Equal(1, Prefs.GetInt("Voice", 1));
            Prefs.SetInt("Voice", 0);
        });
        game.RunFrame();

        Assert.Contains(game.Context.LogSink.Lines, l => l.Contains("preferences.json.bad", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(game.Folder, "preferences.json.bad")));
        Assert.Equal(0, new Preferences(game.Folder).GetInt("Voice", 1));
    }

    /// <summary>
    /// The first two climb out of the folder: "a/../../b" enters one level and leaves two. The last
    /// two name no file at all.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("a/../../b")]
    [InlineData("")]
    [InlineData("/")]
    public void DataFileNames_MustStayInTheDataFolder(string name) =>
        Assert.Throws<ArgumentException>(() => new DataStorage(folder.Path).PathOf(name));

    [Fact]
    public void DataFiles_RoundTripAndReportWhetherTheyExist()
    {
        // The folder does not exist yet: asking about a file in it must give false, and the first
        // write must create it.
        var storage = new DataStorage(Path.Combine(folder.Path, "not-yet-made"));
        Assert.False(storage.Exists("/progress.json"));
        storage.WriteAllBytes("/progress.json", new byte[] { 1, 2, 3 });
        Assert.True(storage.Exists("progress.json"));
        Assert.Equal(new byte[] { 1, 2, 3 }, storage.ReadAllBytes("/progress.json"));
        Assert.Empty(StrayFiles());
    }

    [Fact]
    public void DataFolder_FollowsXdgDataHome_ElseTheHomeShareFolder()
    {
        // The variable belongs to the whole process, so its value is saved here and put back in
        // the finally block even when an assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder.Path);
            Assert.Equal(Path.Combine(folder.Path, "handful"), DataFolder.Default());

            // Setting null removes the variable, which gives the unset case.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "handful"), DataFolder.Default());

            // A relative value is ignored, as the XDG rules say.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/dir");
            Assert.Equal(Path.Combine(home, ".local", "share", "handful"), DataFolder.Default());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void Log_WritesInfoAndErrorLinesToTheDataFolder()
    {
        using var game = TestGame.Start(_ => { });
        game.Do(() =>
        {
            Log.Info("hello");
            Log.Error("No Json Load");
        });

        // The game is still running here, so the lines must reach the file as they are logged and
        // not only at closing. Starting the game logs the scene line; errors get a prefix and
        // plain messages do not.
        var lines = File.ReadAllLines(Path.Combine(game.Folder, LogSink.FileName));
        Assert.Contains("SceneLoaded:0", lines);
        Assert.Contains("hello", lines);
        Assert.Contains("ERROR No Json Load", lines);
    }
}
