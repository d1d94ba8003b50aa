using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.Affection;

namespace Handful.Bench.FeedingAffection;

/// <summary>
/// A frame of scene 104, the feeding and affection scenes' busiest: the rude guy stands as an
/// active ragdoll (his spine and head driven toward a swaying twin, nudged awake each frame), his
/// glasses and hat ride on his head, his face eases, and the player's hand sways near his cheek
/// without striking. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class SlapFrameBench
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
        host = SceneInPlay.Start(AffectionRows.SlapOffHisHat, folder);
        handle = World.FindObjectOfType<MoveIK>()!;
        rest = handle.Transform.Position;
        handle.isCatch = true;
        handle.CanMove = false;
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void RagdollStandingHandSwaying()
    {
        frame++;
        float t = frame * 0.03f;
        handle.Transform.Position = rest + new Vector3(0f, 0.06f * MathF.Cos(t * 0.7f), 0.06f * MathF.Sin(t));
        host.RunFrame();
    }
}
