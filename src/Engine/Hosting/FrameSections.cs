using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Handful.Engine.Hosting;

/// <summary>
/// Where the window host's frames go: simulation, 3D drawing, UI drawing, the flush of the
/// off-screen target and the present. Turned on with HANDFUL_FRAME_SECTIONS=1; the summary goes to
/// the error stream when the window closes. GL work is queued, so a section's time is what the CPU
/// spent issuing it; the software rasteriser's share mostly lands in the flush and the present.
/// </summary>
internal sealed class FrameSections
{
    public const int Simulate = 0, Scene = 1, Canvas = 2, Flush = 3, Present = 4;
    private static readonly string[] Names = ["simulate", "scene", "canvas", "flush", "present"];

    private readonly FrameStats[] stats = [new(), new(), new(), new(), new()];
    private readonly Stopwatch clock = new();
    private readonly SlowFrames slow = new(Names);
    private readonly double[] thisFrame = new double[5];
    private readonly LoadFrames loads = new();
    private TimeSpan cpuAtWarmUp;
    private long warmUpFrame = -1, lastFrame = -1;

    public static FrameSections? FromEnvironment() =>
        Environment.GetEnvironmentVariable("HANDFUL_FRAME_SECTIONS") == "1" ? new FrameSections() : null;

    public void Start() => clock.Restart();

    /// <summary>Closes the running section under the given name and starts the next.</summary>
    public void Lap(int section)
    {
        double ms = clock.Elapsed.TotalMilliseconds;
        stats[section].Add(ms);
        thisFrame[section] = ms;
        clock.Restart();
    }

    /// <summary>Counts a finished frame towards the report of slow frames.</summary>
    public void EndFrame(long frame, double milliseconds, bool sceneLoaded)
    {
        slow.Add(frame, milliseconds, sceneLoaded, thisFrame);
        loads.Add(frame, milliseconds, sceneLoaded);
        lastFrame = frame;
        if (frame == SlowFrames.StartUpFrames)
        {
            // CPU over all threads from here on: on software GL it counts the rasteriser's threads,
            // and on a shared machine it moves far less with the load than the frame times do.
            cpuAtWarmUp = ProcessCpu();
            warmUpFrame = frame;
        }
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    public string Summary()
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        slow.AppendTo(text);
        loads.AppendTo(text);
        if (warmUpFrame >= 0 && lastFrame > warmUpFrame)
        {
            text.Append(inv, $"\ncpu_ms_per_frame={(ProcessCpu() - cpuAtWarmUp).TotalMilliseconds / (lastFrame - warmUpFrame):0.00}");
        }

        text.Append("\nsections");
        for (int i = 0; i < Names.Length; i++)
        {
            text.Append(inv, $" {Names[i]}_p50={stats[i].Percentile(0.5):0.###} {Names[i]}_p95={stats[i].Percentile(0.95):0.###}");
        }

        return text.ToString();
    }
}
