using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Core;
using Handful.Game.Services;
using Handful.Game.Core.Startup;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Scenes.Startup;

/// <summary>Scene 0: the persistent managers, the loading screen and the start-up watchdog.</summary>
public static class StartupScene
{
    public static void Build(SceneBuilder scene)
    {
        var progress = scene.Object("SLManager").AddComponent<SLManager>();
        progress.skinMaterials = SkinMaterials.Create();
        scene.Object("VideoManager").AddComponent<VideoManager>();
        scene.Object("GameManager").AddComponent<GameManager>();
        var voice = scene.Object("VoiceManager");
        voice.AddComponent<Handful.Engine.Audio.AudioSource>();
        voice.AddComponent<Handful.Engine.Audio.AudioSource>();
        voice.AddComponent<VoiceManager>();
        voice.AddComponent<DesktopShortcuts>();

        // The bar keeps filling after the SDK is ready, so it is not under the panel the gateway hides.
        LoadingScreen.BuildLoadingCanvas(scene);
        LoadingScreen.BuildSplash(scene);

        scene.Object("ForceJump").AddComponent<ForceJump>();
        AddModifier(scene);
    }

    /// <summary>
    /// The development jump ("--dev" with "modifier.level" and "modifier.money" settings). It
    /// is never placed otherwise, since it would reset the player's coins on every start.
    /// </summary>
    private static void AddModifier(SceneBuilder scene)
    {
        var ctx = scene.Context;
        var settings = ctx.Options.Settings;
        if (!ctx.DevMode || !settings.TryGetValue("modifier.level", out var levelText))
        {
            return;
        }

        if (!int.TryParse(levelText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            return;
        }

        int money = 0;
        if (settings.TryGetValue("modifier.money", out var moneyText))
        {
            int.TryParse(moneyText, NumberStyles.Integer, CultureInfo.InvariantCulture, out money);
        }

        var modifier = scene.Object("GameModifier").AddComponent<GameModifier>();
        modifier.level = level;
        modifier.Money = money;
    }
}
