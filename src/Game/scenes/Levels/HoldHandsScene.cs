/*
 * Builds index 4 from the shared level alone, adding no objects.
 */
using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Levels;

public static class HoldHandsScene
{
    public const int BuildIndex = 4;

    public static void Build(SceneBuilder scene) => LevelScene.Build(scene);
}
