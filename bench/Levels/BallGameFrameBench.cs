using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Bench.Levels;

/// <summary>
/// A frame of scene 48, the ball games' busiest: the player and two defenders stand on the field,
/// the football rides in the player's palm remembering each step of the hand for a flick while
/// the hand sways, its shadow follows, and the posts, the miss volume and three faces wait for the
/// end. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class BallGameFrameBench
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
        host = SceneInPlay.Start(BallStackingRows.Touchdown, folder);
        handle = World.FindObjectOfType<MoveIK>()!;
        rest = handle.Transform.Position;
        // Caught but not dragged: the bench sways the handle itself, the hand does not go home,
        // and the ball, never flicked, stays in the palm.
        handle.isCatch = true;
        handle.CanMove = false;
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void SwayingWithTheBall()
    {
        frame++;
        float t = frame * 0.03f;
        handle.Transform.Position = rest + new Vector3(0.08f * MathF.Sin(t), 0.05f * MathF.Cos(t * 0.7f), 0f);
        host.RunFrame();
    }
}
