using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Game;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Scenes.Smashing;

namespace Handful.Bench.Smashing;

/// <summary>
/// A frame of scene 23 just after the smash, the family's busiest: twelve loose bricks tumble and
/// are knocked up again every second (kept from clearing away), while the hammer in the fist sways
/// over the crate and the player's face waits for the end. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class WallBurstFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private readonly List<Rigidbody> bricks = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        var setup = GameSetup.Create(new EngineOptions { DataFolder = folder, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, SmashingRows.SmashTheWall);
        host = new HeadlessHost(new HostSetup { Options = setup.Options, StartScene = SmashingRows.SmashTheWall, Install = setup.Install });
        host.RunFrames(5);
        UIController.INSTANCE!.InitGameUI();
        host.RunFrames(5);
        var h = SceneHandles.Find<WallHandles>()!;
        h.Wall.GetComponent<ClearBricks>()!.lies = float.MaxValue;
        var bricksOf = h.Wall.Transform.Children.Select(c => c.GameObject).ToList();
        handle = World.FindObjectOfType<MoveIK>()!;
        handle.CanMove = false;
        // The head brought into the wall, as the player smashes it, then back up to sway.
        handle.Transform.Position = h.Wall.Transform.Position + new Vector3(0.3f, 0.05f, 0.07f);
        host.RunUntil(() => h.Wall.IsBurst && h.Wall.Transform.ChildCount == 0, 300);
        host.RunFrames(30);
        bricks.AddRange(bricksOf.Select(b => b.GetComponent<Rigidbody>()!));
        // Past the win's confetti and page, so only the level's own work is left in a frame.
        MainCamera.INSTANCE!.isEnd = true;
        host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void TumblingBricks()
    {
        frame++;
        float t = frame * 0.04f;
        handle.Transform.Position = new Vector3(-0.5f + 0.1f * MathF.Sin(t), 1f + 0.05f * MathF.Cos(t * 0.7f), -0.2f);
        if (frame % 60 == 0)
        {
            foreach (var brick in bricks)
            {
                brick.AddForce(new Vector3(0f, 1.5f, 0f), ForceMode.VelocityChange);
            }
        }

        host.RunFrame();
    }
}
