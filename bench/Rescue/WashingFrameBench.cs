using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.Rescue;

namespace Handful.Bench.Rescue;

/// <summary>
/// A frame of scene 55, the rescue family's busiest: the little man's hips are shoved about the
/// drum every physics step on their hinge, his figure and face ride along, the player's hand
/// sways the level net just outside the porthole, and two faces wait for the end. It should
/// allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class WashingFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private Vector3 rest;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = SceneInPlay.Start(RescueRows.WashingMachineRescue, folder);
        handle = World.FindObjectOfType<MoveIK>()!;
        rest = handle.Transform.Position;
        // Caught but not dragged: the bench sways the handle itself, and the net never reaches the drum.
        handle.isCatch = true;
        handle.CanMove = false;
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void TumblingWhileTheNetSways()
    {
        frame++;
        float t = frame * 0.03f;
        handle.Transform.Position = rest + new Vector3(0.06f * MathF.Sin(t), 0.05f * MathF.Cos(t * 0.7f), 0f);
        host.RunFrame();
    }
}
