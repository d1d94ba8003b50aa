using BenchmarkDotNet.Attributes;
using Handful.Bench.Core;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Services;
using Handful.Game.Core.Startup;
using Handful.Game.Prefabs;

namespace Handful.Bench.Shop;

/// <summary>
/// A level frame with the dressed hero (skin, outfit, ring and band controllers every frame) and
/// the canvas set: once with the shop open on its skin grid, once on the skin-progress page while
/// its bar fills. Target: 0 bytes a frame.
/// </summary>
[Config(typeof(CoreBenchConfig))]
public class ShopFrameBench
{
    private HeadlessHost host = null!;
    private string folder = null!;

    [Params(false, true)]
    public bool OnSkinPage { get; set; }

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
                        b.Object("SLManager").AddComponent<SLManager>().skinMaterials = SkinMaterials.Create();
                        b.Object("VideoManager").AddComponent<VideoManager>();
                    })
                    .Add(3, "level", b => LevelScene.Build(b, new SceneStart { Tip = "Help him!" }));
            },
        });
        host.RunFrames(3);
        host.Context.Scenes.LoadNow(3);
        host.RunFrames(3);
        if (OnSkinPage)
        {
            // A slow clock stretches the 0 -> 100 fill over the whole run, so every measured frame fills.
            UIController.INSTANCE!.InitGameUI();
            MainCamera.INSTANCE!.Win(0f);
            host.RunFrames(90);
            var page = UIController.INSTANCE!.CompletePage!.GetComponent<Complete>()!;
            page.HideGoldCountPage();
            page.InitSkinCountPage();
            page.currentSkinCountNumber = 0f;
            page.targetSkinCountNumber = 100f;
            Time.TimeScale = 0.05f;
        }
        else
        {
            UIController.INSTANCE!.ShowShop(0);
        }

        host.RunFrames(200);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Remove(host, folder);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();
}
