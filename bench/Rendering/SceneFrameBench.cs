/*
 * Measures whole drawn frames, from the game update to the picture in the window. Setup opens the
 * window, creates an engine context and renderer by hand, loads the scene from Build and warms up.
 * In the Map run it also prints a comparison of the shadow modes and the renderer's own
 * allocations. Frame updates the scene, renders it into an off-screen target and copies that to
 * the window; the warm-up, the comparison and the benchmark all use it. Cleanup releases
 * everything in an order that closes the window last.
 */
using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Raylib_cs;
using Color = Handful.Engine.Core.Color;

namespace Handful.Bench.Rendering;

/// <summary>
/// One drawn frame of a busy scene in a real 540 x 960 window (run under Xvfb): 150 lit meshes,
/// some of them moving and some transparent, and 3 particle systems, with the key light's shadow
/// map, blob shadows or none. Target: p95 under 12 ms with the UI on top. Setup also prints
/// per-frame p50/p95 for the three shadow modes (interleaved), which is the figure the target
/// is about; BenchmarkDotNet's own figures are means over many frames.
/// dotnet run -c Release --project bench -- --filter '*SceneFrameBench*'
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class SceneFrameBench
{
    private EngineContext ctx = null!;
    private SceneRenderer renderer = null!;
    private FrameLoop loop = null!;
    private RenderTexture2D target;

    [Params(ShadowMode.Map, ShadowMode.Blobs, ShadowMode.Off)]
    public ShadowMode Shadows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (!WindowHost.DisplayAvailable())
        {
            throw new InvalidOperationException("SceneFrameBench needs a display: run it under xvfb-run.");
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window comes before the renderer and the render texture, because raylib needs its
        // graphics context to create GPU resources.
        Raylib.InitWindow(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "Handful bench");
        // Zero lifts raylib's frame rate cap, so the times hold the work of a frame and no waiting
        // for the next one.
        Raylib.SetTargetFPS(0);
        var folder = Path.Combine(Path.GetTempPath(), "handful-bench-render");
        Directory.CreateDirectory(folder);
        ctx = new EngineContext(new EngineOptions { DataFolder = folder, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 });
        ctx.HasWindow = true;
        // Made current before the scene loads, because Build creates its objects without being
        // handed a context.
        ctx.MakeCurrent();
        renderer = new SceneRenderer();
        renderer.Initialize(ctx);
        ctx.Scenes.BuildList = new BuildList().Add(0, "bench", _ => Build());
        ctx.Scenes.LoadNow(0);
        RenderWorld.Of(ctx).ShadowMode = Shadows;
        loop = new FrameLoop(ctx);
        target = Raylib.LoadRenderTexture(540, 960);
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }

        // Setup runs once for each shadow mode, and the comparison covers all the modes itself, so
        // it is printed in one of those runs only.
        if (Shadows == ShadowMode.Map)
        {
            PrintInterleavedFrameTimes();
            // Counts this thread's allocations only. The loop below leaves out the game update and
            // the copy to the window, so the figure belongs to the renderer; dividing by the 100
            // passes gives bytes a frame.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                Raylib.BeginTextureMode(target);
                renderer.Render(ctx, 540, 960);
                Raylib.EndTextureMode();
            }

            Console.WriteLine($"// scene renderer alone allocates {(GC.GetAllocatedBytesForCurrentThread() - before) / 100.0:0} bytes a frame");
        }

        // The comparison switches modes as it goes, so the mode under test is put back before
        // measuring. Instancing is not restored here and keeps the value of the comparison's last
        // entry, which is true.
        RenderWorld.Of(ctx).ShadowMode = Shadows;
    }

    // Machines running this are often busy; alternating the modes in short blocks spreads the
    // load drift evenly over them, so the per-frame percentiles compare fairly.
    private void PrintInterleavedFrameTimes()
    {
        // Read together with the array below, index by index: blob shadows appear twice, once with
        // instancing and once without. An entry added to one array needs its partner in the other.
        var modes = new[] { ShadowMode.Off, ShadowMode.Blobs, ShadowMode.Blobs, ShadowMode.Map };
        var instancing = new[] { true, true, false, true };
        var times = modes.Select(_ => new List<double>()).ToArray();
        var cpu = new double[modes.Length];
        var process = Process.GetCurrentProcess();
        var sw = new Stopwatch();
        for (int block = 0; block < 12; block++)
        {
            for (int m = 0; m < modes.Length; m++)
            {
                RenderWorld.Of(ctx).ShadowMode = modes[m];
                RenderWorld.Of(ctx).Instancing = instancing[m];
                // One untimed frame after the switch, so the cost of changing mode does not land
                // in the samples.
                Frame();
                // Refresh discards the values Process has cached, so the CPU time is read anew
                // before and after the block.
                process.Refresh();
                var before = process.TotalProcessorTime;
                for (int i = 0; i < 50; i++)
                {
                    sw.Restart();
                    Frame();
                    times[m].Add(sw.Elapsed.TotalMilliseconds);
                }

                process.Refresh();
                // Covers the 50 timed frames of this block on all threads, so it can exceed the
                // wall-clock time when several threads are busy.
                cpu[m] += (process.TotalProcessorTime - before).TotalMilliseconds;
            }
        }

        for (int m = 0; m < modes.Length; m++)
        {
            // Twelve blocks of 50 frames give 600 samples. Once sorted, p50 is index 300 and p95
            // is index 570, with 29 slower samples above it.
            var t = times[m].OrderBy(x => x).ToArray();
            Console.WriteLine($"// per-frame ms, shadows {modes[m]}, instancing {instancing[m]}: p50 {t[t.Length / 2]:0.00} p95 {t[(int)(t.Length * 0.95)]:0.00} max {t[^1]:0.00}; CPU over all threads {cpu[m] / t.Length:0.00} ms a frame");
        }
    }

    [Benchmark]
    public void Frame()
    {
        // The step is fixed whatever the real frame time, so a slow machine simulates the same
        // motion as a fast one.
        loop.RunFrame(1.0 / 60.0);
        Raylib.BeginTextureMode(target);
        renderer.Render(ctx, 540, 960);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        // Render textures are stored bottom row first, so the negative source height turns the
        // picture the right way up.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, 540, -960), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // GPU resources are released while the window still exists, since closing it destroys the
        // graphics context they belong to.
        Raylib.UnloadRenderTexture(target);
        renderer.Dispose();
        ctx.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Also called by HostFrameBench, so a change to this scene moves that benchmark's figures too.
    /// </summary>
    internal static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 6, -9);
        cam.Transform.LookAt(new Vector3(0, 0.5f, 2));
        new GameObject("Key").AddComponent<Light>().Transform.Rotation = EulerMath.FromEuler(50, -40, 0);
        Primitives.CreateObject(PrimitiveType.Plane, "Floor", new Color(0.95f, 0.88f, 0.82f)).Transform.LocalScale = new Vector3(3, 1, 3);
        var kinds = Enum.GetValues<PrimitiveType>();
        // A fixed seed gives the same colours and positions in each run, so the shadow modes are
        // compared on one scene.
        var rng = new Random(7);
        for (int i = 0; i < 150; i++)
        {
            var kind = kinds[i % kinds.Length];
            var colour = Color.Lerp(new Color(1f, 0.7f, 0.7f), new Color(0.6f, 0.8f, 1f), rng.NextSingle());
            // Every tenth prop is half transparent, 15 of the 150.
            if (i % 10 == 0)
            {
                colour = colour.WithAlpha(0.5f);
            }

            var go = Primitives.CreateObject(kind, "Prop" + i, colour);
            // Spreads the props over x from -5 to 5 and z from -3 to 7, at heights between 0.4 and
            // 1.4.
            go.Transform.Position = new Vector3(rng.NextSingle() * 10 - 5, 0.4f + rng.NextSingle(), rng.NextSingle() * 10 - 3);
            go.Transform.LocalScale = new Vector3(0.5f);
            // Every third prop turns, 50 in all. Numbers divisible by 30 are both turning and
            // transparent.
            if (i % 3 == 0)
            {
                go.AddComponent<Spin>();
            }
        }

        for (int i = 0; i < 3; i++)
        {
            var ps = new GameObject("Sparks" + i).AddComponent<ParticleSystem>();
            ps.Transform.Position = new Vector3(-3 + 3 * i, 1, 2);
            // 60 particles a second living 1.5 s each level off at about 90 alive per system.
            ps.RateOverTime = 60;
            ps.StartLifetime = 1.5f;
            ps.GravityModifier = 0.3f;
            ps.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        }
    }

    private sealed class Spin : Component
    {
        protected internal override void OnUpdate() => Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
    }

    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig() => AddColumn(StatisticColumn.P95);
    }
}
