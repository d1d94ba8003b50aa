/*
 * Checks the scoring and losing rules of the basketball, golf, football and cup components one at
 * a time, plus the path of a moving hoop, each in a small scene built for the test. A test places
 * volumes, blocks and balls in the LevelFixture callback, then puts a ball or hand straight at
 * chosen points and lets the level run, so the touches come from the simulation. Outcomes are read
 * from the camera's isEnd, the haptics played, the ResultPages or the component's own state.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Physics.Balls;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.BallStacking;

/// <summary>The ball games' goals on their own: each ball put exactly where the touch that matters happens.</summary>
public sealed class BallComponentTests
{
    /// <summary>
    /// Several metres from the volumes and blocks around the origin, so whatever waits here touches
    /// none of them.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);
    /// <summary>
    /// The hoop's two volumes lie 0.5 m apart, which leaves a ball of radius 0.1 room to be in one
    /// without reaching the other.
    /// </summary>
    private static readonly Vector3 Upper = new(0f, 1f, 0f);
    private static readonly Vector3 Lower = new(0f, 0.5f, 0f);
    private static readonly Vector3 Board = new(1f, 1f, 0f);

    /// <summary>A ball the physics pushes out of whatever it is put into, so putting it against something is a contact.</summary>
    private static GameObject LooseBall(SceneBuilder b, string name)
    {
        var ball = LevelFixture.Ball(b, name, Away, 0.1f);
        // A kinematic body would not be pushed out of a block. Gravity is off so that the ball
        // stays where a test puts it and does not drop from the upper volume into the lower by
        // itself.
        var body = ball.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.UseGravity = false;
        return ball;
    }

    /// <summary>
    /// A solid 0.3 m cube with no Rigidbody of its own. Its name and tag are what a component can
    /// tell it apart by.
    /// </summary>
    private static GameObject Block(SceneBuilder b, string name, Vector3 at, string tag = "Untagged")
    {
        var block = b.Object(name);
        block.Tag = tag;
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        return block;
    }

    /// <summary>Where a shot goes, in order: the upper volume, the lower one, or a block that it touches.</summary>
    public enum Touch
    {
        Upper,
        Lower,
        Board,
        Rim,
        Hand,
    }

    /// <summary>
    /// Upper arms the score and Lower completes it. The plain board between them cancels it, so
    /// Upper, Board, Lower fails, while a second pass through Upper after the board arms it afresh.
    /// The rim and the hand carry tags of their own and do not cancel.
    /// </summary>
    [Theory]
    [InlineData(new[] { Touch.Upper, Touch.Lower }, true)]
    [InlineData(new[] { Touch.Lower }, false)]
    [InlineData(new[] { Touch.Lower, Touch.Upper }, false)]
    [InlineData(new[] { Touch.Upper, Touch.Board, Touch.Lower }, false)]
    [InlineData(new[] { Touch.Upper, Touch.Board, Touch.Upper, Touch.Lower }, true)]
    [InlineData(new[] { Touch.Upper, Touch.Rim, Touch.Lower }, true)]
    [InlineData(new[] { Touch.Upper, Touch.Hand, Touch.Lower }, true)]
    public void A_basketball_scores_only_through_the_upper_volume_then_the_lower_untouched_between(Touch[] path, bool scores)
    {
        Basketball ball = null!;
        using var level = new LevelFixture(b =>
        {
            LevelFixture.Volume(b, GameNames.HoopUpperVolume, Upper, 0.2f);
            LevelFixture.Volume(b, GameNames.HoopLowerVolume, Lower, 0.2f);
            Block(b, "Board", Board);
            Block(b, "RimPiece", Board + new Vector3(0f, 1f, 0f), GameNames.RingTag);
            Block(b, GameNames.Hand, Board + new Vector3(0f, 2f, 0f), GameNames.HandTag);
            ball = LooseBall(b, "Basketball").AddComponent<Basketball>();
        });
        // The camera comes with the finished fixture, so it is handed over after construction; the
        // assertion below reads isEnd from this same camera.
        ball.mainCamera = level.Camera;

        foreach (var touch in path)
        {
            // Each block's half width is 0.15 and the ball's radius 0.1, so a centre 0.2 m away
            // overlaps it by 0.05 m and forces a contact.
            level.MoveTo(ball.GameObject, touch switch
            {
                Touch.Upper => Upper,
                Touch.Lower => Lower,
                Touch.Board => Board + new Vector3(-0.2f, 0f, 0f),
                Touch.Rim => Board + new Vector3(-0.2f, 1f, 0f),
                _ => Board + new Vector3(-0.2f, 2f, 0f),
            });
            // Leaving after each step ends that touch, so the next step always begins from
            // outside.
            level.MoveTo(ball.GameObject, Away);
        }

        Assert.Equal(scores, level.Camera.isEnd);
        // A count of one, not just presence, shows that a score is booked once.
        Assert.Equal(scores ? 1 : 0, level.Haptics.Played.Count(k => k == HapticKind.Success));
    }

    [Fact]
    public void Two_golf_balls_in_the_hole_win_once_and_the_pond_loses_only_a_golf_ball()
    {
        var pages = new ResultPages();
        GolfWinTrigger hole = null!;
        GameObject first = null!, second = null!, stone = null!;
        // The first level is disposed before the second is built, because the game's singletons
        // are static and two living levels would share them. The pages are built anew in each.
        using (var level = new LevelFixture(b =>
        {
            pages.Build(b);
            hole = LevelFixture.Volume(b, "Cup", Vector3.Zero).AddComponent<GolfWinTrigger>();
            first = LevelFixture.Ball(b, GameNames.GolfBall, Away);
            second = LevelFixture.Ball(b, GameNames.GolfBall, Away + Vector3.UnitX);
        }))
        {
            pages.Attach(level);
            level.MoveTo(first, Vector3.Zero);
            level.MoveTo(second, Vector3.Zero);
            // Time is allowed for the win page to come up. Both balls are in by then, so the
            // single success haptic shows that the second did not win again.
            level.Host.RunSeconds(1.5);
            Assert.True(hole.isEnd && pages.Won);
            Assert.Equal(1, level.Haptics.Played.Count(k => k == HapticKind.Success));
        }

        using (var level = new LevelFixture(b =>
        {
            pages.Build(b);
            LevelFixture.Volume(b, "Pond", Vector3.Zero).AddComponent<GolfLoseTrigger>();
            stone = LevelFixture.Ball(b, "Stone", Away);
            first = LevelFixture.Ball(b, GameNames.GolfBall, Away + Vector3.UnitX);
        }))
        {
            pages.Attach(level);
            // The stone goes in first and must leave isEnd false, so the loss that follows can
            // only come from the golf ball.
            level.MoveTo(stone, Vector3.Zero);
            Assert.False(level.Camera.isEnd);
            level.MoveTo(first, Vector3.Zero);
            level.Host.RunSeconds(2.5);
            Assert.True(pages.Lost);
        }
    }

    [Theory]
    [InlineData(GameNames.Hand, true)]
    [InlineData("LeftHand", false)]
    public void A_golf_ball_struck_by_the_hand_is_felt(string striker, bool felt)
    {
        GameObject ball = null!;
        using var level = new LevelFixture(b =>
        {
            ball = LooseBall(b, GameNames.GolfBall);
            ball.AddComponent<GolfBall>();
            Block(b, striker, Vector3.Zero);
        });

        // The striker's face is at x = 0.15, so a ball centred at 0.2 is pressed into it. Both
        // rows use the same untagged block, which leaves the name alone to decide the haptic.
        level.MoveTo(ball, new Vector3(0.2f, 0f, 0f));

        Assert.Equal(felt, level.Haptics.Played.Contains(HapticKind.HeavyImpact));
    }

    /// <summary>
    /// The first volume entered settles the result: score then miss stays a win, and miss then
    /// score stays a loss.
    /// </summary>
    [Theory]
    [InlineData(new[] { "score" }, true)]
    [InlineData(new[] { "miss" }, false)]
    [InlineData(new[] { "score", "miss" }, true)]
    [InlineData(new[] { "miss", "score" }, false)]
    public void The_football_s_first_volume_decides_the_pass(string[] volumes, bool won)
    {
        var pages = new ResultPages();
        GameObject ball = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            // Despite its name, FootBallLoseTrigger belongs on the scoring volume and wins the
            // pass; FootBallLostTrigger is the one that loses it. Swapping them would turn the
            // results round.
            LevelFixture.Volume(b, "ScoringVolume", Vector3.Zero).AddComponent<FootBallLoseTrigger>();
            LevelFixture.Volume(b, "MissVolume", new Vector3(0f, 2f, 0f)).AddComponent<FootBallLostTrigger>();
            ball = LevelFixture.Ball(b, GameNames.AmericanFootBall, Away);
        });
        pages.Attach(level);

        foreach (var volume in volumes)
        {
            level.MoveTo(ball, volume == "score" ? Vector3.Zero : new Vector3(0f, 2f, 0f));
            level.MoveTo(ball, Away);
        }

        level.Host.RunSeconds(1.5);
        Assert.Equal(won, pages.Won);
        Assert.Equal(!won, pages.Lost);
        // The haptic follows the scoring volume and not the result: in the miss, score row the
        // pass is lost, yet the success haptic still plays.
        Assert.Equal(volumes.Contains("score"), level.Haptics.Played.Contains(HapticKind.Success));
    }

    [Fact]
    public void Only_an_american_football_is_seen_by_the_posts()
    {
        GameObject other = null!;
        using var level = new LevelFixture(b =>
        {
            LevelFixture.Volume(b, "ScoringVolume", Vector3.Zero).AddComponent<FootBallLoseTrigger>();
            LevelFixture.Volume(b, "MissVolume", new Vector3(0f, 2f, 0f)).AddComponent<FootBallLostTrigger>();
            other = LevelFixture.Ball(b, "Basketball", Away);
        });

        // Both volumes are visited because each has its own component, and each must turn this
        // ball away. It is built like the football and differs in its name.
        level.MoveTo(other, Vector3.Zero);
        level.MoveTo(other, new Vector3(0f, 2f, 0f));

        Assert.False(level.Camera.isEnd);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2.2f, true)]
    public void A_cup_is_passed_through_and_held_still_until_its_time_then_caught_it_wins(float waited, bool wins)
    {
        CupTowerCup cup = null!;
        GameObject hand = null!;
        using var level = new LevelFixture(b =>
        {
            var go = b.Object("Cup");
            go.Transform.Position = new Vector3(0f, 3f, 0f);
            go.AddComponent<Rigidbody>();
            go.AddComponent<BoxCollider>().Size = new Vector3(0.15f);
            cup = go.AddComponent<CupTowerCup>();
            hand = Block(b, GameNames.Hand, Away, GameNames.HandTag);
        });

        // At the start the cup is a trigger, so the hand can enter it without a push, and
        // kinematic, so it hangs in the air.
        Assert.True(cup._collider!.IsTrigger);
        Assert.True(cup._rigid!.IsKinematic);
        level.MoveTo(hand, new Vector3(0f, 3f, 0f));
        level.Host.RunSeconds(waited);
        // Falling, being solid and having gravity must all hold once the time is past. For the
        // short wait this demands only that they do not all hold together.
        Assert.Equal(wins, !cup._rigid.IsKinematic && !cup._collider.IsTrigger && cup._rigid.UseGravity);

        // The cup drops (or not) onto the hand under it.
        level.MoveTo(hand, new Vector3(0f, 2.7f, 0f), 30);
        // A cup still held at height 3 has its bottom at 2.925 and the hand's top is at 2.85, so
        // the 0.075 m gap keeps them from touching and the level cannot end.
        Assert.Equal(wins, level.Camera.isEnd);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.7f, true)]
    public void The_dunk_s_ball_lets_go_in_the_upper_volume_once_its_half_second_is_past(float after, bool lets)
    {
        Level6BasketballController release = null!;
        FixedJoint joint = null!;
        SphereCollider sphere = null!;
        GameObject ball = null!, palm = null!;
        using var level = new LevelFixture(b =>
        {
            palm = LevelFixture.Ball(b, "Palm", Away + new Vector3(0f, 0.4f, 0f));
            // The ball starts as a trigger, so turning solid can be seen as part of being let go.
            ball = LevelFixture.Ball(b, "Basketball", Away, 0.1f, trigger: true);
            ball.GetComponent<Rigidbody>()!.IsKinematic = false;
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
            sphere = ball.GetComponent<SphereCollider>()!;
            joint = ball.AddComponent<FixedJoint>();
            joint.ConnectedBody = palm.GetComponent<Rigidbody>();
            release = ball.AddComponent<Level6BasketballController>();
            LevelFixture.Volume(b, GameNames.HoopUpperVolume, Vector3.Zero, 0.2f);
        });

        // The test sets no joint on the component, so it must have found the one on its own
        // object.
        Assert.Same(joint, release.joint);
        level.Host.RunSeconds(after);
        // The hand carries the ball down into the volume.
        palm.Transform.Position = new Vector3(0f, 0.4f, 0f);
        // Palm and ball are both moved, keeping the 0.4 m between them at which they were joined;
        // moving one alone would leave the joint to drag the ball off the volume.
        ball.GetComponent<Rigidbody>()!.Position = Vector3.Zero;
        level.Host.RunFrames(3);

        // Letting go means three things together: the component drops its reference, the sphere
        // turns solid, and the joint itself is gone or broken.
        Assert.Equal(lets, release.joint == null);
        Assert.Equal(lets, !sphere.IsTrigger);
        Assert.Equal(lets, !joint.Alive() || joint.IsBroken);
    }

    [Fact]
    public void A_travelling_hoop_goes_round_its_path_one_lap_in_its_seconds_and_again()
    {
        BasketBallHolderMove hoop = null!;
        using var level = new LevelFixture(b =>
        {
            hoop = b.Object("Hoop").AddComponent<BasketBallHolderMove>();
            var points = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), Vector3.Zero };
            hoop.movePaths = points.Select((p, i) =>
            {
                var point = b.Object("Point" + i);
                point.Transform.Position = p;
                return point.Transform;
            }).ToArray();
            // Despite its name, moveSpeed is the time of one lap in seconds: a larger value makes
            // the hoop slower.
            hoop.moveSpeed = 3f;
        });

        // Three sides of a lap, 1 + 1 + 1.41 long, at an even speed.
        float perMetre = 3f / (2f + MathF.Sqrt(2f));
        // A lap of 3.41 m in 3 s gives about 0.88 s a metre, so one such wait ends at the first
        // point and two at the second.
        level.Host.RunSeconds(perMetre);
        Assert.True(Vector3.Distance(hoop.Transform.Position, new Vector3(1f, 0f, 0f)) < 0.05f, $"at {hoop.Transform.Position}");
        level.Host.RunSeconds(perMetre);
        Assert.True(Vector3.Distance(hoop.Transform.Position, new Vector3(1f, 1f, 0f)) < 0.05f, $"at {hoop.Transform.Position}");
        // One whole lap takes the hoop down the diagonal to the origin and round to the same
        // point, which shows that it does not stop at the last point of its path.
        level.Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(hoop.Transform.Position, new Vector3(1f, 1f, 0f)) < 0.05f, $"a lap later at {hoop.Transform.Position}");
    }
}
