using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.SmallProps;

namespace Handful.Bench.SmallProps;

/// <summary>
/// The UFO swarm's frame in play: three saucers bob and sway over the town with their beams and
/// ground shadows while the player's raised hand sways just under them, its contacts tested each
/// step. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class UfoSwarmFrameBench : SwayingHandBench
{
    protected override int Scene => SmallPropsRows.UfoSwarm;

    protected override float Rate => 0.05f;

    // Under the lowest saucer and clear of it, so the sway never downs one and ends the level.
    protected override void Arrange()
    {
        var lowest = SceneHandles.Find<UfoHandles>()!.Ufos.Min(u => u.Transform.Position.Y);
        Centre = new Vector3(-0.5f, lowest - 0.35f, -0.25f);
        Handle.Transform.Position = Centre;
    }

    protected override Vector3 Offset(float t) => new(0.15f * MathF.Sin(t), 0.04f * MathF.Cos(t * 0.7f), 0f);

    [Benchmark]
    public void HandSwayingUnderTheSaucers() => SwayOneFrame();
}
