using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Core.Rows;

namespace Handful.Game;

/// <summary>Everything a host needs to run this game: layers, the build list and the resources.</summary>
public static class GameSetup
{
    public static HostSetup Create(EngineOptions options, int startScene = 0, long maxFrames = 0) => new()
    {
        Options = options,
        StartScene = startScene,
        MaxFrames = maxFrames,
        Install = Install,
    };

    public static void Install(EngineContext context)
    {
        GameLayers.Name(context.Layers);
        context.Scenes.BuildList = GameBuildList.Create();
        Services.GameAudio.Register(context);
        Services.ObjectPool.RegisterResource(context);
        Flow.PagePictures.PaintAhead();
    }
}
