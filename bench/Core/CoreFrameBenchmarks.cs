using BenchmarkDotNet.Attributes;
using Handful.Engine.Hosting;

namespace Handful.Bench.Core;

/// <summary>One frame of the loop with 1,000 objects carrying two per-frame components each. Target: under 0.2 ms, 0 bytes.</summary>
[Config(typeof(CoreBenchConfig))]
public class CoreFrameBenchmarks
{
    private HeadlessHost host = null!;
    private string folder = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = CoreScene.Start(Objects, out folder);

        // Past the first frames, so every component has started and the lists have their size.
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void Frame() => host.RunFrame();
}
