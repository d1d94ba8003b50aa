using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.WaterCleaning;

namespace Handful.Bench.LightsWater;

/// <summary>
/// A frame of scene 112, the water family's busiest: the hand shower throws three pooled drops
/// every fiftieth of a second at the soapy cat while the hand sways over the tub, so about 180
/// drops are out and the pool recycles them, and the soap patches and the cat count every drop
/// that reaches them. The patches are made too soapy to rinse off, so the frame stays in play.
/// It should allocate nothing; it allocates about 2 KB, all of it the physics bodies of the
/// pooled drops made again each time the pool hands a drop out (with the shower off the same
/// frame allocates nothing).
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class ShowerFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private Vector3 over;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = SceneInPlay.Start(WaterCleaningRows.CatBathTime, folder);
        var bath = SceneHandles.Find<CatBathHandles>()!;
        foreach (var patch in bath.Patches)
        {
            patch.clearCount = int.MaxValue;
        }

        handle = World.FindObjectOfType<MoveIK>()!;
        handle.CanMove = false;
        over = bath.Patches[1].Transform.Position;
        over.Z = handle.Transform.Position.Z;
        // Long enough for the pool to fill: from here on every drop is a recycled one.
        host.RunFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void ShoweringTheCat()
    {
        frame++;
        float t = frame * 0.04f;
        handle.Transform.Position = over + new Vector3(0.12f * MathF.Sin(t), 0.2f + 0.06f * MathF.Cos(t * 0.7f), 0f);
        host.RunFrame();
    }
}
