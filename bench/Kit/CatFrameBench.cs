using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Bench.Core;
using Handful.Game;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs;

namespace Handful.Bench.Kit;

/// <summary>
/// A cat level's frame in play while the paw is dragged about: the foreleg reaches, the body
/// leans and rebuilds its face, the tail swishes, the toes curl and open and the cat's reactions
/// watch for the level's end. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CatFrameBench
{
    private HeadlessHost host = null!;
    private string folder = string.Empty;
    private CatRig cat = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx =>
            {
                GameLayers.Name(ctx.Layers);
                ctx.Scenes.BuildList = new BuildList().Add(0, "cat level", b =>
                    cat = LevelScene.Build(b, new SceneStart { Tip = "WHACK THE MOLES", Rig = SceneRig.Cat }).Cat!);
            },
        });
        host.RunFrames(5);
        Handful.Game.Flow.UIController.INSTANCE!.InitGameUI();
        host.RunFrames(5);
    }

    [GlobalCleanup]
    public void Cleanup() => BenchFolder.Remove(host, folder);

    [Benchmark]
    public void DraggedPawFrame()
    {
        frame++;
        float t = frame * 0.05f;
        cat.Handle!.Transform.Position = new Vector3(-0.35f + 0.2f * MathF.Sin(t), 1f + 0.25f * MathF.Cos(t * 0.7f), -0.5f);
        if (frame % 60 == 0)
        {
            cat.Face!.SetFace(frame % 120 == 0 ? "smile" : "sad");
            if (frame % 120 == 0)
            {
                cat.PawController!.ChangePoseGrip();
            }
            else
            {
                cat.PawController!.ChangePoseOpen();
            }
        }

        host.RunFrame();
    }
}
