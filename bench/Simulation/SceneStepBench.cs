/*
 * Times the rope solver and the paint brush as scene components, by calling their after-physics
 * step directly. The scene builder stores both as ISimulationStep, along with the brush's
 * transform and the wall's coverage, and the benchmarks use these fields. Setup runs 60 frames
 * first so that the components have started and the rope has moved before measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation;
using Handful.Engine.Simulation.Painting;
using Handful.Engine.Simulation.Rope;

namespace Handful.Bench.Simulation;

/// <summary>
/// The components as a level runs them, one step after physics: a 60-particle rope among 10 scene
/// colliders (target 0.3 ms), and a brush painting a 512 x 512 surface with its coverage counted
/// (target 0.5 ms).
/// </summary>
[MemoryDiagnoser]
public class SceneStepBench
{
    private HeadlessHost host = null!;
    private ISimulationStep solver = null!;
    private ISimulationStep brush = null!;
    private Transform brushAt = null!;
    private PaintCoverage coverage = null!;
    /// <summary>
    /// Counts PaintStep calls; it drives both the brush's path and the choice of when to recount.
    /// </summary>
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "handful-bench-scene"), EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "sim", b =>
            {
                var s = b.Object("RopeSolver").AddComponent<RopeSolver>();
                solver = s;
                // The rope is created as a child of the solver's object.
                var ropeObject = b.Object("Rope", s.Transform);
                ropeObject.Transform.Position = new Vector3(0, 3, 0);
                var rope = ropeObject.AddComponent<Rope>();
                rope.particleCount = 60;
                rope.endPoint = new Vector3(0, -3, 0);
                for (int i = 0; i < 10; i++)
                {
                    var c = b.Object("Peg" + i);
                    // Pegs alternate between the two sides of the rope's line, 0.12 out with a
                    // radius of 0.1, and rise from 0 to 2.7.
                    c.Transform.Position = new Vector3(i % 2 == 0 ? 0.12f : -0.12f, 0.3f * i, 0);
                    c.AddComponent<SphereCollider>().Radius = 0.1f;
                    c.AddComponent<RopeCollider>().thickness = i == 0 ? 0.1f : 0f;
                }

                var wall = b.Object("Wall");
                wall.Transform.Position = new Vector3(5, 1, 0);
                wall.AddComponent<MeshFilter>().Mesh = Primitives.Quad(2, 2);
                wall.AddComponent<MeshRenderer>();
                wall.AddComponent<Paintable>().resolution = 512;
                coverage = wall.AddComponent<PaintCoverage>();
                var tool = b.Object("Sphere");
                brushAt = tool.Transform;
                var paint = tool.AddComponent<PaintBrush>();
                paint.reach = 0.1f;
                brush = paint;
            }),
        });
        host.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void RopeStep() => solver.AfterPhysicsStep(0.02f);

    [Benchmark]
    public float PaintStep()
    {
        frame++;
        // The two sine waves run at different speeds, so the brush sweeps over an area and not a
        // single line. It stays within 0.9 of the wall's position (5, 1) each way, and 0.05 in
        // front is inside its reach of 0.1.
        brushAt.Position = new Vector3(5 + 0.9f * MathF.Sin(frame * 0.05f), 1 + 0.9f * MathF.Sin(frame * 0.031f), -0.05f);
        brush.AfterPhysicsStep(0.02f);
        // Every fifth call makes a full count and the four between only read the ratio, so the
        // measured mean carries a fifth of the cost of a count.
        return frame % 5 == 0 ? coverage.Count() : coverage.ratio;
    }
}
