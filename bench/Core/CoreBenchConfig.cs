using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Handful.Bench.Core;

/// <summary>
/// A short job run inside the benchmark process. The project file's name differs from its
/// assembly's, which the out-of-process build cannot follow; in-process needs no rebuild.
/// </summary>
public sealed class CoreBenchConfig : ManualConfig
{
    public CoreBenchConfig()
    {
        AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
        AddDiagnoser(MemoryDiagnoser.Default);
    }
}
