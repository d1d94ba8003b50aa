/*
 * A prize ball is sent through named volumes, and the amount on the completion page and the
 * camera's end flag are read afterwards. Scoring takes two steps: the ball must pass trigger1,
 * then a trigger2 whose parent's name is read as the amount, so object names are data here. A
 * parent not named by a number pays nothing and does not use up the pass through the mouth. The
 * last test checks that the real scene's wheel follows the same naming.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Scenes.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The prize ball on a small fixture: the order it must pass the volumes in, what each prize pays, and a scoring volume not named by a number.</summary>
public sealed class MoneyBasketBallTests
{
    /// <summary>
    /// The volumes stand well apart and "away" is clear of them, so a visit to one spot does not
    /// touch another.
    /// </summary>
    private static readonly Dictionary<string, Vector3> Spots = new()
    {
        ["mouth"] = new Vector3(0f, 2f, 0f),
        ["300"] = new Vector3(2f, 1f, 0f),
        ["500"] = new Vector3(-2f, 1f, 0f),
        ["Hoop"] = new Vector3(0f, 1f, 3f),
        ["away"] = new Vector3(0f, 5f, 6f),
    };

    /// <summary>The ball's path through the volumes, and what the level then pays (0: the page keeps its own) and whether it is won.</summary>
    [Theory]
    [InlineData("mouth,300", 300, true)]
    [InlineData("mouth,500", 500, true)]
    [InlineData("300,mouth", 0, false)]
    [InlineData("mouth,Hoop", 0, false)]
    [InlineData("mouth,Hoop,away,500", 500, true)]
    [InlineData("mouth,300,away,500", 300, true)]
    public void A_prize_pays_only_after_the_mouth_and_only_a_number(string path, int paid, bool won)
    {
        MoneyBasketBall ball = null!;
        Complete page = null!;
        using var level = new LevelFixture(s =>
        {
            page = s.Object("Complete").AddComponent<Complete>();
            LevelFixture.Volume(s, "trigger1", Spots["mouth"]);
            foreach (string prize in new[] { "300", "500", "Hoop" })
            {
                var holder = s.Object(prize);
                holder.Transform.Position = Spots[prize];
                // The holder already stands at the prize's spot, and the volume keeps its world
                // position when it is parented, so it stays there. The parent is needed because
                // its name is what the ball pays.
                LevelFixture.Volume(s, "trigger2", Spots[prize]).Transform.SetParent(holder.Transform, true);
            }

            ball = LevelFixture.Ball(s, "Basketball", Spots["away"]).AddComponent<MoneyBasketBall>();
            ball.complete = page;
        });

        // The page's own amount is noted before the ball moves, so a row with 0 checks that it was
        // left unchanged, not that it became 0.
        int unpaid = page.completeAddNumber;
        foreach (string spot in path.Split(','))
        {
            level.MoveTo(ball.GameObject, Spots[spot]);
            // Going away after each stop takes the ball out of the volume, so the next stop is a
            // new entry. In "mouth,300,away,500" the later 500 changes nothing: the first prize
            // paid stands at 300.
            level.MoveTo(ball.GameObject, Spots["away"]);
        }

        level.Host.RunFrames(3);
        Assert.Equal(paid == 0 ? unpaid : paid, page.completeAddNumber);
        Assert.Equal(won, level.Camera.isEnd);
    }

    [Fact]
    public void The_scene_s_wheel_carries_four_prizes_each_with_its_scoring_volume_and_nothing_else_scores()
    {
        using var run = new SceneHand(SmashingRows.PrizeWheel);
        var h = SceneHandles.Find<PrizeWheelHandles>()!;
        // Only direct children holding a trigger2 count as prizes. They are listed in child order,
        // so the comparison below also fixes their order on the wheel.
        var prizes = Enumerable.Range(0, h.Wheel.Transform.ChildCount).Select(h.Wheel.Transform.GetChild)
            .Where(c => c.Find("trigger2") != null).Select(c => c.GameObject.Name).ToArray();
        Assert.Equal(new[] { "100", "200", "300", "500" }, prizes);
        // Inactive objects are searched too, and the test runs both ways: a trigger2 under a prize
        // name must be active, and one under any other parent must be inactive, so it cannot
        // score.
        Assert.All(World.FindObjectsOfType<Collider>(includeInactive: true).Where(c => c.GameObject.Name == "trigger2"), c => Assert.True(c.GameObject.ActiveInHierarchy == prizes.Contains(c.Transform.Parent!.GameObject.Name)));
    }
}
