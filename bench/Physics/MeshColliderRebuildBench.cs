/*
 * Measures a physics step in which a mesh collider's surface has just changed. Setup fills the
 * mesh, builds a scene with the surface and a ball above it, and takes one step before timing.
 * Each operation then calls Fill with a new phase, which rewrites the mesh the collider refers to,
 * and steps the world. The vertex and index arrays are allocated once and refilled.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;

namespace Handful.Bench.Physics;

/// <summary>
/// A carved surface: a 2,048-triangle non-convex mesh collider replaced every step, with a ball
/// resting on it. One op is one physics step with the collider rebuilt; either every vertex
/// moves, or only a small patch does (a scoop carving one spot).
/// </summary>
[MemoryDiagnoser]
public class MeshColliderRebuildBench
{
    /// <summary>
    /// Cells along each side: 32 x 32 cells of two triangles make the 2,048 triangles, on 33 x 33 =
    /// 1,089 vertices.
    /// </summary>
    private const int Cells = 32;

    private readonly Vector3[] vertices = new Vector3[(Cells + 1) * (Cells + 1)];
    private readonly int[] indices = new int[Cells * Cells * 6];
    private HeadlessHost host = null!;
    private PhysicsWorld world = null!;
    private Mesh mesh = null!;
    private string folder = null!;
    private int frame;

    [Params(false, true)]
    public bool WholeSurfaceMoves { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "handful-bench-" + Guid.NewGuid().ToString("N"));
        mesh = new Mesh("Surface");
        // The mesh gets its data before the host exists, because the scene built there gives this
        // mesh to the collider.
        Fill(0f);
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "carve", b =>
            {
                b.Object("Surface").AddComponent<MeshCollider>().Mesh = mesh;
                var ball = b.Object("Ball");
                ball.Transform.Position = new Vector3(0, 1, 0);
                ball.AddComponent<Rigidbody>();
                ball.AddComponent<SphereCollider>().Radius = 0.5f;
            }),
        });
        world = host.Context.GetSystem<PhysicsWorld>();
        world.PhysicsStep(0.02f);
    }

    private void Fill(float phase)
    {
        int v = 0;
        for (int z = 0; z <= Cells; z++)
        {
            for (int x = 0; x <= Cells; x++)
            {
                // Centres the grid on the origin: fx runs from -16 to 16, which at 0.25 a cell
                // puts the edges at -4 and 4.
                float fx = x - Cells / 2f, fz = z - Cells / 2f;
                // The small patch is the 4 x 4 vertices in one corner, 16 of the 1,089; the others
                // stay at height 0.
                bool moves = WholeSurfaceMoves || (x < 4 && z < 4);
                float y = moves ? 0.05f * MathF.Sin(fx * 0.3f + phase) * MathF.Cos(fz * 0.3f) : 0f;
                vertices[v++] = new Vector3(fx * 0.25f, y, fz * 0.25f);
            }
        }

        int i = 0;
        for (int z = 0; z < Cells; z++)
        {
            for (int x = 0; x < Cells; x++)
            {
                // One row holds Cells + 1 vertices, so adding that reaches the next row. For x =
                // 0, z = 1, a is 33 and the triangles are 33, 66, 34 and 34, 66, 67.
                int a = z * (Cells + 1) + x;
                indices[i++] = a;
                indices[i++] = a + Cells + 1;
                indices[i++] = a + 1;
                indices[i++] = a + 1;
                indices[i++] = a + Cells + 1;
                indices[i++] = a + Cells + 2;
            }
        }

        mesh.SetData(vertices, vertices.Length, indices, indices.Length);
    }

    [Benchmark]
    public void StepWithRebuild()
    {
        // The counter goes up first, so the first operation already has phase 0.05 and differs
        // from the surface made in Setup.
        Fill(++frame * 0.05f);
        world.PhysicsStep(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        // A folder that is missing or still in use raises an IOException, which is ignored so that
        // cleanup does not fail the run.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
