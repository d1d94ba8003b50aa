using System.Numerics;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs;

namespace Handful.Game.Scenes.Rescue;

/// <summary>The shared start of these scenes: the level on the stage, its camera placed and aimed where the scene's settings say.</summary>
public static class RescueStage
{
    public static LevelScene Build(SceneBuilder scene, SceneStart start, Vector3 cameraAt, Vector3 lookAt, CharacterOptions? hero = null) =>
        LevelScene.Build(scene, start, new LevelSceneOptions
        {
            Stage = new StageOptions { CameraPosition = cameraAt, LookAt = lookAt },
            Hero = hero ?? CharacterOptions.Hero(),
        });
}
