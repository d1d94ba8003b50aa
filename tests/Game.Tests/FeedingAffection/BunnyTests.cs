/*
 * Drops a tagged hand onto a small bunny rig and checks, with one set of assertions for both
 * outcomes, whether the catch took place. The fixture's callback builds the rig and fills the
 * locals, which the test then reads, so nothing may use them before the fixture is constructed.
 * Most assertions compare a state with the expected flag or its negation, so a row expecting no
 * catch proves that nothing changed. The caught row goes on to drag the hand away and checks that
 * the egg keeps to the grip.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FeedingAffection;

/// <summary>The bunny running with an egg: caught by the hand, it goes limp and the egg stays fixed in the grip.</summary>
public sealed class BunnyTests
{
    /// <summary>
    /// About 5.2 units from the origin, so the hand starts well clear of the bunny's trigger and
    /// touches it only once the test moves it.
    /// </summary>
    private static readonly Vector3 Away = new(3f, 3f, 3f);

    [Theory]
    [InlineData(GameNames.HandTag, true)]
    [InlineData(GameNames.ArmTag, false)]
    [InlineData("Untagged", false)]
    public void The_hand_that_catches_the_bunny_takes_its_egg(string tag, bool caught)
    {
        Bunny bunny = null!;
        GameObject hand = null!, running = null!, ears = null!, limp = null!, egg = null!;
        Transform grip = null!;
        HwRunner runner = null!;
        Animator animator = null!;
        using var level = new LevelFixture(b =>
        {
            var runnerRoot = b.Object("BunnyRunner");
            animator = runnerRoot.AddComponent<Animator>();
            runner = runnerRoot.AddComponent<HwRunner>();
            running = b.Object("AnimatedBunny");
            running.Transform.SetParent(runnerRoot.Transform, false);
            ears = b.Object("Ears");
            ears.Transform.SetParent(running.Transform, false);
            limp = LevelFixture.Ball(b, "RagdollBunny", new Vector3(0f, -1f, 0f), 0.1f);
            limp.SetActive(false);
            egg = b.Object("RagdollEgg");
            // Starts half a unit to the side, outside the 0.3 trigger volume, so the egg can reach
            // the grip only by being put there.
            egg.Transform.Position = new Vector3(0.5f, 0f, 0f);
            egg.AddComponent<Rigidbody>().UseGravity = false;
            egg.AddComponent<SphereCollider>().Radius = 0.04f;

            hand = b.Object(GameNames.Hand);
            hand.Tag = tag;
            hand.Transform.Position = Away;
            var body = hand.AddComponent<Rigidbody>();
            // Kinematic, so the hand goes exactly where the test moves it and the weight of a
            // jointed egg cannot pull it off course.
            body.IsKinematic = true;
            hand.AddComponent<CapsuleCollider>();
            grip = b.Object("EggGrip").Transform;
            grip.SetParent(hand.Transform, false);
            grip.LocalPosition = new Vector3(0f, 0.05f, 0f);

            var trigger = LevelFixture.Volume(b, "BunnyTrigger", Vector3.Zero, 0.3f);
            trigger.Transform.SetParent(runnerRoot.Transform, true);
            bunny = trigger.AddComponent<Bunny>();
            bunny.ragdollBunny = limp;
            bunny.ragdollEgg = egg;
            bunny.animationBunny = running;
            bunny.ears = ears;
            bunny.bunny = runnerRoot;
            bunny.eggTrans = grip;
            bunny.handRb = body;
        });

        level.MoveTo(hand, Vector3.Zero);

        Assert.Equal(!caught, running.ActiveSelf);
        Assert.Equal(!caught, ears.ActiveSelf);
        Assert.Equal(!caught, animator.Enabled);
        Assert.Equal(!caught, runner.Enabled);
        Assert.Equal(caught, limp.ActiveSelf);
        Assert.Equal(!caught, bunny.GameObject.ActiveSelf);
        Assert.Equal(!caught, hand.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(caught, egg.Transform.Parent == grip);
        // Without a joint the left side is null, which does not equal the hand's body, so the
        // uncaught rows pass only when no joint ties the egg to the hand.
        Assert.Equal(caught, egg.GetComponent<FixedJoint>()?.ConnectedBody == hand.GetComponent<Rigidbody>());
        if (caught)
        {
            // The egg goes where the hand goes.
            var body = hand.GetComponent<Rigidbody>()!;
            for (int i = 1; i <= 30; i++)
            {
                // One step a frame along a diagonal: i of 1 gives (-0.033, 0.033, 0) and i of 30
                // gives (-1, 1, 0). Dividing by 30f keeps the division in floating point; with
                // integers the first 29 steps would all be zero.
                body.MovePosition(new Vector3(-i / 30f, i / 30f, 0f));
                level.Host.RunFrame();
            }

            // Lets the joint settle after the hand has stopped, because the 0.02 tolerance is
            // meant for the egg at rest and not for its lag in motion.
            level.Host.RunFrames(120);
            Assert.True(Vector3.Distance(egg.Transform.Position, grip.Position) < 0.02f, $"egg at {egg.Transform.Position}, grip at {grip.Position}");
        }
    }
}
