/*
 * A ball playing the hand is moved among bills, a hold point on the hand and an exit volume, and
 * the tests read the marks left on a guard's arm. Build fills a Table and points the bills and the
 * exit at the same arm, because they work through its state. Taking a bill sets IsCarry on the arm
 * and isGet and carryDollar on the exit; leaving the exit volume with it adds one to
 * DollarCurrentNumber and clears both flags. Setting IsDead on the arm stops both taking and
 * counting.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>Bills snatched past a guard's arm: taken one at a time, delivered through the exit, dropped when the arm is cut.</summary>
public sealed class DollarTests
{
    private static readonly Vector3 Away = new(3f, 0f, 0f);
    private static readonly Vector3 ExitAt = new(-2f, 0f, 0f);

    /// <summary>A guard's arm stand-in: only the three marks the bills read and write.</summary>
    private sealed class Arm : Component, IDollarGuard
    {
        /// <summary>
        /// Set straight from a test. The bills react in later frames, so frames must be run before
        /// their state is checked.
        /// </summary>
        public bool IsDead { get; set; }

        public bool IsCarry { get; set; }

        public int DollarCurrentNumber { get; set; }
    }

    /// <summary>
    /// Holds what Build creates, and is empty until the level's callback has run. Hold is the point
    /// on the hand where a taken bill comes to rest.
    /// </summary>
    private sealed class Table
    {
        public Arm Arm = null!;
        public Dollar[] Bills = null!;
        public DollarExit Exit = null!;
        public GameObject Hand = null!;
        public Transform Hold = null!;
    }

    private static LevelFixture Build(Table t, int bills = 2)
    {
        return new LevelFixture(b =>
        {
            t.Arm = b.Object("LeftArm").AddComponent<Arm>();
            t.Hand = LevelFixture.Ball(b, GameNames.Hand, Away, 0.05f, GameNames.HandTag);
            t.Hand.AddComponent<HandController>();
            var hold = b.Object("HoldPoint");
            hold.Transform.SetParent(t.Hand.Transform, false);
            // The hold point sits 0.1 above the hand's centre as its child, so it moves along with
            // the hand.
            hold.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            hold.AddComponent<DollarTransform>();
            t.Hold = hold.Transform;
            t.Exit = LevelFixture.Volume(b, "Exit", ExitAt, 0.6f).AddComponent<DollarExit>();
            t.Exit.leftArm = t.Arm.GameObject;
            t.Bills = new Dollar[bills];
            for (int i = 0; i < bills; i++)
            {
                var bill = b.Object("Dollar" + i);
                // The bills lie at x = 0, 1 and so on, and each is 0.3 long, so a hand placed on
                // one does not touch its neighbour.
                bill.Transform.Position = new Vector3(i, 0f, 0f);
                bill.Transform.LocalScale = new Vector3(0.3f, 0.02f, 0.15f);
                var body = bill.AddComponent<Rigidbody>();
                body.UseGravity = false;
                // A lying bill is only a trigger. The delivery test later looks for a solid box on
                // the dropped bill, which therefore has to come from the drop.
                bill.AddComponent<BoxCollider>().IsTrigger = true;
                var d = bill.AddComponent<Dollar>();
                d.leftArm = t.Arm.GameObject;
                d.dollarExit = t.Exit;
                d.dollarTransform = hold.Transform;
                t.Bills[i] = d;
            }
        });
    }

    [Fact]
    public void The_hand_takes_one_bill_at_a_time_and_it_settles_into_the_hold_point()
    {
        var t = new Table();
        using var level = Build(t);
        level.MoveTo(t.Hand, t.Bills[0].Transform.Position);
        // Gives the bill time to glide into the hold point, which is then checked to a thousandth
        // of a unit.
        level.Host.RunSeconds(0.6);

        var first = t.Bills[0];
        Assert.True(first.isCatch && t.Arm.IsCarry && t.Exit.isGet);
        Assert.Same(first, t.Exit.carryDollar);
        Assert.True(first._rigid!.IsKinematic);
        // The taken bill becomes a child of the hand itself, next to the hold point and not under
        // it.
        Assert.Same(t.Hold.Parent, first.Transform.Parent);
        Assert.True(Vector3.Distance(first.Transform.Position, t.Hold.Position) < 1e-3f);
        Assert.Contains(HapticKind.RigidImpact, level.Haptics.Played);

        // The hand still carries the first bill, so touching the second must not take it.
        level.MoveTo(t.Hand, t.Bills[1].Transform.Position);
        Assert.False(t.Bills[1].isCatch);
    }

    [Fact]
    public void Leaving_the_exit_with_a_bill_counts_it_drops_it_and_frees_the_hand_for_the_next()
    {
        var t = new Table();
        using var level = Build(t);
        level.MoveTo(t.Hand, t.Bills[0].Transform.Position);
        level.MoveTo(t.Hand, ExitAt);
        // Delivery is counted on the way out of the volume, not on entering, so the hand has to
        // move on 2 units above the exit.
        level.MoveTo(t.Hand, ExitAt + new Vector3(0f, 2f, 0f));

        Assert.Equal(1, t.Arm.DollarCurrentNumber);
        Assert.False(t.Arm.IsCarry || t.Exit.isGet);
        var dropped = t.Bills[0];
        Assert.False(dropped._rigid!.IsKinematic);
        Assert.Contains(dropped.GetComponents<BoxCollider>(), c => !c.IsTrigger);

        // Leaving again with nothing carried counts nothing; the delivered bill cannot be taken twice.
        level.MoveTo(t.Hand, ExitAt);
        // This is a second exit with IsCarry already cleared, so the number has to stay at 1.
        level.MoveTo(t.Hand, Away);
        Assert.Equal(1, t.Arm.DollarCurrentNumber);
        level.MoveTo(t.Hand, t.Bills[1].Transform.Position);
        // Taking the second bill proves that the delivery really cleared the marks that block a
        // new catch.
        Assert.True(t.Bills[1].isCatch);
    }

    [Fact]
    public void A_cut_arm_drops_the_carried_bill_counts_nothing_more_and_lets_no_bill_be_taken()
    {
        var t = new Table();
        using var level = Build(t);
        level.MoveTo(t.Hand, t.Bills[0].Transform.Position);
        // The arm is cut while the first bill is held. Both bills must get deadFlag, including the
        // one that was not touched, and that flag goes with the refusal checked at the end.
        t.Arm.IsDead = true;
        level.Host.RunFrames(2);

        Assert.All(t.Bills, d => Assert.True(d.deadFlag));
        Assert.False(t.Bills[0]._rigid!.IsKinematic);
        Assert.Contains(HapticKind.SoftImpact, level.Haptics.Played);
        level.MoveTo(t.Hand, ExitAt);
        level.MoveTo(t.Hand, Away);
        // The hand has just gone in and out of the exit, but the bill was dropped beforehand, so
        // nothing is counted.
        Assert.Equal(0, t.Arm.DollarCurrentNumber);
        level.MoveTo(t.Hand, t.Bills[1].Transform.Position);
        Assert.False(t.Bills[1].isCatch);
    }

    [Fact]
    public void The_hold_point_rides_on_its_target()
    {
        DollarTransform hold = null!;
        GameObject target = null!;
        using var level = new LevelFixture(b =>
        {
            target = b.Object("Palm");
            hold = b.Object("Hold").AddComponent<DollarTransform>();
            hold.targetTransform = target.Transform;
        });
        // Three different coordinates and a turn about Y make a swapped axis or a rotation that
        // was not copied show up after a single frame.
        target.Transform.Position = new Vector3(1f, 2f, 3f);
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        level.Host.RunFrame();
        Assert.Equal(target.Transform.Position, hold.Transform.Position);
        Assert.True(Quaternion.Dot(target.Transform.Rotation, hold.Transform.Rotation) > 0.9999f);
    }
}
