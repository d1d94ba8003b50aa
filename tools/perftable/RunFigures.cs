/*
 * Turns the text of a finished run into numbers. Parse takes the timings from standard output and
 * the CPU, steady-play and level-build figures from standard error, copying the record as each
 * group is found. A figure whose text is missing stays NaN, which the table's median skips, so a
 * run that stopped early still gives a record with its memory and exit code.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Handful.Tools.PerfTable;

/// <summary>What one run of the game reported: its --stats line, the frame-section report and the sampled memory.</summary>
internal sealed record RunFigures
{
    public double P50 { get; init; } = double.NaN;
    public double P95 { get; init; } = double.NaN;
    public double Max { get; init; } = double.NaN;
    public double SimSeconds { get; init; } = double.NaN;
    public double WallSeconds { get; init; } = double.NaN;
    public double CpuMsPerFrame { get; init; } = double.NaN;

    /// <summary>The frame that built the first level (the end of the loading screen).</summary>
    public double FirstBuildMs { get; init; } = double.NaN;

    /// <summary>The slowest frame that built a later level.</summary>
    public double LaterBuildMs { get; init; } = double.NaN;

    /// <summary>Slow frames (over 16.7 ms) in steady play, and in all.</summary>
    public double SteadySlow { get; init; } = double.NaN;

    public double PeakMb { get; init; } = double.NaN;

    public int ExitCode { get; init; }

    /// <summary>
    /// One pattern spans all five figures, so they must appear in this order on one line, and
    /// either all are read or none.
    /// </summary>
    private static readonly Regex Stats = new(@"frames=\d+ sim_s=(?<sim>[\d.]+) wall_s=(?<wall>[\d.]+) frame_ms_p50=(?<p50>[\d.]+) frame_ms_p95=(?<p95>[\d.]+) frame_ms_max=(?<max>[\d.]+)");
    private static readonly Regex Cpu = new(@"cpu_ms_per_frame=(?<cpu>[\d.]+)");
    private static readonly Regex Load = new(@"frame=\d+:(?<ms>[\d.]+)ms");
    private static readonly Regex Steady = new(@"steady (?<slow>\d+)/\d+");

    public static RunFigures Parse(string stdout, string stderr, double peakMb, int exitCode)
    {
        var figures = new RunFigures { PeakMb = peakMb, ExitCode = exitCode };
        var s = Stats.Match(stdout);
        if (s.Success)
        {
            figures = figures with
            {
                SimSeconds = Num(s, "sim"),
                WallSeconds = Num(s, "wall"),
                P50 = Num(s, "p50"),
                P95 = Num(s, "p95"),
                Max = Num(s, "max"),
            };
        }

        if (Cpu.Match(stderr) is { Success: true } c)
        {
            figures = figures with { CpuMsPerFrame = Num(c, "cpu") };
        }

        // Only the number before the slash is kept: "steady 3/880" gives 3.
        if (Steady.Match(stderr) is { Success: true } st)
        {
            figures = figures with { SteadySlow = Num(st, "slow") };
        }

        // Only the first line starting with "loads" is searched for build times.
        var loadsLine = stderr.Split('\n').FirstOrDefault(l => l.StartsWith("loads", StringComparison.Ordinal));
        if (loadsLine != null)
        {
            var builds = Load.Matches(loadsLine).Select(m => Num(m, "ms")).ToList();
            // The times are taken in printed order: "frame=2:120ms frame=300:18ms frame=600:25ms"
            // gives 120 for the first build and 25, the larger of the rest, for later ones. A
            // single entry leaves the later figure NaN, so it is not counted as a build of zero
            // length.
            if (builds.Count > 0)
            {
                figures = figures with
                {
                    FirstBuildMs = builds[0],
                    LaterBuildMs = builds.Count > 1 ? builds.Skip(1).Max() : double.NaN,
                };
            }
        }

        return figures;
    }

    /// <summary>
    /// The game's figures use a decimal point, which a culture with decimal commas would misread.
    /// </summary>
    private static double Num(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
}
