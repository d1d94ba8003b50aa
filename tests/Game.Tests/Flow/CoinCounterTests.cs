/*
 * Checks how the coin counter's label follows the player's gold when the total changes. Each test
 * enters a level, runs one frame so the counter takes up the starting total, then changes the
 * total and steps a fixed number of frames.
 */
namespace Handful.Game.Tests.Flow;

public class CoinCounterTests
{
    /// <summary>
    /// Rows with few frames catch the counter on its way. From 100 to 1100 it covers about 800 in 3
    /// frames, then only about 40 more by frame 20, and has arrived by frame 60. A change of 20
    /// lands in one frame.
    /// </summary>
    public static TheoryData<int, int, int, int, int> RunDowns => new()
    {
        // coins shown, new total, frames run, lowest shown, highest shown
        { 100, 120, 1, 120, 120 },
        { 100, 80, 1, 80, 80 },
        { 100, 1100, 3, 880, 920 },
        { 100, 1100, 20, 920, 960 },
        { 100, 1100, 60, 1100, 1100 },
        { 1100, 100, 3, 280, 320 },
        { 1100, 100, 60, 100, 100 },
    };

    [Theory]
    [MemberData(nameof(RunDowns))]
    public void The_coin_counter_runs_big_changes_down_fast_and_jumps_once_within_100(int from, int to, int frames, int low, int high)
    {
        using var h = FlowHarness.Start();
        h.Progress.goldNumber = from;
        h.Enter();
        h.Host.RunFrame();
        var counter = h.Canvas.CoinCounter;
        Assert.Equal(from.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.goldText!.Value);

        h.Progress.goldNumber = to;
        h.Host.RunFrames(frames);

        int shown = int.Parse(counter.goldText.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, low, high);
        // The label shows the running value with its fraction cut off.
        Assert.Equal((int)counter.currentGold, shown);
    }

    [Fact]
    public void A_counter_told_not_to_follow_keeps_its_number()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.Host.RunFrame();
        var counter = h.Canvas.CoinCounter;
        counter.isRefresh = false;
        h.Progress.goldNumber = 500;
        h.Host.RunFrames(10);
        Assert.Equal("0", counter.goldText!.Value);
    }
}
