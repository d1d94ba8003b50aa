using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.SmallProps;

namespace Handful.Bench.SmallProps;

/// <summary>
/// The UFO swarm's frame in play: three saucers bob and sway over the town with their beams and
/// ground shadows while the player's raised hand sways just under them, its contacts tested each
/// step. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class UfoSwarmFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private Vector3 below;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = SceneInPlay.Start(SmallPropsRows.UfoSwarm, folder);
        handle = World.FindObjectOfType<MoveIK>()!;
        handle.isCatch = true;
        handle.CanMove = false;
        // Under the lowest saucer and clear of it, so the sway never downs one and ends the level.
        var lowest = SceneHandles.Find<UfoHandles>()!.Ufos.Min(u => u.Transform.Position.Y);
        below = new Vector3(-0.5f, lowest - 0.35f, -0.25f);
        handle.Transform.Position = below;
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void HandSwayingUnderTheSaucers()
    {
        frame++;
        float t = frame * 0.05f;
        handle.Transform.Position = below + new Vector3(0.15f * MathF.Sin(t), 0.04f * MathF.Cos(t * 0.7f), 0f);
        host.RunFrame();
    }
}
