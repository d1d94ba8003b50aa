using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Tests.Support;

namespace Handful.Game.Tests.Scenes;

/// <summary>Loading a scene again and again leaves the engine's meshes, textures and bodies where one load left them.</summary>
public class SceneReloadResourceTests
{
    private const int Loads = 50;

    /// <summary>Loads before the first count: what is built once for every scene (shared meshes, fonts, pools) is made by then.</summary>
    private const int Settled = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Fifty_loads_of_a_scene_hold_no_more_meshes_textures_or_bodies_than_five(int scene)
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost(GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false }, scene));
        (long Meshes, long Textures, int Bodies) settled = default;
        for (int load = 1; load <= Loads; load++)
        {
            host.Context.Scenes.Load(scene);
            for (int f = 0; f < 10; f++)
            {
                host.RunFrame();
            }

            if (load == Settled)
            {
                settled = Count(host.Context);
            }
        }

        var last = Count(host.Context);
        Assert.Equal(0, host.Context.Objects.ErrorCount);
        Assert.True(last.Meshes <= settled.Meshes, $"live meshes grew from {settled.Meshes} to {last.Meshes}");
        Assert.True(last.Textures <= settled.Textures, $"live textures grew from {settled.Textures} to {last.Textures}");
        Assert.True(last.Bodies <= settled.Bodies, $"bodies grew from {settled.Bodies} to {last.Bodies}");
    }

    private static (long Meshes, long Textures, int Bodies) Count(EngineContext context)
    {
        // Collected meshes and textures leave the counts through their finalizers.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        var counts = context.ResourceCounts;
        return (counts.LiveMeshes, counts.LiveTextures, context.GetSystem<PhysicsWorld>().BodyCount);
    }
}
