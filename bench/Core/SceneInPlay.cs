using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game;
using Handful.Game.Flow;

namespace Handful.Bench.Core;

/// <summary>
/// One built scene in the headless host, past its start panel and in play, as a frame benchmark
/// wants it: a player's run, without the development overlays (their figures allocate).
/// </summary>
internal static class SceneInPlay
{
    public static HeadlessHost Start(int scene, string folder)
    {
        var setup = GameSetup.Create(new EngineOptions { DataFolder = folder, EchoLogToConsole = false, DevMode = false, ScreenWidth = 540, ScreenHeight = 960 }, scene);
        var host = new HeadlessHost(new HostSetup { Options = setup.Options, StartScene = scene, Install = setup.Install });
        host.RunFrames(5);
        UIController.INSTANCE!.InitGameUI();
        host.RunFrames(5);
        return host;
    }
}
