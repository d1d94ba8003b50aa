using Handful.Game.Core;
using Handful.Game.Core.Catalogue;
using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Catalogue;

/// <summary>
/// The scene catalogue table against itself and against the lists the game routes by, so a
/// row typed into the wrong mode, set or pair shows up here rather than as a wrong scene in play.
/// </summary>
public sealed class CatalogueTableTests
{
    private static IReadOnlyList<CatalogueEntry> All => SceneCatalogue.All;

    /// <summary>Each mode: the game's own index list, then the table's rows for that mode in the same order.</summary>
    public static TheoryData<string, int[], int[]> ModeLists => new()
    {
        { "normal chain", Enumerable.Range(1, GameParameter.levelCount - 1).ToArray(), Indices(e => e.Kind == SceneKind.Normal) },
        { "story", GameParameter.PlotLevelNumer, Indices(e => e.Kind == SceneKind.Story) },
        { "bonus", GameParameter.bonusLevelNumber, Indices(e => e.Kind == SceneKind.Bonus) },
        { "cat", GameParameter.catLevelNumbers, Indices(e => e.CatLevel != null, e => e.CatLevel!.Value) },
        { "challenge set 0", GameParameter.chanllengeLevelLists[0], Indices(e => e.ChallengeSet == 0) },
        { "challenge set 1", GameParameter.chanllengeLevelLists[1], Indices(e => e.ChallengeSet == 1) },
        { "challenge set 2", GameParameter.chanllengeLevelLists[2], Indices(e => e.ChallengeSet == 2) },
        { "challenge set 3", GameParameter.chanllengeLevelLists[3], Indices(e => e.ChallengeSet == 3) },
        { "challenge set 4", GameParameter.chanllengeLevelLists[4], Indices(e => e.ChallengeSet == 4) },
    };

    /// <summary>The scenes built so far.</summary>
    public static TheoryData<int> BuiltScenes => new(SceneRowTable.Game.Rows.Select(r => r.BuildIndex));

    [Theory]
    [MemberData(nameof(ModeLists))]
    public void Each_mode_list_of_the_game_holds_exactly_the_table_s_rows_of_that_mode_in_order(string mode, int[] game, int[] table)
    {
        Assert.True(game.SequenceEqual(table), $"{mode}: game [{string.Join(", ", game)}], table [{string.Join(", ", table)}]");
    }

    [Fact]
    public void Every_row_sits_at_its_own_index_with_a_kind_that_agrees_with_its_set_and_cat_level()
    {
        Assert.Equal(SceneCatalogue.SceneCount, All.Count);
        Assert.Equal(SceneKind.Startup, All[0].Kind);
        foreach (var e in All)
        {
            Assert.Equal(e.Index, SceneCatalogue.Entry(e.Index).Index);
            Assert.True((e.Kind == SceneKind.Cat) == (e.CatLevel != null), $"{e.Index}: {e.Kind} with cat level {e.CatLevel}");
            Assert.True((e.Kind == SceneKind.Challenge) == (e.ChallengeSet != null && e.CatLevel == null), $"{e.Index}: {e.Kind} in set {e.ChallengeSet}");
        }

        // The cat level indexes the saved cat flags, so the levels must run 0, 1, 2 ... without a gap.
        var catLevels = All.Where(e => e.CatLevel != null).Select(e => e.CatLevel!.Value).Order();
        Assert.Equal(Enumerable.Range(0, GameParameter.catLevelNumbers.Length), catLevels);
    }

    [Fact]
    public void Partners_pair_each_A_scene_with_its_variant_both_ways_as_the_game_s_variant_pairs_do()
    {
        Assert.All(All.Where(e => e.Kind == SceneKind.Variant), e => Assert.NotNull(e.Partner));

        var fromTable = All.Where(e => e.IsA).Select(e => (e.Index, e.Partner!.Value)).Order();
        Assert.Equal(SceneVariants.All.Order(), fromTable);

        foreach (var a in All.Where(e => e.IsA))
        {
            var b = SceneCatalogue.Entry(a.Partner!.Value);
            Assert.Equal(SceneKind.Normal, a.Kind);
            Assert.Equal(SceneKind.Variant, b.Kind);
            Assert.Equal(a.Index, b.Partner);

            // In play the variant stands in the A scene's place, so the family order of the chain holds only if it keeps the family.
            Assert.Equal(a.Family, b.Family);

            // The swap would hide the cat offer in play.
            Assert.False(a.Markers.HasFlag(SceneMarkers.CatEntrance), $"{a.Index} is an A scene with a cat entrance");
        }
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void A_built_scene_starts_with_the_tip_the_table_gives_it(int buildIndex)
    {
        Assert.Equal(SceneCatalogue.Entry(buildIndex).Tip, SceneRowTable.Game.Row(buildIndex)!.Start.Tip);
    }

    private static int[] Indices(Func<CatalogueEntry, bool> inMode) => Indices(inMode, e => e.Index);

    private static int[] Indices(Func<CatalogueEntry, bool> inMode, Func<CatalogueEntry, int> position) =>
        All.Where(inMode).OrderBy(position).Select(e => e.Index).ToArray();
}
