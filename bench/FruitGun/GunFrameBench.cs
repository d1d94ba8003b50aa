using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.FruitGun;

namespace Handful.Bench.FruitGun;

/// <summary>
/// A frame of scene 150, the fruit family's busiest: the juggler stands behind the counter with
/// five fruit (two bobbing in the air), his ragdoll's seven parts waiting, the laser sight casting
/// its ray every frame while the hand sways the aim over the counter, the bar's manager counting
/// and four faces waiting for the end. Between shots it should allocate nothing; a shot copies a
/// bullet, which the second case shows spread over the gun's rhythm.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class GunFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private GunHandles gun = null!;
    private Vector3 rest;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = SceneInPlay.Start(FruitGunRows.TheJuggler, folder);
        handle = World.FindObjectOfType<MoveIK>()!;
        gun = SceneHandles.Find<GunHandles>()!;
        rest = handle.Transform.Position;
        // Caught but not dragged: the bench sways the handle itself, keeping the aim low in the counter.
        handle.isCatch = true;
        handle.CanMove = false;
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    private void Sway()
    {
        frame++;
        float t = frame * 0.03f;
        handle.Transform.Position = rest + new Vector3(0.08f * MathF.Sin(t), 0.03f * MathF.Cos(t * 0.7f), 0f);
    }

    [Benchmark]
    public void AimingBetweenShots()
    {
        Sway();
        gun.Gun.delayTime = 0f;
        host.RunFrame();
    }

    [Benchmark]
    public void AimingWithTheGunFiring()
    {
        Sway();
        host.RunFrame();
    }
}
