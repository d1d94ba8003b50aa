/*
 * Covers ropes being cut by marked colliders and what follows from the cut. The first test checks
 * the contact filter by itself, on a bare solver. The others build a room with a hanging rope, let
 * it settle, move a collider onto it and look at the outcome. A RopeCollider's thickness doubles
 * as the marker that says which script reacts to it. BuildThief supplies the larger rig shared by
 * the last two tests.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Ropes;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.RopeLaser;

public sealed class RopeCuttingTests
{
    /// <summary>
    /// The distance limit is exclusive at 0.01, and a negative distance, meaning overlap, still
    /// counts. The thickness must match the marker, sign included: 0.1001 against 0.1 is already
    /// refused, while -0.1 against -0.1 is accepted.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.1f, 0.1f, true)]
    [InlineData(-0.02f, 0.1f, 0.1f, true)]
    [InlineData(0.0099f, 0.1f, 0.1f, true)]
    [InlineData(0.01f, 0.1f, 0.1f, false)]
    [InlineData(0.0f, 0.1001f, 0.1f, false)]
    [InlineData(0.0f, 0f, 0.1f, false)]
    [InlineData(0.0f, -0.1f, 0.1f, false)]
    [InlineData(0.0f, -0.1f, -0.1f, true)]
    [InlineData(0.0f, 0.1f, -0.1f, false)]
    public void A_contact_counts_only_when_touching_the_collider_that_carries_the_marker(float distance, float thickness, float marker, bool qualifies)
    {
        var solver = new RopeSolver();
        // This entry with another thickness comes first, so a filter that ignored the contact's
        // collider index and read the first entry would fail the matching rows.
        solver.Colliders.Add(new RopeColliderEntry(new SphereShape(), 0.5f, null));
        int index = solver.Colliders.Add(new RopeColliderEntry(new SphereShape(), thickness, null));

        Assert.Equal(qualifies, RopeContacts.Qualifies(solver, new RopeContact(distance, 3, index, Vector3.Zero, Vector3.UnitY), marker));
        // An index beyond the registered colliders must give false and not throw.
        Assert.False(RopeContacts.Qualifies(solver, new RopeContact(distance, 3, index + 5, Vector3.Zero, Vector3.UnitY), marker));
    }

    private static readonly Vector3 RopeTop = new(0f, 2.5f, 0f);

    /// <summary>
    /// Only the cutter's own marker may cut. A near value such as 0.11, or the marker that belongs
    /// to the thief's rope, must leave the rope whole and the bird where it is.
    /// </summary>
    [Theory]
    [InlineData(CutRope.Marker, true)]
    [InlineData(0.11f, false)]
    [InlineData(HandRopeCollision.Marker, false)]
    public void Scissors_touching_the_bird_rope_cut_it_and_the_bird_looks_round_and_flies_off(float thickness, bool cuts)
    {
        // The builder callback assigns these before any test step reads them.
        CutRope cutter = null!;
        GameObject scissors = null!, bird = null!;
        Transform sky = null!;
        using var room = HeistRoom.Enter(b =>
        {
            var (solver, _) = HeistRoom.HangingRope(b, "BirdRope", RopeTop, 1f);
            cutter = solver.GameObject.AddComponent<CutRope>();
            bird = b.Object("Bird");
            bird.Transform.Position = RopeTop - new Vector3(0f, 1.2f, 0f);
            cutter.bird = bird;
            cutter.lookTarget = b.Object("Look").Transform;
            cutter.lookTarget.Position = bird.Transform.Position + new Vector3(1f, 0f, 0f);
            sky = b.Object("Sky").Transform;
            sky.Position = new Vector3(-2f, 4f, 1f);
            cutter.flyTarget = sky;
            scissors = LevelFixture.Ball(b, "Scissors", new Vector3(2f, 2f, 0f), radius: 0.06f, trigger: true);
            scissors.AddComponent<RopeCollider>().thickness = thickness;
        });
        room.Run(0.5);
        // Takes the scissors from two units to the side onto the rope, half a unit below its top.
        room.MoveTo(scissors, RopeTop - new Vector3(0f, 0.5f, 0f));
        room.Run(0.1);

        Assert.Equal(cuts, cutter.cutted);
        Assert.Equal(cuts, cutter.rope!.Elements.Any(e => e.Torn));
        // Allows time for the whole sequence of look, turn and flight; the bird must end within
        // 0.01 of its target.
        room.Run(3.2);
        Assert.Equal(cuts, room.Won);
        Assert.Equal(cuts, Vector3.Distance(bird.Transform.Position, sky.Position) < 0.01f);
        if (cuts)
        {
            // Last turned to face the sky before it flew there.
            var toSky = Vector3.Normalize(sky.Position - (RopeTop - new Vector3(0f, 1.2f, 0f)));
            // The direction is measured from the bird's starting place, since by now it has
            // reached the sky point and the vector from there would be almost zero.
            Assert.True(Vector3.Dot(bird.Transform.Forward, toSky) > 0.99f);
        }
    }

    /// <summary>The thief's rig: a holder body up top, the hand on the rope's end, a fan and the diamond below.</summary>
    private sealed class Thief
    {
        public HandRopeCollision Rope = null!;
        public RopeHolder Holder = null!;
        public Rigidbody HolderBody = null!;
        public Rigidbody Hand = null!;
        public GameObject Fan = null!;
        public DiamondTouch Diamond = null!;
        public MoveIK Handle = null!;
    }

    /// <summary>
    /// Builds the thief's rig. With holderFixed the holder is kinematic, so the fan test works with
    /// a holder that stays in place while the rope settles; otherwise it can slide up and down.
    /// </summary>
    private static HeistRoom BuildThief(out Thief thief, bool holderFixed = false)
    {
        var s = new Thief();
        var room = HeistRoom.Enter(b =>
        {
            var holder = b.Object("Holder");
            holder.Transform.Position = RopeTop;
            s.HolderBody = holder.AddComponent<Rigidbody>();
            // Clearing the one flag from FreezeAll leaves vertical movement as the only freedom,
            // with no sideways drift or rotation.
            s.HolderBody.Constraints = RigidbodyConstraints.FreezeAll & ~RigidbodyConstraints.FreezePositionY;
            // Gravity starts off, so the later check that it is on shows that something switched
            // it at run time.
            s.HolderBody.UseGravity = false;
            s.HolderBody.IsKinematic = holderFixed;
            s.Holder = holder.AddComponent<RopeHolder>();
            var (solver, rope) = HeistRoom.HangingRope(b, "ThiefRope", RopeTop, 1f);
            rope.startBody = s.HolderBody;
            s.Handle = b.Object("Handle").AddComponent<MoveIK>();
            var hand = LevelFixture.Ball(b, GameNames.Hand, RopeTop - new Vector3(0f, 1f, 0f), tag: GameNames.HandTag);
            s.Hand = hand.GetComponent<Rigidbody>()!;
            hand.AddComponent<ThiefHandController>();
            s.Rope = solver.GameObject.AddComponent<HandRopeCollision>();
            s.Rope.hand = s.Hand;
            s.Fan = LevelFixture.Ball(b, "Fan", new Vector3(2f, 2f, 0f), radius: 0.08f, trigger: true);
            s.Fan.AddComponent<RopeCollider>().thickness = HandRopeCollision.Marker;
            var gem = LevelFixture.Ball(b, "Diamond", new Vector3(2f, 0.5f, 0f), radius: 0.08f);
            gem.GetComponent<Rigidbody>()!.IsKinematic = false;
            s.Diamond = gem.AddComponent<DiamondTouch>();
        });
        thief = s;
        return room;
    }

    [Fact]
    public void The_rope_torn_by_the_fan_drops_the_thief_and_loses_after_a_second()
    {
        using var room = BuildThief(out var thief, holderFixed: true);
        // The rig never assigns these two fields, so the rope script must have found the holder
        // and its body during start-up.
        Assert.Same(thief.Holder, thief.Rope.holder);
        Assert.Same(thief.HolderBody, thief.Rope.holderRigidbody);
        room.Run(0.5);
        room.MoveTo(thief.Fan, RopeTop - new Vector3(0f, 0.4f, 0f));
        room.Run(0.1);

        Assert.True(thief.Rope.cutted);
        Assert.False(thief.Holder.Enabled);
        Assert.Equal(10f, thief.HolderBody.Mass);
        Assert.Equal(5f, thief.HolderBody.Drag);
        Assert.False(thief.Hand.IsKinematic);
        Assert.False(thief.Hand.DetectCollisions);
        Assert.Equal(HandRopeCollision.TornCompliance, thief.Rope.rope!.stretchCompliance);
        // The two waits bracket the one-second delay: about 0.8 seconds after the fan is moved the
        // level is still open, and at about 1.3 it is lost.
        room.Run(0.7);
        Assert.False(room.Lost);
        room.Run(0.5);
        Assert.True(room.Lost);
    }

    /// <summary>
    /// Runs one rig through three states in order: handle free, handle held, diamond taken. The
    /// handle has to be let go before the last one, so that the hand's new mass is seen without the
    /// hold in force.
    /// </summary>
    [Fact]
    public void The_holder_is_pushed_down_while_the_handle_is_held_and_hauls_hard_once_the_diamond_is_taken()
    {
        using var room = BuildThief(out var thief);
        room.Run(0.2);
        Assert.True(thief.HolderBody.UseGravity);
        Assert.Equal(RopeHolder.LooseDrag, thief.HolderBody.Drag);

        thief.Handle.isCatch = true;
        room.Run(0.3);
        Assert.False(thief.HolderBody.UseGravity);
        Assert.Equal(RopeHolder.HeldDrag, thief.HolderBody.Drag);
        // Gravity is off while the handle is held, so this downward speed has to be kept up by the
        // holder's push against the drag.
        Assert.True(thief.HolderBody.Velocity.Y < -0.1f);

        thief.Handle.isCatch = false;
        room.MoveTo(thief.Hand.GameObject, thief.Diamond.Transform.Position + new Vector3(0f, 0.1f, 0f));
        room.Run(0.2);
        Assert.True(thief.Diamond.touched);
        Assert.Same(thief.Hand.Transform, thief.Diamond.Transform.Parent);
        // Once taken, the diamond has no body of its own and moves as a child of the hand.
        Assert.Null(thief.Diamond.GetComponent<Rigidbody>());
        Assert.False(thief.Hand.IsKinematic);
        Assert.Equal(RopeHolder.CarryMass, thief.Hand.Mass);
        room.Run(3);
        Assert.True(room.Won);
    }
}
