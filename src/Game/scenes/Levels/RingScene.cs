/*
 * Builds index 3 from the shared level alone, adding no objects.
 */
using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Levels;

public static class RingScene
{
    public const int BuildIndex = 3;

    public static void Build(SceneBuilder scene) => LevelScene.Build(scene);
}
