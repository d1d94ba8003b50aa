using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Simulation.Painting;

namespace Handful.Bench.Simulation;

/// <summary>A 512 x 512 surface while painting: one brush stamp per step, and the full recount (target: under 0.5 ms a step).</summary>
[MemoryDiagnoser]
public class PaintBench
{
    private PaintSurface surface = null!;
    private CoverageCount coverage = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        surface = new PaintSurface(512, 512, PaintMode.Paint, Color.White);
        coverage = new CoverageCount(surface.Mask);
    }

    private Vector2 NextUv()
    {
        frame++;
        return new Vector2(frame * 0.013f % 1f, frame * 0.0071f % 1f);
    }

    [Benchmark]
    public void StampOnly() => surface.Stamp(NextUv(), 0.04f, Color.Blue);

    [Benchmark]
    public float StampAndRecount()
    {
        surface.Stamp(NextUv(), 0.04f, Color.Blue);
        return coverage.Count();
    }
}
