using System.Numerics;
using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Services;

namespace Handful.Bench.Flow;

/// <summary>
/// A level frame with the whole canvas set, once while playing (progress bar gliding, coin
/// counter following the total, the drag hint breathing) and once on the complete page (the
/// multiplier cursor swinging, the paper rain falling, the glow pulsing). Target: 0 bytes a frame.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class LevelCanvasFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private int frame;

    [Params(false, true)]
    public bool OnCompletePage { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.New();
        host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 },
            Install = ctx =>
            {
                GameLayers.Name(ctx.Layers);
                ctx.Scenes.BuildList = new BuildList()
                    .Add(0, "managers", b =>
                    {
                        b.Object("SLManager").AddComponent<SLManager>();
                        b.Object("VideoManager").AddComponent<VideoManager>();
                    })
                    .Add(3, "level", b =>
                    {
                        var cam = b.Object("Main Camera");
                        cam.Tag = Camera.MainCameraTag;
                        cam.AddComponent<Camera>();
                        cam.Transform.Position = new Vector3(0f, 1.5f, -6f);
                        var main = cam.AddComponent<MainCamera>();
                        CanvasSet.Build(b, new CanvasSetOptions { Tip = "Help him!" }).Wire(main);
                    });
            },
        });
        host.RunFrames(3);
        Array.Fill(SLManager.INSTANCE!.skinIsPreLock, false);
        host.Context.Scenes.LoadNow(3);
        host.RunFrames(3);
        UIController.INSTANCE!.InitGameUI();
        if (OnCompletePage)
        {
            MainCamera.INSTANCE!.Win(0f);
        }

        // Past the pop-ins and the page's opening, into the steady state.
        host.RunFrames(180);
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Remove(host, folder);
    }

    [Benchmark]
    public void Frame()
    {
        // The level fills its bar and the total creeps up now and then, as in play.
        frame++;
        if (!OnCompletePage && frame % 120 == 0)
        {
            World.FindObjectOfType<ProgressBar>()!.ChangeSliderValue(frame / 120 % 2 == 0 ? 30f : 80f);
            SLManager.INSTANCE!.goldNumber += 5;
        }

        host.RunFrame();
    }
}
