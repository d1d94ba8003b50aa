using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.Cooking;

namespace Handful.Bench.Cooking;

/// <summary>
/// A frame of scene 108, the kitchen's busiest: the shaker is shaken hard beside a steak that
/// already carries thirty grains, each a solid body at rest on it, while a stream of new grains
/// leaves the holes, falls and is taken back as it sinks into the cloth; the diner and the player
/// watch for the end. It should allocate nothing.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class SaltFrameBench
{
    /// <summary>How far and how fast the bench shakes the hand: well over the shaker's eight units a second.</summary>
    public const float Swing = 0.22f, Rate = 0.6f;

    private HeadlessHost host = null!;
    private string folder = null!;
    private MoveIK handle = null!;
    private Vector3 over;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = SceneInPlay.Start(CookingRows.SaltRush, folder);
        handle = World.FindObjectOfType<MoveIK>()!;
        var salt = SceneHandles.Find<SaltHandles>()!;
        handle.isCatch = true;
        handle.CanMove = false;
        // The finger stays down (the shaker only sprinkles so), on an empty spot beside the table.
        host.PointerDown(new Vector2(500f, 640f));
        over = handle.Transform.Position;

        // Salted until thirty grains lie on the steak, then shaken beside it, where the rest miss.
        for (int i = 0; i < 60 * 20 && salt.Counter.maxSalt > 10; i++)
        {
            Shake();
        }

        over += new Vector3(0.62f, 0f, 0f);
        for (int i = 0; i < 900; i++)
        {
            Shake();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void ShakingBesideASaltedSteak() => Shake();

    private void Shake()
    {
        frame++;
        handle.Transform.Position = over + new Vector3(Swing * MathF.Sin(frame * Rate), 0f, 0f);
        host.RunFrame();
    }
}
