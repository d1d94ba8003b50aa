using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Handful.Bench.UI;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;

namespace Handful.Bench.Rendering;

/// <summary>
/// Whole frames in the real window host at 540 x 960 (run under Xvfb): the 150 meshes and 3 particle
/// systems of <see cref="SceneFrameBench"/> with the 44 widgets of <see cref="UIFrameBench"/> on top,
/// presented as the game presents them. Each run prints the host's own p50/p95 (the work of a frame,
/// without the 60 fps wait), which is what the p95 &lt; 12 ms target is about.
/// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- --filter '*HostFrameBench*' --inProcess
/// Set HANDFUL_FRAME_SECTIONS=1 to see where the frames go. The run also prints the process's CPU time
/// per frame over all threads (after the warm-up frames): on a shared machine it moves far less with the
/// load than the wall-clock figures, and it shows the software rasteriser's threads directly.
/// HANDFUL_BENCH_SHOT=path.png saves the last frame, to compare the look before and after a change.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3, invocationCount: 1)]
public class HostFrameBench
{
    private const int Frames = 600;

    [Benchmark]
    public void SixHundredFrames()
    {
        if (!WindowHost.DisplayAvailable())
        {
            throw new InvalidOperationException("HostFrameBench needs a display: run it under xvfb-run.");
        }

        var folder = Path.Combine(Path.GetTempPath(), "handful-bench-host");
        Directory.CreateDirectory(folder);
        var setup = new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "bench", b =>
            {
                SceneFrameBench.Build();
                UIFrameBench.Build(b);
            }),
            MaxFrames = Frames,
        };
        using var host = new WindowHost(setup) { ScreenshotPath = Environment.GetEnvironmentVariable("HANDFUL_BENCH_SHOT") };
        host.Run();
        Console.WriteLine(FormattableString.Invariant($"// host: {host.Stats.Summary()} cpu_ms_per_frame={host.CpuMsPerFrame:0.00}"));
    }
}
