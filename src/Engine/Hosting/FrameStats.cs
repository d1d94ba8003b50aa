using System.Diagnostics;
using System.Globalization;

namespace Handful.Engine.Hosting;

/// <summary>
/// Frame times of a run, for the one-line summary the app prints with --stats. Times are counted
/// into fixed buckets (1 µs wide below 20 ms, 0.1 ms wide up to 2 s, slower ones in the last),
/// so a run of any length keeps a fixed size and adding a frame allocates nothing.
/// </summary>
public sealed class FrameStats
{
    private const int FineBuckets = 20_000;
    private const double FineWidthMs = 0.001;
    private const int CoarseBuckets = 19_800;
    private const double CoarseWidthMs = 0.1;
    private const double FineLimitMs = FineBuckets * FineWidthMs;

    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly int[] fine = new int[FineBuckets];
    private readonly int[] coarse = new int[CoarseBuckets];
    private int count;
    private double maxMs;

    public int Frames => count;

    public double SimulatedSeconds { get; set; }

    public void Add(double milliseconds)
    {
        if (double.IsNaN(milliseconds) || milliseconds < 0)
        {
            milliseconds = 0;
        }

        // Each bucket is centred on its value, so a time of 5.1 ms reads back as 5.1, not 5.099.
        double fineIndex = Math.Round(milliseconds / FineWidthMs);
        if (fineIndex < FineBuckets)
        {
            fine[(int)fineIndex]++;
        }
        else
        {
            coarse[(int)Math.Clamp(Math.Round((milliseconds - FineLimitMs) / CoarseWidthMs), 0, CoarseBuckets - 1)]++;
        }

        maxMs = Math.Max(maxMs, milliseconds);
        count++;
    }

    /// <summary>The frame time at a share of the sorted frames (nearest rank), to within half a bucket.</summary>
    public double Percentile(double q)
    {
        if (count == 0)
        {
            return 0;
        }

        long rank = Math.Min(count - 1, (long)Math.Floor(q * (count - 1) + 0.5));
        long seen = 0;
        for (int i = 0; i < FineBuckets; i++)
        {
            seen += fine[i];
            if (seen > rank)
            {
                return Math.Min(maxMs, i * FineWidthMs);
            }
        }

        // The last bucket holds everything slower, so a rank landing there reads as the maximum.
        for (int i = 0; i < CoarseBuckets - 1; i++)
        {
            seen += coarse[i];
            if (seen > rank)
            {
                return Math.Min(maxMs, FineLimitMs + (i * CoarseWidthMs));
            }
        }

        return maxMs;
    }

    public string Summary()
    {
        var inv = CultureInfo.InvariantCulture;
        return string.Format(inv, "frames={0} sim_s={1:0.###} wall_s={2:0.###} frame_ms_p50={3:0.###} frame_ms_p95={4:0.###} frame_ms_max={5:0.###}",
            count, SimulatedSeconds, wall.Elapsed.TotalSeconds, Percentile(0.5), Percentile(0.95), maxMs);
    }
}
