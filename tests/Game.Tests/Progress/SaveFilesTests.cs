/*
 * Pins the format of the seven save files and how the progress manager reads, repairs and rewrites
 * them. The tests put files in a temporary folder before the game starts, because the manager
 * loads them during start-up, and then compare its fields and the files on disk. Each file holds
 * one record: a missing or unreadable one falls back to its defaults without harming the others,
 * while any change made through the manager writes all seven again. The expected texts are
 * compared exactly, so property order, spacing and number format are part of the contract with
 * players' existing saves.
 */
using System.Text;
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Saves;

namespace Handful.Game.Tests.Progress;

public class SaveFilesTests
{
    /// <summary>
    /// Builds a JSON array of flags: Flags(4, i =&gt; i &gt;= 2) gives [false,false,true,true]. The
    /// words are spelled out because C# would print a bool as True or False.
    /// </summary>
    private static string Flags(int count, Func<int, bool> value) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i => value(i) ? "true" : "false")) + "]";

    /// <summary>
    /// In the lock lists true means locked. A new player owns skins 0 to 3 and the first ring and
    /// band; skins 8 to 27 start with the pre-lock set. The end-to-end test reads these rows too,
    /// so a changed default shows up in both places.
    /// </summary>
    public static readonly TheoryData<string, string> FirstRunFiles = new()
    {
        { "/GameLevelSave.txt", "{\"sceneIndex\":1,\"level\":1}" },
        {
            "/GameAppearanceSave.txt",
            "{\"skinIndex\":0,\"skinIsLock\":" + Flags(40, i => i >= 4) + ",\"skinIsPreLock\":" + Flags(40, i => i >= 8 && i <= 27)
                + ",\"ringIndex\":0,\"ringIsLock\":" + Flags(10, i => i >= 1) + ",\"bandIndex\":0,\"bandIsLock\":" + Flags(8, i => i >= 1) + "}"
        },
        { "/GameMoneySave.txt", "{\"goldNumber\":0}" },
        { "/GameEXLevelSave.txt", "{\"levelIsLock\":[true,true,true,true,true],\"levelIndex\":1}" },
        { "/GameEXSkinSave.txt", "{\"EXSkinIndex\":8,\"EXSkinPercentage\":0}" },
        { "/GameCatLevelSave.txt", "{\"catLevelIsLock\":" + Flags(9, _ => true) + ",\"catLevelIsClear\":" + Flags(9, _ => false) + "}" },
        { "/GamePlotSceneSave.txt", "{\"PlotSceneIndex\":0}" },
    };

    [Theory]
    [MemberData(nameof(FirstRunFiles))]
    public void First_run_writes_the_defaults_byte_for_byte(string file, string expected)
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        game.Host.RunFrames(1);

        // Compares bytes, not text, because reading the file as text would silently hide a byte
        // order mark.
        Assert.Equal(Encoding.UTF8.GetBytes(expected), game.ReadSaveBytes(file));
        Assert.True(game.LogHas("Loading"));
    }

    [Fact]
    public void First_run_leaves_the_manager_at_the_defaults()
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        var p = game.Progress;

        Assert.Equal((1, 1, 0, 8, 0f, 0), (p.saveIndex, p.saveLevel, p.goldNumber, p.currentSkinCountIndex, p.skinCountPercentage, p.plotSceneIndex));
        Assert.Equal(new[] { true, true, true, true, true }, p.chanllengeLevelIsLock);
        // No challenge set is chosen yet, so the current set is eight zeros.
        Assert.Equal(new int[8], p.currentChanllengeLevels);
        // Checks the number behind the kind, not its name, so reordering the enum would fail here.
        Assert.Equal(SlManagerLevelTypeNormal, (int)p.currentLevelType);
    }

    private const int SlManagerLevelTypeNormal = 0;

    [Fact]
    public void Saved_values_are_read_back()
    {
        // Declared before the game, so it is disposed after it: the host shuts down first and the
        // folder is removed last. The harness does not delete a folder that was handed to it.
        using var dir = new TempFolder();
        Write(dir.Path, SaveFile.Level, "{\"sceneIndex\":42,\"level\":77}");
        Write(dir.Path, SaveFile.Money, "{\"goldNumber\":1234}");
        Write(dir.Path, SaveFile.EXSkin, "{\"EXSkinIndex\":12,\"EXSkinPercentage\":62.5}");
        Write(dir.Path, SaveFile.PlotScene, "{\"PlotSceneIndex\":3}");
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);
        var p = game.Progress;

        Assert.Equal((42, 77, 1234, 12, 62.5f, 3), (p.saveIndex, p.saveLevel, p.goldNumber, p.currentSkinCountIndex, p.skinCountPercentage, p.plotSceneIndex));
        // The fraction survives the round trip, while whole percentages are written without a
        // decimal point, such as 0 in the first-run file.
        Assert.Equal("{\"EXSkinIndex\":12,\"EXSkinPercentage\":62.5}", game.ReadSave(SaveFile.EXSkin));
    }

    [Fact]
    public void A_stored_scene_0_is_read_as_1()
    {
        using var dir = new TempFolder();
        Write(dir.Path, SaveFile.Level, "{\"sceneIndex\":0,\"level\":5}");
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);

        // Scene 0 is the start-up scene, not a level, so a stored 0 must not be used as the level
        // to load.
        Assert.Equal(1, game.Progress.saveIndex);
    }

    [Fact]
    public void Short_arrays_keep_the_defaults_beyond_their_length()
    {
        using var dir = new TempFolder();
        // Thirty flags for forty skins: positions 0 to 29 come from the file, 30 to 39 keep their
        // locked default. Only skins 2 and 10 are unlocked by the file.
        var skins = Flags(30, i => i != 2 && i != 10);
        Write(dir.Path, SaveFile.Appearance, "{\"skinIndex\":2,\"skinIsLock\":" + skins + ",\"skinIsPreLock\":[false],\"ringIndex\":3,\"ringIsLock\":[false,false,false,false],\"bandIndex\":1,\"bandIsLock\":[false,false]}");
        Write(dir.Path, SaveFile.CatLevel, "{\"catLevelIsLock\":[false,false],\"catLevelIsClear\":[true]}");
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);
        var p = game.Progress;

        Assert.Equal(40, p.skinIsLock.Length);
        Assert.False(p.skinIsLock[2]);
        Assert.False(p.skinIsLock[10]);
        // Skin 0 is unlocked by default, so finding it locked proves that the saved value wins
        // inside the saved length.
        Assert.True(p.skinIsLock[0]);
        Assert.All(Enumerable.Range(30, 10), i => Assert.True(p.skinIsLock[i]));
        Assert.False(p.skinIsPreLock[0]);
        // The saved list has a single entry, so position 8 still has its default, which is true.
        Assert.True(p.skinIsPreLock[8]);
        Assert.Equal(new[] { false, false, false, false, true, true, true, true, true, true }, p.ringIsLock);
        Assert.Equal(new[] { false, false, true, true, true, true, true, true }, p.bandIsLock);
        Assert.Equal((2, 3, 1), (p.skinIndex, p.ringIndex, p.bandIndex));
        Assert.Equal(new[] { false, false, true, true, true, true, true, true, true }, p.catLevelIsLock);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false }, p.catLevelIsClear);
    }

    /// <summary>
    /// Unlike the skin, ring, band and cat lists, this one is replaced as a whole: four saved flags
    /// give length 4 and six give length 6, with no filling up to the default five. Code that
    /// indexes it cannot count on a length of five.
    /// </summary>
    [Theory]
    [InlineData("[false,true,false,true]", new[] { false, true, false, true })]
    [InlineData("[false,false,false,false,false,false]", new[] { false, false, false, false, false, false })]
    public void The_challenge_locks_take_the_saved_length(string saved, bool[] expected)
    {
        using var dir = new TempFolder();
        Write(dir.Path, SaveFile.EXLevel, "{\"levelIsLock\":" + saved + ",\"levelIndex\":9}");
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);

        Assert.Equal(expected, game.Progress.chanllengeLevelIsLock);
    }

    [Fact]
    public void Files_added_in_a_later_version_are_created_and_the_others_kept()
    {
        using var dir = new TempFolder();
        Write(dir.Path, SaveFile.Level, "{\"sceneIndex\":30,\"level\":31}");
        // Empty lists are valid input and leave the defaults of that list in place.
        Write(dir.Path, SaveFile.Appearance, "{\"skinIndex\":1,\"skinIsLock\":[false,false],\"skinIsPreLock\":[],\"ringIndex\":0,\"ringIsLock\":[],\"bandIndex\":0,\"bandIsLock\":[]}");
        Write(dir.Path, SaveFile.Money, "{\"goldNumber\":500}");
        Write(dir.Path, SaveFile.EXLevel, "{\"levelIsLock\":[false,true,true,true,true],\"levelIndex\":30}");
        Write(dir.Path, SaveFile.EXSkin, "{\"EXSkinIndex\":9,\"EXSkinPercentage\":40}");
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);
        var p = game.Progress;

        Assert.Equal((30, 31, 500, 9, 40f), (p.saveIndex, p.saveLevel, p.goldNumber, p.currentSkinCountIndex, p.skinCountPercentage));
        Assert.False(p.chanllengeLevelIsLock[0]);
        Assert.Equal("{\"goldNumber\":500}", game.ReadSave(SaveFile.Money));
        // The cat and story files were absent, so they are created with defaults, while the five
        // that existed keep their values.
        Assert.Equal("{\"PlotSceneIndex\":0}", game.ReadSave(SaveFile.PlotScene));
        Assert.StartsWith("{\"catLevelIsLock\":[true,", game.ReadSave(SaveFile.CatLevel));
    }

    /// <summary>
    /// Every save writes all seven files. If the missing level file caused a save before the later
    /// files were read, their defaults would replace the 900 gold and the story position on disk.
    /// </summary>
    [Fact]
    public void A_missing_early_file_does_not_overwrite_later_files()
    {
        using var dir = new TempFolder();
        Write(dir.Path, SaveFile.Money, "{\"goldNumber\":900}");
        Write(dir.Path, SaveFile.PlotScene, "{\"PlotSceneIndex\":2}");
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);

        Assert.Equal(900, game.Progress.goldNumber);
        Assert.Equal(2, game.Progress.plotSceneIndex);
        Assert.Equal("{\"goldNumber\":900}", game.ReadSave(SaveFile.Money));
        Assert.Equal("{\"sceneIndex\":1,\"level\":1}", game.ReadSave(SaveFile.Level));
    }

    /// <summary>
    /// Each row breaks a file in a different way: empty, cut off, text for a number, a bare null,
    /// numbers for flags, a list for an object, no JSON at all, and a fraction for a whole number.
    /// The last column is the log message; the cat and story files have their own.
    /// </summary>
    public static readonly TheoryData<string, string, string> UnreadableFiles = new()
    {
        { SaveFile.Level, "", "No Json Load" },
        { SaveFile.Level, "{\"sceneIndex\":7,\"lev", "No Json Load" },
        { SaveFile.Appearance, "{\"skinIndex\":\"two\"}", "No Json Load" },
        { SaveFile.Money, "null", "No Json Load" },
        { SaveFile.EXLevel, "{\"levelIsLock\":[1,0]}", "No Json Load" },
        { SaveFile.EXSkin, "[8,0]", "No Json Load" },
        { SaveFile.CatLevel, "not json", "No CatLevel Json Load" },
        { SaveFile.PlotScene, "{\"PlotSceneIndex\":1.5}", "No PlotScene Json Load" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_loses_only_its_own_record(string badFile, string content, string message)
    {
        using var dir = new TempFolder();
        // Every record here differs from its defaults, so a record that was wrongly reset cannot
        // pass unnoticed.
        var good = new Dictionary<string, string>
        {
            [SaveFile.Level] = "{\"sceneIndex\":20,\"level\":25}",
            [SaveFile.Appearance] = "{\"skinIndex\":3,\"skinIsLock\":" + Flags(40, i => i >= 5) + ",\"skinIsPreLock\":" + Flags(40, _ => false)
                + ",\"ringIndex\":0,\"ringIsLock\":" + Flags(10, _ => true) + ",\"bandIndex\":0,\"bandIsLock\":" + Flags(8, _ => false) + "}",
            [SaveFile.Money] = "{\"goldNumber\":321}",
            [SaveFile.EXLevel] = "{\"levelIsLock\":[false,true,true,true,true],\"levelIndex\":20}",
            [SaveFile.EXSkin] = "{\"EXSkinIndex\":10,\"EXSkinPercentage\":60}",
            [SaveFile.CatLevel] = "{\"catLevelIsLock\":[false,true,true,true,true,true,true,true,true],\"catLevelIsClear\":[true,false,false,false,false,false,false,false,false]}",
            [SaveFile.PlotScene] = "{\"PlotSceneIndex\":4}",
        };
        foreach (var (file, text) in good)
        {
            Write(dir.Path, file, file == badFile ? content : text);
        }

        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);
        var p = game.Progress;

        Assert.True(game.LogHas("ERROR " + message));
        // The unreadable content is kept word for word beside the save under an added .bad ending,
        // so rewriting the file does not destroy it.
        Assert.Equal(content, File.ReadAllText(Path.Combine(dir.Path, badFile.TrimStart('/') + ".bad")));
        foreach (var (file, text) in good)
        {
            if (file != badFile)
            {
                // The challenge file also records the current level, which a bad level file resets to 1.
                string expectedText = badFile == SaveFile.Level && file == SaveFile.EXLevel ? text.Replace(":20}", ":1}") : text;
                Assert.Equal(expectedText, game.ReadSave(file));
            }
        }

        // Saved files come back unchanged (written in their own canonical form); the bad file is rewritten from the (default) values its record kept.
        Assert.Equal(SaveFile.Encode(Create(p, badFile)), game.ReadSaveBytes(badFile));
        Assert.Equal(badFile == SaveFile.Level ? (1, 1) : (20, 25), (p.saveIndex, p.saveLevel));
        Assert.Equal(badFile == SaveFile.Money ? 0 : 321, p.goldNumber);
        Assert.Equal(badFile == SaveFile.PlotScene ? 0 : 4, p.plotSceneIndex);
        // Cat level 0 is unlocked in the good file and locked by default, so it is unlocked
        // exactly when that file could be read. The skin check below works the same way with 3
        // against the default 0.
        Assert.Equal(badFile != SaveFile.CatLevel, !p.catLevelIsLock[0]);
        Assert.Equal(badFile != SaveFile.Appearance, p.skinIndex == 3);
    }

    [Fact]
    public void One_change_rewrites_all_seven_files()
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        game.Host.RunFrames(1);
        // With the files gone, whatever exists after the single change must have been written by
        // it.
        foreach (var file in SaveFile.All)
        {
            File.Delete(Path.Combine(game.Dir, file.TrimStart('/')));
        }

        game.Progress.LockRing(3);

        Assert.All(SaveFile.All, file => Assert.True(File.Exists(Path.Combine(game.Dir, file.TrimStart('/')))));
        // Despite its name LockRing clears the lock: position 3 turns false while its neighbours
        // stay true.
        Assert.Contains("\"ringIsLock\":[false,true,true,false,true", game.ReadSave(SaveFile.Appearance));
    }

    [Fact]
    public void Setters_change_one_value_each_and_the_lock_operations_unlock()
    {
        using var game = GameHarness.Start(scene0: GameHarness.ProgressOnly);
        var p = game.Progress;

        // The index setters do not look at the locks: skin 5 and ring 2 are still locked when they
        // are selected. A caller that cares has to check first.
        p.ChangeSkin(5);
        p.LockSkin(6);
        // Position 9 lies within 8 to 27, where the pre-lock is set by default, so the false below
        // shows a real change.
        p.LockPreSkin(9);
        p.ChangeRing(2);
        p.ChangeBand(4);
        p.LockBand(4);
        p.LockEXLevel(1);
        p.LockCatLevel(2);
        p.ClearCatLevel(2);
        p.ChangePlotScene(3);

        Assert.Equal((5, 2, 4, 3), (p.skinIndex, p.ringIndex, p.bandIndex, p.plotSceneIndex));
        Assert.False(p.skinIsLock[6]);
        Assert.False(p.skinIsPreLock[9]);
        Assert.False(p.bandIsLock[4]);
        Assert.False(p.chanllengeLevelIsLock[1]);
        Assert.False(p.catLevelIsLock[2]);
        Assert.True(p.catLevelIsClear[2]);
        // Read with no frame run since the change, so the setters must write to disk before they
        // return.
        Assert.Equal("{\"PlotSceneIndex\":3}", game.ReadSave(SaveFile.PlotScene));
        Assert.StartsWith("{\"levelIsLock\":[true,false,true,true,true]", game.ReadSave(SaveFile.EXLevel));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_still_read()
    {
        using var dir = new TempFolder();
        // UTF8Encoding(true) makes WriteAllText put the mark in front of the text, which a strict
        // JSON parser would refuse as the first character.
        File.WriteAllText(Path.Combine(dir.Path, "GameMoneySave.txt"), "{\"goldNumber\":77}", new UTF8Encoding(true));
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);

        Assert.Equal(77, game.Progress.goldNumber);
    }

    /// <summary>The record a save file is written from.</summary>
    internal static object Create(Handful.Game.Core.SLManager p, string file) => file switch
    {
        SaveFile.Level => p.CreateLevelSaveObject(),
        SaveFile.Appearance => p.CreateAppearanceSaveObject(),
        SaveFile.Money => p.CreateMoneySaveObject(),
        SaveFile.EXLevel => p.CreateEXLevelSaveObject(),
        SaveFile.EXSkin => p.CreateEXSkinSaveObject(),
        SaveFile.CatLevel => p.CreateCatLevelSaveObject(),
        _ => p.CreatePlotSceneSaveObject(),
    };

    /// <summary>
    /// Writes the text as plain UTF-8 bytes with no mark in front, so a test controls the exact
    /// content. The slash is trimmed because Path.Combine would otherwise ignore the folder.
    /// </summary>
    private static void Write(string dir, string file, string text) =>
        File.WriteAllBytes(Path.Combine(dir, file.TrimStart('/')), new UTF8Encoding(false).GetBytes(text));
}
