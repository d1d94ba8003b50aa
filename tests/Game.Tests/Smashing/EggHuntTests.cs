/*
 * The egg hunt is tested at two sizes. The paws and the basket each get a small fixture in which
 * joints, counters and shown goals are read directly. The last test loads the whole scene through
 * SceneHand, waits behind the start panel, starts the game and then steers the hand by pressing
 * and dragging at screen positions, so the catch comes about through play and not through a direct
 * call.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Scenes.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The egg hunt: the limp bunny's paws letting go in turn, the basket's count, and the scene played by a mouse's moves.</summary>
public sealed class EggHuntTests
{
    /// <summary>Seconds after the limp bunny shows, and which paws still hold the egg.</summary>
    [Theory]
    [InlineData(0.5, true, true)]
    [InlineData(1.3, false, true)]
    [InlineData(2.3, false, false)]
    public void The_paws_let_go_of_the_egg_one_after_the_other(double seconds, bool leftHolds, bool rightHolds)
    {
        GameObject left = null!, right = null!;
        using var level = new LevelFixture(s =>
        {
            var egg = LevelFixture.Ball(s, "Egg", new Vector3(0f, 1f, 0f));
            left = LevelFixture.Ball(s, "LeftPaw", new Vector3(-0.1f, 1f, 0f));
            right = LevelFixture.Ball(s, "RightPaw", new Vector3(0.1f, 1f, 0f));
            foreach (var paw in new[] { left, right })
            {
                // Each paw carries its own joint to the same egg, so the paws can let go
                // separately. A paw has let go once its joint component is gone, which the two
                // checks below read as null.
                paw.AddComponent<FixedJoint>().ConnectedBody = egg.GetComponent<Rigidbody>();
            }

            var physical = s.Object("RagdollBunny").AddComponent<PhysicalEgg>();
            physical.bunnyLH = left;
            physical.bunnyRH = right;
        });

        // The three rows sample either side of each release: the left paw lets go between 0.5 and
        // 1.3 s, the right one between 1.3 and 2.3 s.
        level.Host.RunSeconds(seconds);
        Assert.Equal(leftHolds, left.GetComponent<FixedJoint>() != null);
        Assert.Equal(rightHolds, right.GetComponent<FixedJoint>() != null);
    }

    [Fact]
    public void The_basket_shows_each_egg_it_takes_and_the_second_wins()
    {
        EggHuntBasketTrigger basket = null!;
        GameObject first = null!, second = null!, stranger = null!;
        using var level = new LevelFixture(s =>
        {
            basket = LevelFixture.Volume(s, "Basket", Vector3.Zero).AddComponent<EggHuntBasketTrigger>();
            basket.goalEgg1 = s.Object("Goal1");
            basket.goalEgg2 = s.Object("Goal2");
            // The goal eggs start hidden, so seeing them active later can only be the basket's
            // doing.
            basket.goalEgg1.SetActive(false);
            basket.goalEgg2.SetActive(false);
            first = LevelFixture.Ball(s, "Egg0", new Vector3(3f, 0f, 0f), tag: EggHuntBasketTrigger.EggTag);
            second = LevelFixture.Ball(s, "Egg1", new Vector3(-3f, 0f, 0f), tag: EggHuntBasketTrigger.EggTag);
            // The pebble lacks the egg tag, so entering the basket must leave the counter at 0.
            stranger = LevelFixture.Ball(s, "Pebble", new Vector3(0f, 3f, 0f));
        });

        level.MoveTo(stranger, Vector3.Zero);
        Assert.Equal(0, basket.counter);
        level.MoveTo(first, Vector3.Zero);
        Assert.Equal(1, basket.counter);
        Assert.True(basket.goalEgg1!.ActiveSelf);
        // The egg that was taken is hidden while its goal egg is shown in its place. One egg must
        // not end the level yet.
        Assert.False(first.ActiveSelf);
        Assert.False(level.Camera.isEnd);
        level.MoveTo(second, Vector3.Zero);
        level.Host.RunFrames(3);
        Assert.True(basket.goalEgg2!.ActiveSelf);
        Assert.True(level.Camera.isEnd);
    }

    [Fact]
    public void The_hand_held_in_a_bunny_s_way_comes_away_with_its_egg_and_the_bunny_drops_off()
    {
        using var run = new SceneHand(SmashingRows.EggHunt);
        var h = SceneHandles.Find<EggHuntHandles>()!;
        // A second passes with the start panel still up, and no bunny may be caught in that time.
        run.Host.RunSeconds(1);
        Assert.All(h.Bunnies, b => Assert.True(b.GameObject.ActiveSelf, "a bunny was caught behind the start panel"));
        run.Start();
        // The hand waits halfway between the two ends of the first bunny's run, raised by 0.12, so
        // the bunny has to come past it.
        var lane = Vector3.Lerp(h.Runners[0].righttTarget!.Position, h.Runners[0].leftTarget!.Position, 0.5f) + new Vector3(0f, 0.12f, 0f);
        // The press lands where the hand already is, so the drag that follows begins without a
        // jump.
        run.Press(run.OnScreen(run.Hand.Position));
        run.Drag(run.OnScreen(lane), 0.6f);
        // The wait is capped at 240, four seconds' worth at 60 frames a second, so a missed bunny
        // fails the test instead of hanging it.
        run.Host.RunUntil(() => !h.Bunnies[0].GameObject.ActiveSelf, 60 * 4);
        Assert.True(h.Eggs[0].ActiveInHierarchy, "no egg in the hand");
        // The egg is checked again 2.5 s later, to show that it is held and did not merely appear
        // near the hand.
        run.Host.RunSeconds(2.5);
        Assert.True(Vector3.Distance(h.Eggs[0].Transform.Position, run.Hand.Position) < 0.3f, "the egg did not stay in the hand");
    }
}
