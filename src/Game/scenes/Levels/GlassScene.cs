/*
 * Builds index 5 from the shared level alone, adding no objects.
 */
using Handful.Engine.Scenes;

namespace Handful.Game.Scenes.Levels;

public static class GlassScene
{
    public const int BuildIndex = 5;

    public static void Build(SceneBuilder scene) => LevelScene.Build(scene);
}
