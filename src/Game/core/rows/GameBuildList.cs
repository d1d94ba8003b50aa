using Handful.Engine.Scenes;
using Handful.Game.Scenes.Levels;

using Handful.Game.Scenes.Startup;
using Handful.Game.Scenes.Story;
using Handful.Game.Scenes;
using Handful.Game.Prefabs.Placeholder;

namespace Handful.Game.Core.Rows;

/// <summary>
/// Build index -> scene, 0 to 155, in the order the routing relies on. A build index whose
/// scene is not built yet holds a placeholder that a tap wins, so the routing can be walked.
/// </summary>
public static class GameBuildList
{
    public static BuildList Create()
    {
        var list = new BuildList();
        list.Add(0, SceneTitles.TitleOf(0), StartupScene.Build);
        for (int i = 1; i < SceneTitles.SceneCount; i++)
        {
            int index = i;
            list.Add(index, SceneTitles.TitleOf(index), LevelScenes.For(index) ?? StoryScenes.Builder(index) ?? (b => PlaceholderScene.Build(b, index)));
        }

        return list;
    }
}
