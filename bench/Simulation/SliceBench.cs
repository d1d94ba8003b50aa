/*
 * Times one planar cut and one split into pieces on the same sphere, built once in Setup and used
 * as input by both benchmarks.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Fracture;
using Handful.Engine.Simulation.Slicing;
using Handful.Engine.Tests.Simulation;

namespace Handful.Bench.Simulation;

/// <summary>Cutting a 2,000-triangle mesh in two (target: under 5 ms), and pre-cutting it into 8 pieces.</summary>
[MemoryDiagnoser]
public class SliceBench
{
    private Mesh sphere = null!;

    /// <summary>
    /// The arguments give 2 x 25 x 40 = 2,000 triangles, the number in the benchmark's name.
    /// </summary>
    [GlobalSetup]
    public void Setup() => sphere = TestMeshes.Sphere(0.5f, 25, 40);

    [Benchmark]
    public MeshSlice? Slice2000Triangles() => MeshSlicer.Slice(sphere, new Vector3(0.05f, 0.1f, 0), Vector3.Normalize(new Vector3(0.3f, 1, 0.2f)));

    [Benchmark]
    public int Fracture8Pieces() => MeshFracture.Split(sphere, 8, 3).Count;
}
