/*
 * Starts the game repeatedly and prints its figures as Markdown tables. Main runs the scenes and
 * then calls LongRun and HeadlessRun, which append to the same StringBuilder. All three collect
 * their runs through Alternate and reduce them with Median. The tables go to standard output in
 * one piece at the end, while progress and errors go to standard error, so redirected output holds
 * only the report.
 */
using System.Globalization;
using System.Text;
using Handful.Game.Core.Rows;

namespace Handful.Tools.PerfTable;

/// <summary>
/// Prints the performance table: every built scene run in the window (autoplay, a fixed number of
/// frames), its frame times, the frames that built levels and the peak resident memory, then the
/// memory of a longer window run and the headless speed. Each figure is the median of a few runs;
/// with --baseline the runs alternate between two builds, so both meet the same machine load.
/// </summary>
public static class Program
{
    private const string Usage = "usage: perftable --app DIR [--baseline DIR] [--runs N] [--frames N] [--scenes 1,2,...] [--until-level N] [--headless-level N] (a level of 0 skips that run)";

    public static int Main(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine("perftable: " + error);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var builds = new List<(string Name, string App)> { ("new", options.App) };
        if (options.Baseline != null)
        {
            // Placed first, the baseline runs first in each round and its row stands above the new
            // build's.
            builds.Insert(0, ("old", options.Baseline));
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var scenes = options.Scenes ?? SceneRowTable.Game.Rows.Select(r => r.BuildIndex).ToList();
        var table = new StringBuilder();
        table.AppendLine(CultureInfo.InvariantCulture, $"Window {string.Join(", ", builds.Select(b => b.Name + " = " + b.App))}; {options.Frames} frames of --autoplay per run, median of {options.Runs} runs; DISPLAY={display}");
        table.AppendLine();
        table.AppendLine("| scene | build | p50 ms | p95 ms | max ms | first build ms | later builds ms | steady slow | cpu ms/frame | peak MB |");
        table.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (int scene in scenes)
        {
            // Each call starts one process and waits for it, so two builds at three runs cost six
            // launches a scene.
            var runs = Alternate(builds, options.Runs, app => GameRun.Run(app, ["--scene", Int(scene), "--autoplay", "--frames", Int(options.Frames)], display));
            foreach (var (name, figures) in runs)
            {
                table.AppendLine(Row(Int(scene), name, figures));
            }

            Console.Error.WriteLine($"perftable: scene {scene} done");
        }

        if (options.UntilLevel > 0)
        {
            LongRun(table, builds, options, display);
        }

        if (options.HeadlessLevel > 0)
        {
            HeadlessRun(table, builds, options);
        }

        Console.Out.Write(table.ToString());
        return 0;
    }

    private static void LongRun(StringBuilder table, List<(string Name, string App)> builds, Options options, string? display)
    {
        table.AppendLine();
        table.AppendLine(CultureInfo.InvariantCulture, $"| window run | build | peak MB | later builds ms | steady slow | exit |");
        table.AppendLine("|---|---|---|---|---|---|");
        // The frame count is fixed at 20000 here; the --frames option changes only the scene
        // table.
        var longRuns = Alternate(builds, options.Runs, app => GameRun.Run(app, ["--autoplay", "--until-level", Int(options.UntilLevel), "--frames", "20000"], display));
        foreach (var (name, runs) in longRuns)
        {
            // Exit codes are listed in run order rather than reduced to a median, so a single
            // failed run stays visible.
            table.AppendLine(CultureInfo.InvariantCulture, $"| --autoplay --until-level {options.UntilLevel} | {name} | {Median(runs, r => r.PeakMb):0} | {Median(runs, r => r.LaterBuildMs):0.#} | {Median(runs, r => r.SteadySlow):0} | {string.Join(",", runs.Select(r => r.ExitCode))} |");
        }

    }

    private static void HeadlessRun(StringBuilder table, List<(string Name, string App)> builds, Options options)
    {
        table.AppendLine();
        table.AppendLine("| headless run | build | game s | wall s | times real time | exit |");
        table.AppendLine("|---|---|---|---|---|---|");
        // With a null display GameRun sets no DISPLAY of its own, and the child keeps the
        // environment it inherits.
        var headless = Alternate(builds, options.Runs, app => GameRun.Run(app, ["--headless", "--autoplay", "--until-level", Int(options.HeadlessLevel)], null));
        foreach (var (name, runs) in headless)
        {
            // The speed is divided run by run before the median is taken, so it need not equal the
            // quotient of the two columns before it. Runs of 100/10, 90/5 and 80/20 give speeds
            // 10, 18 and 4, median 10, while the medians 90 and 10 would give 9.
            table.AppendLine(CultureInfo.InvariantCulture, $"| --headless --autoplay --until-level {options.HeadlessLevel} | {name} | {Median(runs, r => r.SimSeconds):0.0} | {Median(runs, r => r.WallSeconds):0.00} | {Median(runs, r => r.SimSeconds / r.WallSeconds):0} | {string.Join(",", runs.Select(r => r.ExitCode))} |");
        }
    }

    /// <summary>Runs each build <paramref name="runs"/> times, one build after the other in turn.</summary>
    private static List<(string Name, List<RunFigures> Runs)> Alternate(List<(string Name, string App)> builds, int runs, Func<string, RunFigures> run)
    {
        // Entry b here belongs to builds[b], and the loops below rely on that shared order.
        var results = builds.Select(b => (b.Name, Runs: new List<RunFigures>())).ToList();
        for (int i = 0; i < runs; i++)
        {
            // The builds are the inner loop, so three runs of two builds go old, new, old, new,
            // old, new, and a slow spell on the machine tends to touch both.
            for (int b = 0; b < builds.Count; b++)
            {
                results[b].Runs.Add(run(builds[b].App));
            }
        }

        return results;
    }

    /// <summary>
    /// The cells must keep the order of the header that Main writes, since nothing else ties a
    /// figure to its column.
    /// </summary>
    private static string Row(string scene, string build, List<RunFigures> runs) => string.Create(CultureInfo.InvariantCulture,
        $"| {scene} | {build} | {Median(runs, r => r.P50):0.0} | {Median(runs, r => r.P95):0.0} | {Median(runs, r => r.Max):0} | {Median(runs, r => r.FirstBuildMs):0} | {Median(runs, r => r.LaterBuildMs):0} | {Median(runs, r => r.SteadySlow):0} | {Median(runs, r => r.CpuMsPerFrame):0.0} | {Median(runs, r => r.PeakMb):0} |");

    /// <summary>
    /// Runs that did not report the figure hold NaN and are dropped first, so 12, NaN and 16 give
    /// (12 + 16) / 2 = 14. If no run reported it the result is NaN, which is printed as such.
    /// </summary>
    private static double Median(List<RunFigures> runs, Func<RunFigures, double> figure)
    {
        var values = runs.Select(figure).Where(v => !double.IsNaN(v)).OrderBy(v => v).ToList();
        if (values.Count == 0)
        {
            return double.NaN;
        }

        int mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }

    /// <summary>
    /// The invariant culture keeps numbers passed to the game free of local formatting.
    /// </summary>
    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);
}
