/*
 * Runs the program's real entry point without a window, each time over a new temporary folder. A
 * run is judged from outside, by its exit code, the lines of handful.log and the save files left
 * behind, so no game object is touched directly.
 */
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Saves;

namespace Handful.Game.Tests.Progress;

public class EndToEndTests
{
    [Fact]
    public void A_first_headless_run_writes_the_defaults_and_opens_level_1()
    {
        using var dir = new TempFolder();

        int code = Handful.App.Program.Main(new[] { "--headless", "--frames", "600", "--data-dir", dir.Path });

        Assert.Equal(0, code);
        var log = File.ReadAllLines(Path.Combine(dir.Path, "handful.log"));
        Assert.Contains("SceneLoaded:0", log);
        Assert.Contains("SceneLoaded:1", log);
        Assert.DoesNotContain(log, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        // Path.Combine drops the folder when the second path starts with a slash, hence the
        // TrimStart.
        foreach (var (file, expected) in SaveFilesTests.FirstRunFiles.Select(row => row.Data))
        {
            Assert.Equal(expected, File.ReadAllText(Path.Combine(dir.Path, file.TrimStart('/'))));
        }

    }

    [Fact]
    public void A_development_start_scene_still_starts_the_managers_first()
    {
        using var dir = new TempFolder();

        int code = Handful.App.Program.Main(new[] { "--headless", "--frames", "120", "--data-dir", dir.Path, "--scene", "33" });

        Assert.Equal(0, code);
        var log = File.ReadAllLines(Path.Combine(dir.Path, "handful.log"));
        // Compares the whole list in order: scene 0, which holds the managers, must load before
        // 33, and scene 1 must not load.
        Assert.Equal(new[] { "SceneLoaded:0", "SceneLoaded:33" }, log.Where(l => l.StartsWith("SceneLoaded:", StringComparison.Ordinal)));
        Assert.True(File.Exists(Path.Combine(dir.Path, "GameLevelSave.txt")));
    }
}
