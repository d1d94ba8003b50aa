/*
 * Feeds made-up frame times to `SlowFrames` and checks its text report. One test covers how slow
 * frames are grouped into ranges and assigned to start-up, scene load or steady running; the other
 * covers the totals per phase and the budget limit.
 */
using System.Text;
using Handful.Engine.Hosting;

namespace Handful.Engine.Tests.Hosting;

public class SlowFramesTests
{
    private static readonly string[] Sections = ["simulate", "present"];

    /// <summary>
    /// The rows pin the rules from both sides: slow frames 3 apart share a range while 10 apart do
    /// not, and 29 frames after a load still belong to it while 31 do not.
    /// </summary>
    public static TheoryData<string, long[], long, string> Runs() => new()
    {
        // what, slow frames (all others fast), scene loaded at (-1: none), expected report tail
        { "start-up only", [0, 2, 5], -1, "frames 0-5 (start-up): 3 slow" },
        { "a gap splits ranges", [100, 110], -1, "frames 100-100 (steady): 1 slow, worst 40 ms; slow frames' sections simulate 30 present 10\n  frames 110-110 (steady)" },
        { "a load's frames count as the load's", [200, 203], 200, "frames 200-203 (scene load): 2 slow" },
        { "a range ends where the load's frames end", [229, 231], 200, "frames 229-229 (scene load): 1 slow, worst 40 ms; slow frames' sections simulate 30 present 10\n  frames 231-231 (steady)" },
        { "a load during start-up is the load's", [10, 50], 10, "frames 10-10 (scene load): 1 slow, worst 40 ms; slow frames' sections simulate 30 present 10\n  frames 50-50 (start-up)" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Slow_frames_are_grouped_into_ranges_by_when_they_happened(string what, long[] slowFrames, long loadAt, string expected)
    {
        var slow = new SlowFrames(Sections);
        for (long f = 0; f < 300; f++)
        {
            bool isSlow = slowFrames.Contains(f);
            // Section times follow the order of `Sections` and add up to the frame time. A
            // `loadAt` of -1 matches no frame.
            slow.Add(f, isSlow ? 40 : 16.6, f == loadAt, isSlow ? [30, 10] : [10, 6.6]);
        }

        var text = new StringBuilder();
        slow.AppendTo(text);
        Assert.True(text.ToString().Contains(expected, StringComparison.Ordinal), $"{what}:\n{text}");
        Assert.Equal(slowFrames.Length, slow.Slow);
    }

    [Fact]
    public void Phases_count_every_frame_and_only_frames_over_budget_are_slow()
    {
        var slow = new SlowFrames(Sections);
        for (long f = 0; f < 100; f++)
        {
            // Exactly 16.7 ms is within budget, so frame 80 is the one slow frame. The load at 75
            // claims frames 75-99 (25), start-up has 0-59 (60), and steady keeps 60-74 (15).
            slow.Add(f, f == 70 ? 16.7 : f == 80 ? 16.8 : 5, f == 75, [0, 0]);
        }

        var text = new StringBuilder();
        slow.AppendTo(text);
        Assert.StartsWith("slow_frames=1 (over 16.7 ms): start-up 0/60 scene load 1/25 steady 0/15", text.ToString(), StringComparison.Ordinal);
    }
}
