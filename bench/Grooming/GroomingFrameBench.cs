using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.Grooming;

namespace Handful.Bench.Grooming;

/// <summary>
/// Frames of the grooming family's two busiest kinds of scene. The barber rush: four customers
/// wait, the one in the chair wears two dozen locks, each a trigger the clipper swaying beside
/// his head is tested against every step. The window: the sponge strokes back and forth over the
/// dirty pane, stamping the dirt layer every step while the counter recounts it. Neither should
/// allocate.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class GroomingFrameBench
{
    private HeadlessHost barber = null!, window = null!;
    private string barberFolder = null!, windowFolder = null!;
    private MoveIK barberHandle = null!, windowHandle = null!;
    private Vector3 barberRest, windowRest;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        barberFolder = BenchFolder.New();
        barber = SceneInPlay.Start(GroomingRows.BarberRush, barberFolder);
        barberHandle = Caught(barber, out barberRest);

        windowFolder = BenchFolder.New();
        window = SceneInPlay.Start(GroomingRows.CleanTheWindow, windowFolder);
        windowHandle = Caught(window, out windowRest);
        var pane = SceneHandles.Find<WindowHandles>()!.Pane;

        // The sponge's stroke: across the lower middle of the pane, a patch that never covers
        // enough of it to end the level.
        windowRest = pane.At(0.5f, 0.3f) + (windowRest - SceneHandles.Find<WindowHandles>()!.Sponge.Position);
        window.RunFrames(150);
    }

    private static MoveIK Caught(HeadlessHost host, out Vector3 rest)
    {
        var handle = World.FindObjectOfType<MoveIK>()!;
        rest = handle.Transform.Position;
        handle.isCatch = true;
        handle.CanMove = false;
        host.RunFrames(120);
        return handle;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Remove(barber, barberFolder);
        BenchFolder.Remove(window, windowFolder);
    }

    [Benchmark]
    public void ClipperBesideTheLocks()
    {
        frame++;
        float t = frame * 0.04f;
        barberHandle.Transform.Position = barberRest + new Vector3(0.06f * MathF.Sin(t), 0.05f * MathF.Cos(t * 0.7f), 0f);
        barber.RunFrame();
    }

    [Benchmark]
    public void SpongeStrokingThePane()
    {
        frame++;
        float t = frame * 0.1f;
        windowHandle.Transform.Position = windowRest + new Vector3(0.12f * MathF.Sin(t), 0.03f * MathF.Sin(t * 0.5f), 0f);
        window.RunFrame();
    }
}
