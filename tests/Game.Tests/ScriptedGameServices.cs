using Handful.Engine.Core;
using Handful.Engine.Services;

namespace Handful.Game.Tests;

/// <summary>What a window or scene test needs before the game's scenes build: the scripted publisher and advert network, quiet haptics and the game's layer names.</summary>
internal static class ScriptedGameServices
{
    public static void Install(EngineContext ctx)
    {
        ctx.SetService<IPublisherSdk>(new ScriptedPublisherSdk());
        ctx.SetService<IAdNetwork>(new ScriptedAdNetwork());
        ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
        GameLayers.Name(ctx.Layers);
    }
}
