using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.FruitGun;

namespace Handful.Bench.FruitGun;

/// <summary>
/// A frame of scene 150, the fruit family's busiest: the juggler stands behind the counter with
/// five fruit (two bobbing in the air), his ragdoll's seven parts waiting, the laser sight casting
/// its ray every frame while the hand sways the aim low over the counter, the bar's manager
/// counting and four faces waiting for the end. Between shots it should allocate nothing; a shot
/// copies a bullet, which the second case shows spread over the gun's rhythm.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class GunFrameBench : SwayingHandBench
{
    private GunHandles gun = null!;

    protected override int Scene => FruitGunRows.TheJuggler;

    protected override void Arrange() => gun = SceneHandles.Find<GunHandles>()!;

    protected override Vector3 Offset(float t) => new(0.08f * MathF.Sin(t), 0.03f * MathF.Cos(t * 0.7f), 0f);

    [Benchmark]
    public void AimingBetweenShots()
    {
        Sway();
        gun.Gun.delayTime = 0f;
        Host.RunFrame();
    }

    [Benchmark]
    public void AimingWithTheGunFiring() => SwayOneFrame();
}
