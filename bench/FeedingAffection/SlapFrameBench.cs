using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Game.Scenes.Affection;

namespace Handful.Bench.FeedingAffection;

/// <summary>
/// A frame of scene 104, the feeding and affection scenes' busiest: the rude guy stands as an
/// active ragdoll (his spine and head driven toward a swaying twin, nudged awake each frame), his
/// glasses and hat ride on his head, his face eases, and the player's hand sways near his cheek
/// without striking. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class SlapFrameBench : SwayingHandBench
{
    protected override int Scene => AffectionRows.SlapOffHisHat;

    protected override Vector3 Offset(float t) => new(0f, 0.06f * MathF.Cos(t * 0.7f), 0.06f * MathF.Sin(t));

    [Benchmark]
    public void RagdollStandingHandSwaying() => SwayOneFrame();
}
