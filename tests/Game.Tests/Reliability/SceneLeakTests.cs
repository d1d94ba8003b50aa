/*
 * Loads one level, keeps only weak references to a singleton and the root of its object tree,
 * loads the next level and forces collection. If either target is still alive, something in the
 * game still holds the old scene. Collect also serves the long-run heap test.
 */
using System.Runtime.CompilerServices;
using Handful.Engine.Core;
using Handful.Game.Core.Startup;
using Handful.Game.Flow;
using Handful.Game.Services;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Reliability;

/// <summary>A scene that has been replaced must be garbage: nothing the game keeps may still reach it.</summary>
public sealed class SceneLeakTests
{
    public static readonly TheoryData<string> SceneSingletons = new() { "UIController", "MainCamera", "ObjectPool", "StartLoadingSlider" };

    /// <summary>
    /// Reads the static field at call time, so the same name yields the old scene's instance before
    /// a load and the new one's after it.
    /// </summary>
    private static Component? Current(string singleton) => singleton switch
    {
        "UIController" => UIController.INSTANCE,
        "MainCamera" => MainCamera.INSTANCE,
        "ObjectPool" => ObjectPool.INSTANCE,
        "StartLoadingSlider" => StartLoadingSlider.INSTANCE,
        _ => throw new ArgumentOutOfRangeException(nameof(singleton)),
    };

    [Theory]
    [MemberData(nameof(SceneSingletons))]
    public void A_per_scene_singleton_is_gone_once_the_next_scene_has_loaded(string singleton)
    {
        using var game = FlowHarness.Start();
        // Set before the first Enter so that both levels contain the pool and the slider, which
        // the test needs to find in each.
        game.LevelContent = (b, _) =>
        {
            b.Object("ObjectPool").AddComponent<ObjectPool>();
            b.Object("LoadingSlider").AddComponent<StartLoadingSlider>();
        };
        game.Enter(FlowHarness.Level);
        var (instance, sceneRoot) = WeaklyHeld(Current(singleton));

        game.Enter(FlowHarness.Level + 1);
        game.Host.RunFrames(3);
        Collect();

        // The new scene must have its own instance, otherwise a merely cleared field would pass.
        Assert.NotNull(Current(singleton));
        Assert.False(instance.IsAlive, $"the {singleton} of the replaced scene is still reachable");
        Assert.False(sceneRoot.IsAlive, $"the object tree of the replaced scene's {singleton} is still reachable");
    }

    /// <summary>
    /// Not inlined, so the strong references used here end with this call's frame and do not linger
    /// in the test's.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Instance, WeakReference Root) WeaklyHeld(Component? instance)
    {
        Assert.NotNull(instance);
        return (new WeakReference(instance), new WeakReference(instance!.Transform.Root.GameObject));
    }

    /// <summary>
    /// Repeated because an object with a finalizer outlives the collection that finds it and is
    /// freed only by a later one, after its finalizer has run.
    /// </summary>
    internal static void Collect()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
    }
}
