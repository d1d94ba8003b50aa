/*
 * Builds index 2 from the shared level alone, adding no objects.
 */
using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Levels;

public static class SausageScene
{
    public const int BuildIndex = 2;

    public static void Build(SceneBuilder scene) => LevelScene.Build(scene);
}
