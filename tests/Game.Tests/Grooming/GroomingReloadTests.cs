/*
 * Repeats Scenes.Load of one grooming scene in a single headless host and compares two resource
 * counts, one taken after load 5 and one after load 30. Both come from Count, which forces garbage
 * collection before it reads anything, so they compare what is still held rather than what merely
 * awaits collection. The theory runs once per listed scene, with its own host and data folder.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Tests.Support;
using Handful.Game.Scenes.Grooming;

namespace Handful.Game.Tests.Grooming;

/// <summary>Loading a grooming scene again and again leaves the heap, meshes, textures and bodies where a few loads left them.</summary>
public sealed class GroomingReloadTests
{
    private const int Loads = 30;
    /// <summary>
    /// Whatever the first loads set up once and keep is already in the baseline, so the 25 loads
    /// after it must add nothing lasting.
    /// </summary>
    private const int Settled = 5;

    [Theory]
    [InlineData(GroomingRows.CleanTheWindow)]
    [InlineData(GroomingRows.PaintTheWall)]
    [InlineData(GroomingRows.Haircut)]
    [InlineData(GroomingRows.DyeQueue)]
    [InlineData(GroomingRows.PaintASmile)]
    [InlineData(GroomingRows.FitTheToupee)]
    [InlineData(GroomingRows.BeardDyeQueue)]
    public void Thirty_loads_hold_no_more_than_five(int scene)
    {
        // Using locals are disposed in reverse order, so the host shuts down before its data
        // folder goes.
        using var dir = new TempFolder();
        using var host = new HeadlessHost(GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false }, scene));
        (long Heap, long Meshes, long Textures, int Bodies) settled = default;
        for (int load = 1; load <= Loads; load++)
        {
            host.Context.Scenes.Load(scene);
            host.RunFrames(10);
            if (load == Settled)
            {
                settled = Count(host.Context);
            }
        }

        var last = Count(host.Context);
        // The heap gets 10 percent of slack, so a 20 MiB baseline allows 22 MiB; the live counts
        // below get none.
        Assert.True(last.Heap <= settled.Heap * 1.1, $"the heap grew from {settled.Heap / 1048576.0:F1} MiB to {last.Heap / 1048576.0:F1} MiB");
        Assert.True(last.Meshes <= settled.Meshes, $"live meshes grew from {settled.Meshes} to {last.Meshes}");
        Assert.True(last.Textures <= settled.Textures, $"live textures grew from {settled.Textures} to {last.Textures}");
        Assert.True(last.Bodies <= settled.Bodies, $"bodies grew from {settled.Bodies} to {last.Bodies}");
    }

    private static (long Heap, long Meshes, long Textures, int Bodies) Count(EngineContext context)
    {
        // An object with a finalizer is reclaimed by a collection after that finalizer has run, so
        // one pass is not enough.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        var counts = context.ResourceCounts;
        return (GC.GetTotalMemory(true), counts.LiveMeshes, counts.LiveTextures, context.GetSystem<PhysicsWorld>().BodyCount);
    }
}
