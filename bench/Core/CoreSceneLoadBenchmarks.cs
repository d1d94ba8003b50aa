using BenchmarkDotNet.Attributes;
using Handful.Engine.Hosting;

namespace Handful.Bench.Core;

/// <summary>The headless host replacing a scene of 1,000 objects (two components each) with a fresh build of it.</summary>
[Config(typeof(CoreBenchConfig))]
public class CoreSceneLoadBenchmarks
{
    private HeadlessHost host = null!;
    private string folder = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = CoreScene.Start(Objects, out folder);
        host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void LoadScene()
    {
        host.Context.MakeCurrent();
        host.Context.Scenes.LoadNow(0);
    }
}
