using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Bomb;
using Handful.Game.Scenes.RopeLaser;

namespace Handful.Bench.RopeLaser;

/// <summary>
/// A frame of scene 72, the busiest of the rope, bomb and heist scenes: four wires sag and swing
/// on their own solvers against the scene's colliders, the clock counts down on the casing, the
/// lit wire blinks, and the cutters in the swaying hand pass near the wires without cutting. It
/// should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class BombWiresFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private BombLineManager bomb = null!;
    private Vector3 rest;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = SceneInPlay.Start(RopeLaserRows.ChainedWires, folder);
        handle = World.FindObjectOfType<MoveIK>()!;
        bomb = World.FindObjectOfType<BombLineManager>()!;
        rest = handle.Transform.Position;
        handle.isCatch = true;
        handle.CanMove = false;
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void WiresSwayingWhileTheClockRuns()
    {
        frame++;
        float t = frame * 0.03f;
        // The clock is kept from running out, so every frame is one of play.
        bomb.countNumber = 20f + 5f * MathF.Sin(t);
        handle.Transform.Position = rest + new Vector3(0.08f * MathF.Sin(t), 0.05f * MathF.Cos(t * 0.7f), 0f);
        host.RunFrame();
    }
}
