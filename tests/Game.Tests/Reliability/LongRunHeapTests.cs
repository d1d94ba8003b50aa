using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;

namespace Handful.Game.Tests.Reliability;

/// <summary>The game playing itself through a long chain of levels holds no more after 200 scene loads than after 20.</summary>
public sealed class LongRunHeapTests
{
    private const int Early = 20;
    private const int Late = 200;

    private readonly ITestOutputHelper output;

    public LongRunHeapTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_managed_heap_after_200_scene_loads_is_within_a_tenth_of_its_size_after_20()
    {
        using var dir = new TempFolder("heap");
        var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 });
        setup.Options.Settings[Autoplayer.AcceptSetting] = "true";
        int loads = 0;
        using var host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                setup.Install(ctx);
                Autoplayer.Attach(ctx);
                ctx.Scenes.Loaded += _ => loads++;
            },
        });

        // A generous frame budget: the chain needs about a third of it. Each figure is the smallest
        // heap over the next few loads: scenes differ in what they hold, a leak raises the floor.
        long early = FloorOver(host, () => loads, Early, 60 * 60 * 60);
        long late = FloorOver(host, () => loads, Late, 60 * 60 * 60 * 4);

        output.WriteLine($"managed heap after {Early} loads: {early / 1048576.0:F1} MiB, after {Late}: {late / 1048576.0:F1} MiB");
        Assert.True(late <= early * 1.1, $"the heap grew from {early / 1048576.0:F1} MiB after {Early} loads to {late / 1048576.0:F1} MiB after {Late}");
        Assert.Equal(0, host.Context.Objects.ErrorCount);
    }

    private const int Window = 6;

    private static long FloorOver(HeadlessHost host, Func<int> loads, int from, int frames)
    {
        long floor = long.MaxValue;
        for (int n = from; n < from + Window; n++)
        {
            int target = n;
            Assert.True(host.RunUntil(() => loads() >= target, frames), $"only {loads()} scenes loaded");
            floor = Math.Min(floor, HeapAfterFullCollection());
        }

        return floor;
    }

    private static long HeapAfterFullCollection()
    {
        SceneLeakTests.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
