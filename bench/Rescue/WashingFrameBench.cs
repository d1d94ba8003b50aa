using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Game.Scenes.Rescue;

namespace Handful.Bench.Rescue;

/// <summary>
/// A frame of scene 55, the rescue family's busiest: the little man's hips are shoved about the
/// drum every physics step on their hinge, his figure and face ride along, the player's hand
/// sways the level net just outside the porthole (the net never reaches the drum), and two faces
/// wait for the end. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class WashingFrameBench : SwayingHandBench
{
    protected override int Scene => RescueRows.WashingMachineRescue;

    protected override Vector3 Offset(float t) => new(0.06f * MathF.Sin(t), 0.05f * MathF.Cos(t * 0.7f), 0f);

    [Benchmark]
    public void TumblingWhileTheNetSways() => SwayOneFrame();
}
