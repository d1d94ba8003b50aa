using Handful.Game.Core.Catalogue;
using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Catalogue;

/// <summary>
/// What is wrong with a table of scene rows as the scene catalogue sees it, one sentence a fault,
/// so a test can show the whole list instead of stopping at the first.
/// </summary>
internal static class SceneRowCheck
{
    public static IReadOnlyList<string> Violations(SceneRowTable table)
    {
        var found = new List<string>(table.Problems);
        foreach (var row in table.Rows)
        {
            found.AddRange(RowViolations(row, SceneCatalogue.Entry(row.BuildIndex)));
        }

        // A B scene plays in its A scene's place, so one built without the other would swap a
        // real scene for a placeholder (or the other way round) in the middle of the chain.
        foreach (var a in SceneCatalogue.All.Where(e => e.IsA))
        {
            int b = a.Partner!.Value;
            if (table.IsBuilt(a.Index) != table.IsBuilt(b))
            {
                var (built, missing) = table.IsBuilt(a.Index) ? (a.Index, b) : (b, a.Index);
                found.Add($"scene {built} is built but its partner {missing} is a placeholder");
            }
        }

        return found;
    }

    private static IEnumerable<string> RowViolations(SceneRow row, CatalogueEntry entry)
    {
        int i = row.BuildIndex;
        if (row.Win == null)
        {
            yield return $"scene {i} has no winning play-through";
        }

        if (entry.Loses && row.Lose == null)
        {
            yield return $"scene {i} can be lost but has no losing play-through";
        }
        else if (!entry.Loses && row.Lose != null)
        {
            yield return $"scene {i} cannot be lost but has a losing play-through";
        }

        var start = row.Start;
        if (start.Tip != entry.Tip)
        {
            yield return $"scene {i} starts with the tip \"{start.Tip}\" where the catalogue has \"{entry.Tip}\"";
        }

        bool story = entry.Kind == SceneKind.Story;
        if (start.Story != story)
        {
            yield return $"scene {i} is a {entry.Kind} scene but starts {(start.Story ? "on" : "off")} the story panel";
        }

        if ((start.Rig == SceneRig.Cat) != entry.CatRig)
        {
            yield return $"scene {i} plays with the {start.Rig} rig where the catalogue {(entry.CatRig ? "has" : "has no")} cat rig";
        }

        if (start.Markers != entry.Markers)
        {
            yield return $"scene {i} carries the markers {start.Markers} where the catalogue has {entry.Markers}";
        }
    }
}
