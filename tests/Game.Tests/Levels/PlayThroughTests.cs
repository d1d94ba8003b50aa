using Handful.Game.Autoplay;
using Handful.Game.Flow;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Placeholder;

namespace Handful.Game.Tests.Levels;

/// <summary>Every built level is won by its winning play-through, and lost by its losing one where it can be lost.</summary>
public sealed class PlayThroughTests
{
    public static TheoryData<int, PlayGoal> Plays()
    {
        var data = new TheoryData<int, PlayGoal>();
        foreach (int level in SceneRowTable.Game.Rows.Select(r => r.BuildIndex))
        {
            data.Add(level, PlayGoal.Win);
            if (SceneRowTable.Game.PlayFor(level, PlayGoal.Lose) != null)
            {
                data.Add(level, PlayGoal.Lose);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_play_through_reaches_its_end(int level, PlayGoal goal)
    {
        using var run = new LevelRun(level, goal);
        bool ended = run.PlayToEnd();
        var faults = run.Faults();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(ended, $"level {level} never ended; state {UIController.INSTANCE?.currentState}");
        Assert.Equal(goal == PlayGoal.Win, run.Won);
        Assert.Equal(goal == PlayGoal.Lose, run.Lost);
    }

    [Fact]
    public void Levels_two_and_four_can_be_lost()
    {
        Assert.NotNull(SceneRowTable.Game.PlayFor(2, PlayGoal.Lose));
        Assert.NotNull(SceneRowTable.Game.PlayFor(4, PlayGoal.Lose));
    }

    // Nested and private, so the game's own search for families never finds it.
    private sealed class Family : SceneFamily
    {
        private readonly SceneRow[] rows;

        public Family(params SceneRow[] rows) => this.rows = rows;

        public override IEnumerable<SceneRow> Rows() => rows;
    }

    private const int Fixture = 7;

    private static readonly PlayThrough TapTheMiddle = new ScriptedPlay(view => view.Tap(view.ScreenSize * 0.5f));

    /// <summary>
    /// Runs that prove nothing: the rows played, how long the run is given, whether it still ends
    /// won (so only the fault shows it), and the words its fault must hold.
    /// </summary>
    private static readonly Dictionary<string, (Func<SceneRowTable> Rows, double Seconds, bool Won, string Says)> Hollow = new()
    {
        // The row's builder makes the stand-in: its play-through "wins" with a tap, and the level ends won.
        ["a row built as a placeholder"] = (
            () => SceneRowTable.From(new[] { new Family(new SceneRow { BuildIndex = Fixture, Build = (b, _) => PlaceholderScene.Build(b, Fixture), Win = TapTheMiddle }) }),
            60,
            true,
            $"scene {Fixture} is built as a placeholder"),

        // No row at all: the autoplayer wins the stand-in by a tap of its own.
        ["an index no row builds"] = (() => SceneRowTable.From(Array.Empty<SceneFamily>()), 60, true, $"scene {Fixture} was a placeholder, won with a tap"),

        // A real (if empty) level whose play-through waits for something that never comes.
        ["a step that never comes about"] = (
            () => SceneRowTable.From(new[]
            {
                new Family(new SceneRow
                {
                    BuildIndex = Fixture,
                    Start = new SceneStart { Tip = "WAIT", Rig = SceneRig.None },
                    Build = (b, s) => LevelScene.Build(b, s),
                    Win = new ScriptedPlay(view => view.Step("the sky falls", () => false, 0.5f)),
                }),
            }),
            3,
            false,
            "scene 7: play step \"the sky falls\" did not happen within 0.5 s"),
    };

    public static TheoryData<string> HollowRuns => new(Hollow.Keys);

    [Theory]
    [MemberData(nameof(HollowRuns))]
    public void A_run_that_proves_nothing_about_its_scene_says_why(string run)
    {
        var (rows, seconds, won, says) = Hollow[run];
        using var level = new LevelRun(Fixture, rows: rows());
        level.PlayToEnd(seconds);
        Assert.Equal(won, level.Won);
        Assert.Contains(level.Faults(), f => f.Contains(says, StringComparison.Ordinal));
    }
}
