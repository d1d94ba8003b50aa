/*
 * Times one frame of scene 5 while the autoplayer plays it. Setup installs the game, attaches the
 * player to the same context and runs 90 frames, so timing starts with the level under way.
 */
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game;
using Handful.Game.Autoplay;

namespace Handful.Bench.Levels;

/// <summary>A frame of scene 5 in play, the hand riding along with the sliding glass and pouring drops from the pool.</summary>
[Config(typeof(CoreBenchConfig))]
public class LevelFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        var setup = GameSetup.Create(new EngineOptions { DataFolder = folder, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, 5);
        host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            StartScene = 5,
            Install = ctx =>
            {
                setup.Install(ctx);
                var player = Autoplayer.Attach(ctx);
                player.SingleLevel = true;
            },
        });
        host.RunFrames(90);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Remove(host, folder);
    }

    /// <summary>
    /// Each call carries on from the state the last one left. The level is not set up again between
    /// calls, so later measurements see later moments of play.
    /// </summary>
    [Benchmark]
    public void Frame() => host.RunFrame();
}
