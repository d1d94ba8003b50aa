using Handful.Engine.Scenes;
using Handful.Game.Core.Catalogue;
using Handful.Game.Scenes.Levels;
using Handful.Game.Scenes.Placeholder;
using Handful.Game.Scenes.Startup;
using Handful.Game.Scenes.Story;

namespace Handful.Game.Scenes;

/// <summary>
/// Build index -> scene, 0 to 155, in the order the routing relies on. A build index whose
/// scene is not built yet holds a placeholder that a tap wins, so the routing can be walked.
/// </summary>
public static class GameBuildList
{
    public static BuildList Create()
    {
        var list = new BuildList();
        list.Add(0, SceneCatalogue.TitleOf(0), StartupScene.Build);
        for (int i = 1; i < SceneCatalogue.SceneCount; i++)
        {
            int index = i;
            list.Add(index, SceneCatalogue.TitleOf(index), LevelScenes.For(index) ?? StoryScenes.Builder(index) ?? (b => PlaceholderScene.Build(b, index)));
        }

        return list;
    }
}
