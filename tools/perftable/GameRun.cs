using System.Diagnostics;
using System.Globalization;

namespace Handful.Tools.PerfTable;

/// <summary>
/// Starts the game's executable once with a fresh data folder, samples its resident memory while it
/// runs, and reads back what it printed.
/// </summary>
internal static class GameRun
{
    private const int SampleMs = 20;

    public static RunFigures Run(string app, IEnumerable<string> args, string? display)
    {
        var data = Directory.CreateTempSubdirectory("handful-perf-");
        try
        {
            var info = new ProcessStartInfo(Path.Combine(app, "handful"))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in args)
            {
                info.ArgumentList.Add(a);
            }

            info.ArgumentList.Add("--stats");
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data.FullName);
            info.Environment["HANDFUL_FRAME_SECTIONS"] = "1";
            if (display != null)
            {
                info.Environment["DISPLAY"] = display;
            }

            using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + info.FileName);
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            long peakKb = 0;
            while (!process.WaitForExit(SampleMs))
            {
                // The kernel's own high-water mark, so a peak between two samples still counts.
                peakKb = Math.Max(peakKb, StatusKb(process.Id, "VmHWM:"));
            }

            return RunFigures.Parse(stdout.Result, stderr.Result, peakKb / 1024.0, process.ExitCode);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static long StatusKb(int pid, string field)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
            // The process ended between the wait and the read.
        }

        return 0;
    }
}
