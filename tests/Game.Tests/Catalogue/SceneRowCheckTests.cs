using Handful.Game.Autoplay;
using Handful.Game.Core;
using Handful.Game.Core.Catalogue;
using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Catalogue;

/// <summary>
/// The scene rows against the scene catalogue: the game's own rows pass, and each rule of the
/// check is broken once in a fixture table to show that the check sees it.
/// </summary>
public sealed class SceneRowCheckTests
{
    // Nested and private: the game finds families by reflection over its own assembly only, and these must stay test-only.
    private sealed class Family : SceneFamily
    {
        private readonly SceneRow[] rows;

        public Family(params SceneRow[] rows) => this.rows = rows;

        public override IEnumerable<SceneRow> Rows() => rows;
    }

    private static readonly PlayThrough Play = new ScriptedPlay(_ => Array.Empty<PointerFrame>());

    /// <summary>A row that says of itself exactly what the catalogue says of its index.</summary>
    private static SceneRow Agreeing(int index)
    {
        var entry = SceneCatalogue.Entry(index);
        return new SceneRow
        {
            BuildIndex = index,
            Start = new SceneStart
            {
                Tip = entry.Tip,
                Story = entry.Kind == SceneKind.Story,
                Rig = entry.CatRig ? SceneRig.Cat : SceneRig.Character,
                Markers = entry.Markers,
            },
            Build = (_, _) => { },
            Win = Play,
            Lose = entry.Loses ? Play : null,
        };
    }

    private static SceneRow With(int index, Func<SceneStart, SceneStart> change)
    {
        var row = Agreeing(index);
        return row with { Start = change(row.Start) };
    }

    private static SceneRowTable Table(params SceneRow[] rows) => SceneRowTable.From(new[] { new Family(rows) });

    /// <summary>Each broken rule: the fixture table that breaks it, and words the one violation it gives must hold.</summary>
    private static readonly Dictionary<string, (Func<SceneRowTable> Table, string Says)> Broken = new()
    {
        ["no winning play-through"] = (() => Table(Agreeing(1) with { Win = null! }), "scene 1 has no winning play-through"),
        ["a scene that can be lost without a losing play-through"] = (() => Table(Agreeing(2) with { Lose = null }), "scene 2 can be lost but has no losing"),
        ["a scene that cannot be lost with a losing play-through"] = (() => Table(Agreeing(1) with { Lose = Play }), "scene 1 cannot be lost but has a losing"),
        ["an index built by two families"] = (() => SceneRowTable.From(new[] { new Family(Agreeing(1)), new Family(Agreeing(1)) }), "build index 1 is already built"),
        ["an index built twice by one family"] = (() => Table(Agreeing(3), Agreeing(3)), "build index 3 is already built"),
        ["the start-up index"] = (() => Table(Agreeing(0)), "build index 0 is outside"),
        ["an index past the last scene"] = (() => Table(Agreeing(1) with { BuildIndex = SceneCatalogue.SceneCount }), $"build index {SceneCatalogue.SceneCount} is outside"),
        ["a negative index"] = (() => Table(Agreeing(1) with { BuildIndex = -1 }), "build index -1 is outside"),
        ["an A scene built without its B scene"] = (() => Table(Agreeing(12)), "scene 12 is built but its partner 138 is a placeholder"),
        ["a B scene built without its A scene"] = (() => Table(Agreeing(138)), "scene 138 is built but its partner 12 is a placeholder"),
        ["another tip"] = (() => Table(With(1, s => s with { Tip = "TOUCH IT" })), "scene 1 starts with the tip \"TOUCH IT\""),
        ["no tip"] = (() => Table(With(5, s => s with { Tip = string.Empty })), "scene 5 starts with the tip \"\""),
        ["a story scene off the story panel"] = (() => Table(With(132, s => s with { Story = false })), "scene 132 is a Story scene but starts off"),
        ["a normal scene on the story panel"] = (() => Table(With(1, s => s with { Story = true })), "scene 1 is a Normal scene but starts on"),
        ["a cat level with the character"] = (() => Table(With(109, s => s with { Rig = SceneRig.Character })), "scene 109 plays with the Character rig"),
        ["the cat bath with the cat rig"] = (() => Table(With(112, s => s with { Rig = SceneRig.Cat })), "scene 112 plays with the Cat rig"),
        ["a normal scene with the cat rig"] = (() => Table(With(1, s => s with { Rig = SceneRig.Cat })), "scene 1 plays with the Cat rig"),
        ["a marker missing"] = (() => Table(With(9, s => s with { Markers = SceneMarkers.None })), "scene 9 carries the markers None"),
        ["a marker too many"] = (() => Table(With(15, s => s with { Markers = SceneMarkers.CatEntrance | SceneMarkers.NoCameraAdjust })), "scene 15 carries the markers CatEntrance, NoCameraAdjust"),
    };

    public static TheoryData<string> BrokenRules => new(Broken.Keys);

    [Fact]
    public void The_game_s_rows_agree_with_the_catalogue()
    {
        var violations = SceneRowCheck.Violations(SceneRowTable.Game);
        Assert.True(violations.Count == 0, string.Join("\n", violations));
    }

    [Fact]
    public void Rows_that_say_what_the_catalogue_says_pass()
    {
        // One of each kind of row the rules look at: losing and not, an A/B pair, both cat rigs, a story scene, markers.
        var table = Table(Agreeing(1), Agreeing(2), Agreeing(9), Agreeing(12), Agreeing(138), Agreeing(109), Agreeing(112), Agreeing(132), Agreeing(155), Agreeing(50));
        var violations = SceneRowCheck.Violations(table);
        Assert.True(violations.Count == 0, string.Join("\n", violations));
    }

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_broken_rule_is_reported(string rule)
    {
        var (table, says) = Broken[rule];
        var violation = Assert.Single(SceneRowCheck.Violations(table()));
        Assert.Contains(says, violation);
    }
}
