using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Bench.Levels;

/// <summary>
/// A frame of scene 48, the ball games' busiest: the player and two defenders stand on the field,
/// the football rides in the player's palm remembering each step of the hand for a flick while
/// the hand sways (never flicked, it stays in the palm), its shadow follows, and the posts, the
/// miss volume and three faces wait for the end. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class BallGameFrameBench : SwayingHandBench
{
    protected override int Scene => BallStackingRows.Touchdown;

    protected override Vector3 Offset(float t) => new(0.08f * MathF.Sin(t), 0.05f * MathF.Cos(t * 0.7f), 0f);

    [Benchmark]
    public void SwayingWithTheBall() => SwayOneFrame();
}
