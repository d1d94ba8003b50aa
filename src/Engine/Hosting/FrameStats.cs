using System.Diagnostics;
using System.Globalization;

namespace Handful.Engine.Hosting;

/// <summary>Frame times of a run, for the one-line summary the app prints with --stats.</summary>
public sealed class FrameStats
{
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private double[] frameMs = new double[4096];
    private int count;

    public int Frames => count;

    public double SimulatedSeconds { get; set; }

    public void Add(double milliseconds)
    {
        if (count == frameMs.Length)
        {
            Array.Resize(ref frameMs, frameMs.Length * 2);
        }

        frameMs[count++] = milliseconds;
    }

    public string Summary()
    {
        var sorted = frameMs.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(q * (sorted.Length - 1) + 0.5))];
        var inv = CultureInfo.InvariantCulture;
        return string.Format(inv, "frames={0} sim_s={1:0.###} wall_s={2:0.###} frame_ms_p50={3:0.###} frame_ms_p95={4:0.###} frame_ms_max={5:0.###}",
            count, SimulatedSeconds, wall.Elapsed.TotalSeconds, P(0.5), P(0.95), sorted.Length == 0 ? 0 : sorted[^1]);
    }
}
