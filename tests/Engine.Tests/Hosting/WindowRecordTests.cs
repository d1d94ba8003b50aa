/*
 * Exercises saving, loading and placing a window record against a real temporary folder, with no
 * window opened. Loading has three outcomes: a record, null for a missing file, or null with the
 * bad file moved to the same name plus ".bad". Placing takes a record or null and the monitors
 * present now, and returns the rectangle to open. The default rectangle is therefore reached
 * through Placed with a null record, not through Load. The folder belongs to the test object and
 * is removed in Dispose.
 */
using Handful.Engine.Hosting;
using Handful.Engine.Storage;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Hosting;

/// <summary>The window's size, place and fullscreen kept from one run to the next.</summary>
public sealed class WindowRecordTests : IDisposable
{
    /// <summary>
    /// The expected default place follows from this size: (1920 - 540) / 2 = 690 across and (1080 -
    /// 960) / 2 = 60 down.
    /// </summary>
    private static readonly MonitorArea[] OneMonitor = { new(0, 0, 1920, 1080) };
    private readonly TempFolder dir = new("window-record");

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Builds a new storage on each use, so a record that reads back must have come from the disk
    /// and not from state kept in the saving instance.
    /// </summary>
    private DataStorage Storage => new(dir.Path);

    private string FilePath => Path.Combine(dir.Path, WindowRecord.FileName);

    [Fact]
    public void A_saved_record_reads_back_the_same_and_sits_apart_from_the_saves_and_preferences()
    {
        var record = new WindowRecord(120, 80, 720, 1000, true);
        record.Save(Storage);

        Assert.Equal(record, WindowRecord.Load(Storage));
        // Compares the whole folder listing, so a leftover temporary file or a second output of
        // Save would fail here too.
        Assert.Equal(new[] { WindowRecord.FileName }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The rows fail at different stages: text that does not parse, JSON that is not an object,
    /// sizes of zero or below, a number too large to hold, a size far beyond a monitor, and a
    /// string where a number belongs. They share one expected outcome, so a new validation rule can
    /// be covered by adding a row.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":0,\"Height\":0,\"Fullscreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":-540,\"Height\":960,\"Fullscreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":1e400,\"Height\":960,\"Fullscreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":99999999,\"Height\":960,\"Fullscreen\":false}")]
    [InlineData("{\"X\":\"left\",\"Y\":0,\"Width\":540,\"Height\":960}")]
    public void An_unusable_record_is_renamed_aside_and_the_default_window_is_used(string text)
    {
        File.WriteAllText(FilePath, text);

        Assert.Null(WindowRecord.Load(Storage));
        Assert.False(File.Exists(FilePath));
        // The text must survive unchanged under the new name, so setting a record aside has to
        // keep its content and not just clear the way.
        Assert.Equal(text, File.ReadAllText(FilePath + ".bad"));
        Assert.Equal(new WindowRecord(690, 60, 540, 960, false), WindowRecord.Placed(null, OneMonitor, 540, 960));
    }

    [Fact]
    public void A_byte_order_mark_is_read_past_and_a_missing_file_is_no_fault()
    {
        // Runs before any file is written: null alone would not tell a missing file from a bad
        // one, so the absence of a ".bad" file is checked as well.
        Assert.Null(WindowRecord.Load(Storage));
        Assert.False(File.Exists(FilePath + ".bad"));

        // The first three bytes are the UTF-8 byte order mark. They are written as raw bytes so
        // that the test controls exactly what precedes the JSON.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"X\":5,\"Y\":6,\"Width\":540,\"Height\":960,\"Fullscreen\":false}"u8]);
        Assert.Equal(new WindowRecord(5, 6, 540, 960, false), WindowRecord.Load(Storage));
    }

    [Fact]
    public void A_bad_record_set_aside_replaces_a_link_standing_at_the_bad_name_and_never_writes_through_it()
    {
        using var outside = new TempFolder("window-record-outside");
        var target = Path.Combine(outside.Path, "precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(FilePath + ".bad", target);
        File.WriteAllText(FilePath, "garbage");

        Assert.Null(WindowRecord.Load(Storage));
        Assert.Equal("keep me", File.ReadAllText(target));
        // Reading through a link would return "keep me", so finding "garbage" here while the
        // target is unchanged shows that the link itself was replaced.
        Assert.Equal("garbage", File.ReadAllText(FilePath + ".bad"));
    }

    /// <summary>
    /// Each row holds a label, the saved record and the expected one. At the right edge 1500 + 600
    /// passes 1920, so X becomes 1920 - 600 = 1320. On the second monitor 300 + 960 passes 1200, so
    /// Y becomes 1200 - 960 = 240 while X stays. A height of 2000 is cut to 1080 with Y at 0. A
    /// record that touches no monitor gets the centred default on the first one.
    /// </summary>
    public static TheoryData<string, WindowRecord, WindowRecord> Placements => new()
    {
        { "fits where it was", new(100, 50, 600, 900, false), new(100, 50, 600, 900, false) },
        { "fullscreen kept", new(100, 50, 600, 900, true), new(100, 50, 600, 900, true) },
        { "hangs off the right edge", new(1500, 50, 600, 900, false), new(1320, 50, 600, 900, false) },
        { "taller than the monitor", new(100, -40, 600, 2000, false), new(100, 0, 600, 1080, false) },
        { "on a monitor no longer there", new(-3000, 200, 540, 960, false), new(690, 60, 540, 960, false) },
        { "far below every monitor", new(100, 5000, 540, 960, false), new(690, 60, 540, 960, false) },
        { "on the second monitor", new(2200, 300, 540, 960, false), new(2200, 240, 540, 960, false) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_record_is_placed_on_a_monitor_that_is_there_now(string what, WindowRecord record, WindowRecord placed)
    {
        MonitorArea[] monitors = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1200) };
        // The label is passed as the failure message, so a failing run names the case.
        Assert.True(placed == WindowRecord.Placed(record, monitors, 540, 960), what);
    }

    [Fact]
    public void The_default_window_is_540_by_960_where_that_fits_and_shrinks_in_shape_where_it_does_not()
    {
        // The window fits, so it is only centred: (1280 - 540) / 2 = 370 and (1024 - 960) / 2 =
        // 32.
        Assert.Equal(new WindowRecord(370, 32, 540, 960, false), WindowRecord.Placed(null, new MonitorArea[] { new(0, 0, 1280, 1024) }, 540, 960));

        var placed = WindowRecord.Placed(null, new MonitorArea[] { new(0, 0, 1366, 768) }, 540, 960);

        Assert.True(placed.Height <= 768 && placed.Y >= 0, $"{placed}");
        // A height of 960 cannot fit in 768, so the exact size is left open and the shape is
        // checked instead: 540 / 960 = 0.5625, compared to two decimals because whole pixels
        // cannot always hold the ratio.
        Assert.Equal(540f / 960f, placed.Width / (float)placed.Height, 2);
    }
}
