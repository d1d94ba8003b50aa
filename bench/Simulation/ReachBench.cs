using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Simulation.Reach;

namespace Handful.Bench.Simulation;

/// <summary>The arm's reach solve (target for the whole arm step: under 0.1 ms).</summary>
[MemoryDiagnoser]
public class ReachBench
{
    private int frame;

    [Benchmark]
    public LimbPose Solve()
    {
        frame++;
        var target = new Vector3(0.3f + 0.1f * MathF.Sin(frame * 0.1f), 0.1f, 0.2f);
        return TwoBoneIk.Solve(Vector3.Zero, 0.3f, 0.28f, target, -Vector3.UnitY, 0, 150);
    }
}
