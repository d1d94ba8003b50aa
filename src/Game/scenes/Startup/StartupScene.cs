using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Startup;

/// <summary>Scene 0: the persistent managers and the loading screen.</summary>
public static class StartupScene
{
    public static void Build(SceneBuilder scene)
    {
        scene.Object("StartLoadingPanel");
    }
}
