using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Prefabs.Placeholder;
using Handful.Game.Core.Catalogue;
using Handful.Game.Scenes.Startup;

namespace Handful.Game.Core.Rows;

/// <summary>
/// Build index -> scene, 0 to 155, in the order the routing relies on, made from the scene rows.
/// A build index no row claims yet holds a placeholder that a tap wins, so the routing can be walked.
/// </summary>
public static class GameBuildList
{
    public static BuildList Create() => Create(SceneRowTable.Game);

    public static BuildList Create(SceneRowTable rows)
    {
        foreach (var problem in rows.Problems)
        {
            Log.Error("Scene rows: " + problem);
        }

        var list = new BuildList();
        list.Add(0, SceneCatalogue.TitleOf(0), StartupScene.Build);
        for (int i = 1; i < SceneCatalogue.SceneCount; i++)
        {
            int index = i;
            var row = rows.Row(index);
            list.Add(index, SceneCatalogue.TitleOf(index), row != null ? b => Build(b, row) : b => PlaceholderScene.Build(b, index));
        }

        return list;
    }

    /// <summary>Builds one row's scene as the build list does: its marker objects, then the row's own build.</summary>
    public static void Build(SceneBuilder scene, SceneRow row)
    {
        // Markers first: the stage's camera looks for "NoCameraAdjust" as it is made.
        SceneMarkerProps.Place(scene, row.Start.Markers);
        row.Build(scene, row.Start);
    }
}
