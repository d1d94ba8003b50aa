using System.Reflection;
using Handful.Game.Autoplay;
using Handful.Game.Core.Catalogue;

namespace Handful.Game.Core.Rows;

/// <summary>
/// The scene rows of a set of families, by build index. The game's own table is found by
/// reflection over this assembly; tests make tables from fixture families to show each rule.
/// </summary>
public sealed class SceneRowTable
{
    private static readonly Lazy<SceneRowTable> GameTable = new(() => Find(typeof(SceneRowTable).Assembly));

    private readonly SortedDictionary<int, SceneRow> rows = new();
    private readonly List<string> problems = new();

    private SceneRowTable()
    {
    }

    /// <summary>Every family of the game.</summary>
    public static SceneRowTable Game => GameTable.Value;

    public IEnumerable<SceneRow> Rows => rows.Values;

    /// <summary>What is wrong with the rows (an index claimed twice, one out of range); empty when all is well.</summary>
    public IReadOnlyList<string> Problems => problems;

    public static SceneRowTable Find(Assembly assembly) =>
        From(assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(SceneFamily)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (SceneFamily)Activator.CreateInstance(t)!));

    public static SceneRowTable From(IEnumerable<SceneFamily> families)
    {
        var table = new SceneRowTable();
        foreach (var family in families)
        {
            foreach (var row in family.Rows())
            {
                table.Add(family.GetType().Name, row);
            }
        }

        return table;
    }

    public SceneRow? Row(int buildIndex) => rows.GetValueOrDefault(buildIndex);

    public bool IsBuilt(int buildIndex) => rows.ContainsKey(buildIndex);

    /// <summary>The play-through of a scene for a goal, or null when it has none (a placeholder, or a scene that cannot be lost).</summary>
    public PlayThrough? PlayFor(int buildIndex, PlayGoal goal) => Row(buildIndex)?.PlayFor(goal);

    private void Add(string family, SceneRow row)
    {
        // Index 0 is the start-up scene, which is not a level.
        if (row.BuildIndex < 1 || row.BuildIndex >= SceneCatalogue.SceneCount)
        {
            problems.Add($"{family}: build index {row.BuildIndex} is outside 1 to {SceneCatalogue.SceneCount - 1}");
            return;
        }

        if (!rows.TryAdd(row.BuildIndex, row))
        {
            // The first row keeps the index, so the game still starts; the catalogue check fails on this.
            problems.Add($"{family}: build index {row.BuildIndex} is already built by another row");
        }
    }


}
