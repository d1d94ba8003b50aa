using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game;
using Handful.Game.Autoplay;

namespace Handful.Bench.Levels;

/// <summary>
/// The game playing itself from a first start through levels 1 to 4, up to the story's first
/// scene: about 32.8 s of game time. Target: at least 30 times faster than real time, so a
/// mean under 1.09 s.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class AutoplayBench
{
    private string folder = null!;

    [IterationSetup]
    public void Fresh() => folder = BenchFolder.New();

    [IterationCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public double LevelsOneToFour()
    {
        var setup = GameSetup.Create(new EngineOptions { DataFolder = folder, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 });
        using var host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                setup.Install(ctx);
                Autoplayer.Attach(ctx);
            },
        });
        host.RunUntil(() => host.Context.Scenes.ActiveIndex == 132, 60 * 60 * 5);
        return host.Stats.SimulatedSeconds;
    }
}
