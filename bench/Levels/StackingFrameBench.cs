using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Bench.Levels;

/// <summary>
/// A frame of scene 149, the stacking family's busiest: ten cups stand watched for a fall, the
/// cherry swings on its stem under the fist while the hand sways over the tower, and the landing
/// volume and the player's face wait for their end. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class StackingFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        var setup = GameSetup.Create(new EngineOptions { DataFolder = folder, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, BallStackingRows.TallTower);
        host = new HeadlessHost(new HostSetup { Options = setup.Options, StartScene = BallStackingRows.TallTower, Install = setup.Install });
        host.RunFrames(5);
        UIController.INSTANCE!.InitGameUI();
        host.RunFrames(5);
        handle = World.FindObjectOfType<MoveIK>()!;
        handle.CanMove = false;
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void SwayingOverTheTower()
    {
        frame++;
        float t = frame * 0.04f;
        handle.Transform.Position = new Vector3(-0.55f + 0.12f * MathF.Sin(t), 1.62f + 0.06f * MathF.Cos(t * 0.7f), -0.17f);
        host.RunFrame();
    }
}
