using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Core;
using Handful.Game.Services;

namespace Handful.Bench.Progress;

/// <summary>
/// A level frame with the persistent managers running (progress manager, ad gateway with the
/// desktop ad network and publisher stand-in ticking) and a banner up. Target: 0 bytes a frame.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class ManagersFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        var options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Settings["sdk.readyDelay"] = "0";
        host = new HeadlessHost(new HostSetup
        {
            Options = options,
            Install = ctx => ctx.Scenes.BuildList = new BuildList()
                .Add(0, "managers", b =>
                {
                    b.Object("SLManager").AddComponent<SLManager>();
                    b.Object("VideoManager").AddComponent<VideoManager>();
                })
                .Add(1, "level", b => b.Object("Stage")),
        });
        host.RunFrames(10);
        host.Context.Scenes.Load(1);
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Remove(host, folder);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    /// <summary>One booking: seven whole-file atomic writes.</summary>
    [Benchmark]
    public void SaveAll() => SLManager.INSTANCE!.GameSaveJson();
}
