/*
 * Checks the frame-time statistics through `Add`, `Percentile` and `Summary`: exact report text,
 * accuracy over a wide range, an empty run, and recording without allocation.
 */
using System.Text.RegularExpressions;
using Handful.Engine.Hosting;

namespace Handful.Engine.Tests.Hosting;

public class FrameStatsTests
{
    [Fact]
    public void Summary_GivesTheMedian95thAndMaxFrameTimes_InItsOneLineFormat()
    {
        var stats = new FrameStats { SimulatedSeconds = 1.5 };
        for (int i = 1; i <= 100; i++)
        {
            stats.Add(i * 0.1); // 0.1 ms .. 10 ms
        }

        stats.Add(250.0); // one very slow frame

        var line = stats.Summary();
        // With 101 samples the median is the 51st (5.1) and the 95th percentile the 96th (9.6),
        // since 0.95 * 101 = 95.95 rounds up. Wall time is real time, so just its shape is
        // matched.
        Assert.Matches(new Regex(@"^frames=101 sim_s=1\.5 wall_s=\d+(\.\d+)? frame_ms_p50=5\.1 frame_ms_p95=9\.6 frame_ms_max=250$"), line);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.0004)]
    [InlineData(19.9995)]
    [InlineData(20.0)]
    [InlineData(1999.95)]
    [InlineData(60_000.0)]
    public void Percentiles_StayCloseToTheTimeAdded_AcrossTheRange(double ms)
    {
        var stats = new FrameStats();
        stats.Add(ms);
        // The error may be 0.05 ms either way; the tiny relative term absorbs floating-point
        // rounding at large values.
        Assert.InRange(stats.Percentile(0.5), ms - 0.05 - ms * 1e-9, ms + 0.05);
        Assert.Equal(1, stats.Frames);
    }

    [Fact]
    public void AnEmptyRun_SummarisesAsZeros()
    {
        Assert.Contains("frames=0 sim_s=0", new FrameStats().Summary());
        Assert.Equal(0, new FrameStats().Percentile(0.95));
    }

    [Fact]
    public void AddingFrames_AllocatesNothing_HoweverLongTheRun()
    {
        var stats = new FrameStats();
        // One call before measuring keeps first-use costs out of the count and explains the extra
        // frame below.
        stats.Add(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100_000; i++)
        {
            stats.Add(i % 37 * 0.7);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100_001, stats.Frames);
    }
}
