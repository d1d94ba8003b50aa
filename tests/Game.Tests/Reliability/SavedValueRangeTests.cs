/*
 * Covers readable saves with odd contents: missing fields, scene indexes outside the chain, and
 * counters at the top of int. The first two tests write a save file before the game starts and
 * read the result from its progress object. The last sets the counters in memory and then plays a
 * retry, a level change and a win through FlowHarness, so that each would step past its limit.
 */
using System.Text;
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Saves;
using Handful.Game.Tests.Flow;
using Handful.Game.Tests.Progress;

namespace Handful.Game.Tests.Reliability;

/// <summary>A field a save leaves out takes its first-run value, a scene index off the normal chain opens level 1, and counters never wrap.</summary>
public sealed class SavedValueRangeTests
{
    /// <summary>
    /// A missing field falls back alone: {"level":12} gives scene 1 with level 12. 105 is the
    /// highest scene index accepted and 106 already reads as 1, while the stored level 40 is kept
    /// in both cases.
    /// </summary>
    public static readonly TheoryData<string, string, int, int, int, int> PartialRecords = new()
    {
        // file, content, then saveIndex, saveLevel, currentSkinCountIndex, goldNumber after the load
        { SaveFile.Level, "{\"sceneIndex\":5}", 5, 1, 8, 0 },
        { SaveFile.Level, "{\"level\":12}", 1, 12, 8, 0 },
        { SaveFile.Level, "{}", 1, 1, 8, 0 },
        { SaveFile.EXSkin, "{}", 1, 1, 8, 0 },
        { SaveFile.EXSkin, "{\"EXSkinPercentage\":40}", 1, 1, 8, 0 },
        { SaveFile.Money, "{}", 1, 1, 8, 0 },
        { SaveFile.Level, "{\"sceneIndex\":9999,\"level\":40}", 1, 40, 8, 0 },
        { SaveFile.Level, "{\"sceneIndex\":-3,\"level\":40}", 1, 40, 8, 0 },
        { SaveFile.Level, "{\"sceneIndex\":106,\"level\":40}", 1, 40, 8, 0 },
        { SaveFile.Level, "{\"sceneIndex\":105,\"level\":40}", 105, 40, 8, 0 },
    };

    [Theory]
    [MemberData(nameof(PartialRecords))]
    public void Missing_fields_take_their_first_run_value_and_a_scene_off_the_chain_reads_as_1(string file, string content, int saveIndex, int saveLevel, int skinTarget, int gold)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(Path.Combine(dir.Path, file.TrimStart('/')), Encoding.UTF8.GetBytes(content));
        using var game = GameHarness.Start(dir.Path, GameHarness.ProgressOnly);
        var p = game.Progress;

        Assert.Equal((saveIndex, saveLevel, skinTarget, gold), (p.saveIndex, p.saveLevel, p.currentSkinCountIndex, p.goldNumber));
        // Incomplete or out-of-range records count as readable, unlike numbers that do not fit
        // their type, so no load error may be logged.
        Assert.False(game.LogHas("ERROR No Json Load"));
    }

    [Fact]
    public void A_stored_scene_9999_opens_level_1_at_start_up_and_its_win_leads_to_level_2()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(Path.Combine(dir.Path, "GameLevelSave.txt"), Encoding.UTF8.GetBytes("{\"sceneIndex\":9999,\"level\":7}"));
        using var game = GameHarness.Start(dir.Path, script: (sdk, _) => sdk.ReadyOnInitialize = true);

        // Level 1 opens as the loading bar fills (3.3 s), not when the start-up watchdog gives up.
        Assert.True(game.Host.RunUntil(() => game.Active != 0, 60 * 4), $"still in the start-up scene after {game.Host.Frame} frames");
        Assert.Equal(1, game.Active);
        Assert.DoesNotContain(game.Context.LogSink.Lines, l => l.Contains("9999", StringComparison.Ordinal));

        // These two calls together record the win and open the next scene. The stored 9999 was
        // read as 1, so the scene goes from 1 to 2, while the level counts on from the stored 7 to
        // 8.
        game.Progress.LoadNextScene();
        game.Progress.ToNextScene(0);
        game.Host.RunFrames(3);

        Assert.Equal(2, game.Active);
        Assert.Equal("{\"sceneIndex\":2,\"level\":8}", game.ReadSave(SaveFile.Level));
    }

    [Fact]
    public void Counters_at_their_largest_value_stay_there()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        var p = h.Progress;
        p.saveLevel = int.MaxValue;
        p.sceneAgainCount = int.MaxValue;
        // Only 5 below the limit, so a larger payout would wrap to a negative amount if the sum
        // were not held at int.MaxValue.
        p.goldNumber = int.MaxValue - 5;

        p.LoadAgainScene();
        Assert.Equal(int.MaxValue, p.sceneAgainCount);
        p.LoadNextScene();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.1);
        h.Canvas.Complete.NoADButton!.Click();

        Assert.Equal(int.MaxValue, p.saveLevel);
        Assert.Equal(int.MaxValue, p.goldNumber);
        // The published level must be held as well: int.MaxValue plus one wraps to int.MinValue,
        // which the check for negative levels would catch.
        Assert.Contains(h.Publisher.Notifications, n => n.Event == "level_completed" && n.Level == int.MaxValue);
        Assert.Contains(h.Publisher.Notifications, n => n.Event == "level_started");
        Assert.DoesNotContain(h.Publisher.Notifications, n => n.Level < 0);
    }
}
