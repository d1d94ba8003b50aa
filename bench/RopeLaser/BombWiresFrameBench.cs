using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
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
public class BombWiresFrameBench : SwayingHandBench
{
    private BombLineManager bomb = null!;

    protected override int Scene => RopeLaserRows.ChainedWires;

    protected override void Arrange() => bomb = World.FindObjectOfType<BombLineManager>()!;

    protected override Vector3 Offset(float t) => new(0.08f * MathF.Sin(t), 0.05f * MathF.Cos(t * 0.7f), 0f);

    [Benchmark]
    public void WiresSwayingWhileTheClockRuns()
    {
        float t = Sway();
        // The clock is kept from running out, so every frame is one of play.
        bomb.countNumber = 20f + 5f * MathF.Sin(t);
        Host.RunFrame();
    }
}
