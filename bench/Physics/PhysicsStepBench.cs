/*
 * Measures one physics step of a settled pile of 300 bodies. Setup builds the scene through Build,
 * fetches the physics world, applies the sleep setting and takes 150 steps so the bodies have
 * landed before timing. Step then advances that same world by 0.02 s a call, without going through
 * the frame loop.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;

namespace Handful.Bench.Physics;

/// <summary>
/// 300 dynamic boxes and balls piled three high on a floor, all touching, stepped on one thread.
/// With sleeping off every body stays in the solver each step: the worst case a level can reach.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private HeadlessHost host = null!;
    private PhysicsWorld world = null!;
    private string folder = null!;

    [Params(false, true)]
    public bool AllowSleep { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "handful-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "pile", Build),
        });
        world = host.Context.GetSystem<PhysicsWorld>();
        // Set before the settling steps, so the pile comes to rest under the same sleep rule that
        // is measured.
        world.Native.AllowDeactivation = AllowSleep;

        // Let the pile land and settle into steady contact.
        for (int i = 0; i < 150; i++)
        {
            world.PhysicsStep(0.02f);
        }
    }

    private static void Build(SceneBuilder b)
    {
        var floor = b.Object("Floor");
        // The floor is 1 thick and centred at -0.5, which puts its top at y = 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        int n = 0;
        for (int layer = 0; layer < 3; layer++)
        {
            for (int x = 0; x < 10; x++)
            {
                for (int z = 0; z < 10; z++)
                {
                    var go = b.Object("Body" + n);
                    // Layer centres are at 0.5, 1.55 and 2.6. A ball is 1 across, so the lowest
                    // ones start touching the floor and two stacked balls start 0.05 apart.
                    go.Transform.Position = new Vector3((x - 5) * 1.2f, 0.5f + layer * 1.05f, (z - 5) * 1.2f);
                    go.AddComponent<Rigidbody>();
                    // The count goes up inside this test, after it has named the body. Numbers 0,
                    // 3, 6 and so on become balls, 100 of the 300.
                    if (n++ % 3 == 0)
                    {
                        go.AddComponent<SphereCollider>().Radius = 0.5f;
                    }
                    else
                    {
                        go.AddComponent<BoxCollider>();
                    }
                }
            }
        }
    }

    [Benchmark]
    public void Step() => world.PhysicsStep(0.02f);


    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first, since it may still write into the folder that is deleted next.
        host.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
