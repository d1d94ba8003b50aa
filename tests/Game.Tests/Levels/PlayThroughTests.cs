using Handful.Game.Autoplay;
using Handful.Game.Flow;
using Handful.Game.Core.Rows;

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
        Assert.True(run.PlayToEnd(), $"level {level} never ended; state {UIController.INSTANCE?.currentState}");
        Assert.Equal(goal == PlayGoal.Win, run.Won);
        Assert.Equal(goal == PlayGoal.Lose, run.Lost);
    }

    [Fact]
    public void Levels_two_and_four_can_be_lost()
    {
        Assert.NotNull(SceneRowTable.Game.PlayFor(2, PlayGoal.Lose));
        Assert.NotNull(SceneRowTable.Game.PlayFor(4, PlayGoal.Lose));
    }
}
