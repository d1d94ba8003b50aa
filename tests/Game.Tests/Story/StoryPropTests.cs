/*
 * Tests single story props in small levels built for the purpose, without running a whole chapter.
 * A test builds its objects in a LevelFixture callback, moves a ring, hand or drop into contact,
 * runs the level for a while and reads the prop's state. Receiver and BirthdayTable build the
 * setups that several tests share, and Slide supplies the steady rubbing for the match tests. Many
 * checks are taken at two moments, one before an effect is due and one after, so changing a
 * duration in a prop can break them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Story;

/// <summary>The story props on their own: what seats a ring, what ends a slap, what strikes a match.</summary>
public class StoryPropTests
{
    /// <summary>
    /// A parking place well clear of the props near the origin, so that a body starts without
    /// contact and a later move makes a fresh one.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    /// <summary>Slides its body along x at a set speed every physics step.</summary>
    private sealed class Slide : Component
    {
        public float speed;

        /// <summary>
        /// Setting x anew each step keeps friction from slowing the body. Y is kept so that gravity
        /// still presses it onto the surface, and z is zeroed to hold a straight line.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(speed, body.Velocity.Y, 0f);
        }
    }

    private static Story5SignalReciver Receiver(Engine.Scenes.SceneBuilder b, bool accept)
    {
        var go = b.Object("SignalReciver");
        var receiver = go.AddComponent<Story5SignalReciver>();
        receiver.isAccept = accept;
        // The entries lie within the 40 long timeline. 14, the fourth one, is where the tests
        // below expect the play head to land once a ring is seated or hits the floor.
        receiver.DeltaTimes = new double[] { 3, 8, 12, 14, 20, 0, 30 };
        var director = go.AddComponent<Director>();
        director.Timeline = new Timeline { Duration = 40 };
        director.PlayOnStart = false; // the play head stays where the test and the receiver put it
        receiver.playableDirector = director;
        return receiver;
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void A_lingering_ring_is_seated_once_and_only_after_a_yes(bool accept, bool ordinaryLevel, bool seated)
    {
        // These are assigned inside the builder callback, which the fixture has to run before the
        // test can use them; null! only quiets the compiler until then.
        LevelMiddle seat = null!;
        Story5SignalReciver receiver = null!;
        GameObject ring = null!;
        using var level = new LevelFixture(b =>
        {
            receiver = Receiver(b, accept);
            var finger = LevelFixture.Volume(b, "RingFinger", Vector3.Zero, 0.3f);
            seat = finger.AddComponent<LevelMiddle>();
            var mark = b.Object("RingSeat", finger.Transform);
            mark.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            seat.ringTransform = mark.Transform;
            seat.isMerryRing = !ordinaryLevel;
            // An ordinary level has no receiver on the seat, so there the seat must end the level
            // itself. In the story the receiver takes the ending instead.
            seat.signalReciver = ordinaryLevel ? null : receiver;
            ring = LevelFixture.Ball(b, GameNames.Ring, Away);
        });
        seat.mainCamera = level.Camera;
        // Starting at 16 makes both outcomes visible: a seated story ring pulls the play head to
        // 14, and in the other cases it stays at 16 because the director is not playing.
        receiver.playableDirector!.Time = 16;

        level.MoveTo(ring, Vector3.Zero, 30);

        Assert.Equal(seated, seat.IsSeated);
        // A seated ring is kinematic with its collider off, so physics can neither drop it nor
        // knock it away.
        Assert.Equal(seated, ring.GetComponent<Rigidbody>()!.IsKinematic && !ring.GetComponent<SphereCollider>()!.Enabled);
        Assert.Equal(seated && !ordinaryLevel, receiver.isGameEnd);
        Assert.Equal(seated && !ordinaryLevel ? 14 : 16, receiver.playableDirector.Time, 3);
        level.Host.RunSeconds(1.1);
        // The camera's end flag is read only after 1.1 seconds and is set only for the ordinary
        // level; the story ring ends through the receiver alone.
        Assert.Equal(seated && ordinaryLevel, level.Camera.isEnd);
    }

    [Fact]
    public void A_ring_bouncing_out_of_the_floor_area_and_back_ends_the_slap_once()
    {
        Story5SignalReciver receiver = null!;
        Story5FalseTrigger floor = null!;
        GameObject ring = null!;
        using var level = new LevelFixture(b =>
        {
            receiver = Receiver(b, accept: false);
            floor = LevelFixture.Volume(b, "FloorTrigger", Vector3.Zero, 1f).AddComponent<Story5FalseTrigger>();
            floor.signalReciver = receiver;
            ring = LevelFixture.Ball(b, GameNames.Ring, Away);
        });

        level.MoveTo(ring, Vector3.Zero);
        Assert.True(floor.IsEnd);
        Assert.Equal(14, receiver.playableDirector!.Time, 3);

        // Moved off 14 on purpose: if the second landing ended the slap again, the play head would
        // jump back from 20 and the last check would show it.
        receiver.playableDirector.Time = 20;
        level.MoveTo(ring, Away);
        level.MoveTo(ring, Vector3.Zero);
        Assert.Equal(20, receiver.playableDirector.Time, 3);
    }

    [Theory]
    [InlineData(1.5f, 1.2, 0)]
    [InlineData(3f, 0.3, 1)]
    [InlineData(3f, 1.15, 5)]
    public void Only_fast_rubbing_strikes_one_count_per_fifth_of_a_second_and_five_light_the_match(float speed, double seconds, int strikes)
    {
        // Strikes follow the rubbing time divided by 0.2 and rounded down: 0.3 s gives 1 and 1.15
        // s gives 5, from 5.75. At speed 1.5 nothing counts even after 1.2 s, so the speed limit
        // lies between 1.5 and 3.
        Story3MatchBox box = null!;
        GameObject fire = null!, hand = null!;
        using var level = new LevelFixture(b =>
        {
            var boxObject = b.Object("MatchBox");
            boxObject.Transform.Position = new Vector3(0f, 0f, 0f);
            // The box reaches from x -20 to 20 with its top at y 0.05. The hand, 0.1 high and
            // centred at y 0.1, starts right on it at x -15 and stays on it: 1.15 s at speed 3
            // only brings it to about -11.5.
            boxObject.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 1f);
            box = boxObject.AddComponent<Story3MatchBox>();
            fire = b.Object("Fire");
            fire.SetActive(false);
            box.fire = fire;
            hand = b.Object(GameNames.Hand);
            hand.Transform.Position = new Vector3(-15f, 0.1f, 0f);
            var body = hand.AddComponent<Rigidbody>();
            body.UseGravity = true;
            hand.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
        });
        level.Host.RunFrames(20); // settle onto the box

        // Added only after the settling frames, so the measured seconds begin with the rubbing.
        var slide = hand.AddComponent<Slide>();
        slide.speed = speed;
        level.Host.RunSeconds(seconds);

        Assert.Equal(strikes, box.colCurrentCount);
        Assert.Equal(strikes >= box.colMaxCount, fire.ActiveSelf);
    }

    /// <summary>The birthday table: the box he rubs (animated, thin and long), the cake away to the left, the tip label.</summary>
    private static (LevelFixture Level, Story3MatchBox Box, GameObject Hand, GameObject Spark) BirthdayTable()
    {
        Story3MatchBox box = null!;
        GameObject hand = null!, spark = null!, tip = null!;
        var level = new LevelFixture(b =>
        {
            var boxObject = b.Object("MatchBox");
            boxObject.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 1f);
            boxObject.AddComponent<Animator>();
            box = boxObject.AddComponent<Story3MatchBox>();
            box.fire = b.Object("Fire");
            box.fire.SetActive(false);
            spark = CandlePropTests.SparkTemplate(b);
            box.fireSpark = spark;
            var cake = LevelFixture.Volume(b, "Cake", new Vector3(-3f, 1f, 2f), 0.2f);
            box.cake = cake.AddComponent<CakeCandle>();
            // Off at first, so that a test can see the fifth strike switch it on.
            box.cake.Enabled = false;
            hand = b.Object(GameNames.Hand);
            hand.Transform.Position = new Vector3(-15f, 0.1f, 0f);
            hand.AddComponent<Rigidbody>().UseGravity = true;
            hand.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
            tip = b.Object("TipText");
            tip.AddComponent<Engine.UI.Text>().Value = "MOVE";
        });
        level.UI.TipText = tip;
        level.Host.RunFrames(20); // settle onto the box
        // The hand is already rubbing when the level is handed back, so strikes start to count as
        // soon as the caller runs it. The caller also has to dispose the level.
        hand.AddComponent<Slide>().speed = 3f;
        return (level, box, hand, spark);
    }

    private static string Tip(LevelFixture level) => level.UI.TipText!.GetComponent<Engine.UI.Text>()!.Value;

    [Fact]
    public void The_fifth_strike_lights_the_match_sends_the_box_away_and_brings_the_cake_in_then_asks_for_the_candle()
    {
        var (level, box, hand, spark) = BirthdayTable();
        using var _ = level;
        var cake = box.cake!;

        // Stops exactly at the fourth strike, to show that nothing but sparks has happened yet:
        // one spark per strike, no flame, animator on, candle off.
        Assert.True(level.Host.RunUntil(() => box.colCurrentCount == 4, 200));
        Assert.False(box.fire!.ActiveSelf);
        Assert.True(box.GetComponent<Animator>()!.Enabled);
        Assert.False(cake.Enabled);
        Assert.Equal(4, CandlePropTests.Sparks(spark).Count);

        Assert.True(level.Host.RunUntil(() => box.colCurrentCount == 5, 30));
        Assert.True(box.fire.ActiveSelf);
        // The animator goes off in the same strike, before the box slides away; left on, it could
        // keep writing the position that the slide has to change.
        Assert.False(box.GetComponent<Animator>()!.Enabled);
        Assert.True(cake.Enabled, "the candle must take the flame from now on");
        Assert.Equal(5, level.Haptics.Played.Count(k => k == Engine.Services.HapticKind.MediumImpact));
        foreach (var copy in CandlePropTests.Sparks(spark))
        {
            Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
            // On the hand's underside where it rubs, somewhere along the stroke so far.
            var at = copy.Transform.Position;
            Assert.InRange(at.Y, -0.01f, 0.2f);
            Assert.InRange(at.Z, -0.1f, 0.1f);
            // The hand started at x -15, so no spark can lie further left. On the right the limit
            // is half the hand's width, 0.05, plus a small margin.
            Assert.InRange(at.X, -15f, hand.Transform.Position.X + 0.06f);
        }

        level.Host.RunSeconds(0.3);
        // After 0.3 s both are under way: the box has left z 0 and the cake has left x -3. The
        // cake moves along x only, so its y and z are still 1 and 2.
        Assert.InRange(box.Transform.Position.Z, 0.5f, 12.5f);
        Assert.InRange(cake.Transform.Position.X, -2.9f, 7.7f);
        Assert.Equal(new Vector2(1f, 2f), new Vector2(cake.Transform.Position.Y, cake.Transform.Position.Z));
        Assert.Equal("MOVE", Tip(level));

        level.Host.RunSeconds(0.4);
        // By 0.7 s the box has arrived but the tip is unchanged. The new tip is expected only at
        // the next look, at 1.1 s, together with the cake in its place.
        Assert.Equal(Story3MatchBox.BoxAwayZ, box.Transform.Position.Z, 3);
        Assert.Equal("MOVE", Tip(level));

        level.Host.RunSeconds(0.4);
        Assert.Equal(Story3MatchBox.CakeInX, cake.Transform.Position.X, 3);
        Assert.Equal("LIGHT\\nTHE CANDLE", Tip(level)); // stored with a backslash: the label's markup breaks the line there
    }

    [Fact]
    public void Every_strike_after_the_fifth_lights_the_match_again()
    {
        var (level, box, hand, _) = BirthdayTable();
        using var __ = level;
        Assert.True(level.Host.RunUntil(() => box.colCurrentCount == 5, 300));
        // Lets the first slides run out; otherwise they could go on moving the box and the cake
        // after they are put back.
        level.Host.RunSeconds(1.2);

        // Put the box back under the rubbing hand, the flame out and the cake home.
        box.fire!.SetActive(false);
        box.Transform.Position = Vector3.Zero;
        box.cake!.Transform.Position = new Vector3(-3f, 1f, 2f);
        level.UI.TipText!.GetComponent<Engine.UI.Text>()!.Value = "MOVE";
        var body = hand.GetComponent<Rigidbody>()!;
        hand.Transform.Position = new Vector3(-12f, 0.1f, 0f);
        // With the box gone the hand had nothing under it, so its falling speed is cleared. Slide
        // sets the speed along x again at the next physics step.
        body.Velocity = Vector3.Zero;
        Assert.True(level.Host.RunUntil(() => box.colCurrentCount == 6, 60));

        // The count went on to 6 without a reset, so the match has to light at five strikes or
        // more, not at exactly five.
        Assert.True(box.fire.ActiveSelf);
        level.Host.RunSeconds(1.1);
        Assert.Equal(Story3MatchBox.BoxAwayZ, box.Transform.Position.Z, 3);
        Assert.Equal(Story3MatchBox.CakeInX, box.cake.Transform.Position.X, 3);
        Assert.Equal(Story3MatchBox.CandleTip, Tip(level));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_slap_frees_his_ring_only_after_a_no(bool accept, bool stays)
    {
        GameObject ring = null!, slap = null!;
        using var level = new LevelFixture(b =>
        {
            var receiver = Receiver(b, accept);
            ring = LevelFixture.Ball(b, GameNames.Ring, new Vector3(0f, 1f, 0f), 0.05f);
            ring.AddComponent<Story5Ring>().signalReciver = receiver;
            slap = b.Object(GameNames.Hand);
            slap.Transform.Position = new Vector3(-0.5f, 1f, 0f);
            var body = slap.AddComponent<Rigidbody>();
            body.UseGravity = false;
            slap.AddComponent<SphereCollider>().Radius = 0.08f;
        });

        // The hand starts 0.5 to the left and covers that in about 0.125 s, so the slap lands
        // early and leaves a freed ring most of the second to fall.
        slap.GetComponent<Rigidbody>()!.Velocity = new Vector3(4f, 0f, 0f);
        level.Host.RunSeconds(1);

        var ringBody = ring.GetComponent<Rigidbody>()!;
        Assert.Equal(stays, ringBody.IsKinematic);
        // The ring starts at height 1. Still above 0.99 means it was held; lower means it was
        // freed and gravity took it.
        Assert.Equal(stays, ring.Transform.Position.Y > 0.99f);
    }

    [Fact]
    public void The_hand_slips_the_boxed_ring_on_and_that_ends_the_ring_segment()
    {
        Story4Ring ring = null!;
        SignTest sign = null!;
        GameObject hand = null!, seat = null!;
        using var level = new LevelFixture(b =>
        {
            var go = b.Object("Sign");
            sign = go.AddComponent<SignTest>();
            var director = go.AddComponent<Director>();
            director.Timeline = new Timeline { Duration = 30 };
            director.PlayOnStart = false;
            sign.playableDirector = director;
            ring = LevelFixture.Volume(b, GameNames.Ring, Vector3.Zero, 0.1f).AddComponent<Story4Ring>();
            ring.sign = sign;
            hand = LevelFixture.Ball(b, GameNames.Hand, Away, 0.05f, GameNames.HandTag);
            seat = b.Object("RingLocation", hand.Transform);
            seat.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            seat.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            ring.RingLocation = seat.Transform;
        });
        // Placed away from gameStart, so that the jump back to it at the end can be seen.
        sign.playableDirector!.Time = 25;

        level.MoveTo(hand, Vector3.Zero);
        Assert.True(ring.isEnd);
        Assert.Same(hand.Transform, ring.Transform.Parent);
        // Touching the ring ends its own part and parents it to the hand at once, but the sign is
        // told later, after the ring has had time to slide to its seat.
        Assert.False(sign.isEndGame);

        level.Host.RunSeconds(0.6);
        Assert.True(sign.isEndGame);
        Assert.Equal(sign.gameStart, sign.playableDirector.Time, 3);
        // The ring hangs under the hand, not under the seat, so its place is compared with the
        // seat in world space.
        Assert.True(Vector3.Distance(seat.Transform.Position, ring.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void The_phone_settles_in_the_hand_and_at_the_ear_he_talks_and_it_wins()
    {
        PeopleFace face = null!;
        GameObject phone = null!, hand = null!, ear = null!, handle = null!;
        Engine.Rendering.MeshRenderer look = null!;
        using var level = new LevelFixture(b =>
        {
            face = b.Object("Face").AddComponent<PeopleFace>();
            phone = LevelFixture.Ball(b, "Phone", Vector3.Zero, 0.05f, trigger: true);
            look = phone.AddComponent<Engine.Rendering.MeshRenderer>();
            // The third material starts black, so that the later check for white in the screen
            // slot shows a change.
            look.Materials = new[] { new Engine.Rendering.Material(), new Engine.Rendering.Material(), new Engine.Rendering.Material(Engine.Core.Color.Black) };
            hand = LevelFixture.Ball(b, GameNames.Hand, Away, 0.05f);
            var seat = b.Object("PhoneLocation", hand.Transform);
            ear = LevelFixture.Volume(b, StoryProps.PhoneTriggerName, new Vector3(0f, 3f, 0f), 0.2f);
            handle = b.Object("MoveIK");
            var pin = b.Object("Pin");
            pin.Transform.Position = new Vector3(1f, 2f, 3f);
            var answer = phone.AddComponent<AnswerPhone>();
            answer.phoneLocation = seat.Transform;
            answer.peopleFace = face;
            answer.MoveIK = handle;
            answer.moveIKLocation = pin.Transform;
            answer.meshRenderer = look;
        });

        // Held long enough for the phone to settle into its seat before its local position is
        // measured. Being in the hand must not start the talk; only the ear does.
        level.MoveTo(hand, Vector3.Zero, 40);
        Assert.Equal("PhoneLocation", phone.Transform.Parent!.Name);
        Assert.True(phone.Transform.LocalPosition.Length() < 1e-3f);
        Assert.False(face.isTalk);

        level.MoveTo(hand, new Vector3(0f, 3f, 0f), 3);
        Assert.True(face.isTalk);
        Assert.Equal(Engine.Core.Color.White, look.GetDrawnMaterial(AnswerPhone.ScreenSlot).Color);
        // The handle is pushed off its pin and must be back one frame later: once he talks, the
        // phone keeps putting it there, whatever else moves it.
        handle.Transform.Position = Vector3.Zero;
        level.Host.RunFrame();
        Assert.Equal(new Vector3(1f, 2f, 3f), handle.Transform.Position);
        Assert.True(level.Camera.isEnd);
    }

    [Fact]
    public void The_phone_settles_into_the_hand_again_on_every_pick_up()
    {
        GameObject phone = null!, hand = null!, seat = null!;
        using var level = new LevelFixture(b =>
        {
            phone = LevelFixture.Ball(b, "Phone", Vector3.Zero, 0.05f, trigger: true);
            hand = LevelFixture.Ball(b, GameNames.Hand, Away, 0.05f);
            seat = b.Object("PhoneLocation", hand.Transform);
            seat.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            phone.AddComponent<AnswerPhone>().phoneLocation = seat.Transform;
        });

        // The second round uses another place and another turn, so settling that worked only once,
        // or that reused the first starting pose, would fail.
        foreach (var (at, turn) in new[] { (Vector3.Zero, new Vector3(0f, 0f, 40f)), (new Vector3(2f, 0f, 0f), new Vector3(70f, 10f, 0f)) })
        {
            // Knocked out of the hand: loose, somewhere else, turned.
            phone.Transform.SetParent(null, true);
            phone.Transform.Position = at;
            phone.Transform.EulerAngles = turn;
            // The hand leaves and a few frames pass so that the old contact ends; coming back then
            // counts as a new pick-up.
            hand.Transform.Position = Away;
            level.Host.RunFrames(3);

            level.MoveTo(hand, at + new Vector3(0.02f, 0f, 0f), 1);
            Assert.Same(seat.Transform, phone.Transform.Parent);
            Assert.True(Vector3.Distance(at, phone.Transform.Position) < 0.01f, "picking it up must keep its world pose");
            level.Host.RunSeconds(0.25);
            // The seat is 0.1 above a hand that is 0.02 to the side, so the phone starts about
            // 0.102 from it. After a quarter second it must be nearer but not there yet.
            Assert.InRange(phone.Transform.LocalPosition.Length(), 0.005f, 0.1f); // settling, not snapped

            level.Host.RunSeconds(0.35);
            Assert.True(phone.Transform.LocalPosition.Length() < 1e-3f);
            // A quaternion and its negative are the same turn, hence the absolute value. 0.9999
            // allows a difference of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, phone.Transform.LocalRotation)) > 0.9999f);
        }
    }

    [Fact]
    public void The_glass_fills_a_sixth_per_drop_in_play_only_and_when_full_swaps_the_bottle_for_the_fork()
    {
        WineTrigger glass = null!;
        GameObject drink = null!, bottle = null!, fork = null!, bottleHand = null!;
        var drops = new List<GameObject>();
        using var level = new LevelFixture(b =>
        {
            var go = LevelFixture.Volume(b, "WineGlass", Vector3.Zero, 0.2f);
            drink = Engine.Rendering.Primitives.CreateObject(Engine.Rendering.PrimitiveType.Cylinder, "Drink", Engine.Core.Color.White, go.Transform);
            // Set while the level is being built, because the glass takes this fill as its origin
            // and works out the share of one drop from it.
            drink.GetComponent<Engine.Rendering.MeshRenderer>()!.Material.SetFloat(Engine.Rendering.Material.FillProperty, 0.1f);
            glass = go.AddComponent<WineTrigger>();
            glass.waterBody = drink;
            glass.goal = 0.7f;
            bottleHand = b.Object("BottleHand");
            bottle = b.Object("Bottle");
            fork = b.Object("Fork");
            fork.SetActive(false);
            glass.hand = bottleHand.Transform;
            glass.bottle = bottle;
            glass.fork = fork;
            // Seven drops for six counts: the first is spent on the check before play, and drops 1
            // to 6 fill the glass.
            for (int i = 0; i < 7; i++)
            {
                drops.Add(LevelFixture.Ball(b, "Drop " + i, Away + new Vector3(i, 0f, 0f), 0.02f, GameNames.WaterTag));
            }
        }, playing: false);
        Assert.Equal(0.1f, glass.originWaterBodyFill, 4);
        // The way from 0.1 to the goal of 0.7 is shared by six drops, so each adds 0.1.
        Assert.Equal(0.1f, glass.oneTimeToAdd, 4);

        // Before play a drop is not counted.
        level.MoveTo(drops[0], Vector3.Zero);
        Assert.Equal(0, glass.winCount);
        Assert.True(drops[0].ActiveSelf);

        level.UI.currentState = UIController.UIState.GameState;
        var box = glass.GetComponent<BoxCollider>()!;
        for (int i = 1; i <= 3; i++)
        {
            level.MoveTo(drops[i], Vector3.Zero);
        }

        Assert.Equal(3, glass.winCount);
        Assert.All(drops.Skip(1).Take(3), d => Assert.False(d.ActiveSelf));
        // Three drops give 0.1 + 3 * 0.1 = 0.4. This is the target and is right at once; the drawn
        // fill needs time to rise and is checked half a second later.
        Assert.Equal(0.4f, glass.waterBodyFillTemp, 4);
        // The trigger box rises with the wine: after 3 of 6 drops its centre is half of
        // triggerAddY up.
        Assert.Equal(3 * glass.triggerAddY / glass.maxWinCount, box.Center.Y, 4);
        level.Host.RunSeconds(0.5);
        Assert.Equal(0.4f, drink.GetComponent<Engine.Rendering.MeshRenderer>()!.Material.GetFloat(Engine.Rendering.Material.FillProperty), 3);

        for (int i = 4; i <= 6; i++)
        {
            level.MoveTo(drops[i], Vector3.Zero);
        }

        Assert.Equal(6, glass.winCount);
        // The sixth drop only raises the count; the glass notices that it is full on a later
        // frame, so one has to run before isEnd is read.
        level.Host.RunFrame();
        Assert.True(glass.isEnd);
        // The glass switches itself off here, yet the swap must still go on: the bottle is only
        // exchanged for the fork later.
        Assert.False(glass.Enabled);
        Assert.True(bottle.ActiveSelf);

        level.Host.RunSeconds(1.4);
        // The swap falls between 1.4 and 1.6 seconds, when the hand has drawn back to about z -4
        // and the glass has moved aside. Only then does the hand return, now with the fork.
        Assert.True(bottle.ActiveSelf);
        Assert.InRange(bottleHand.Transform.Position.Z, -4f, -3.9f);
        Assert.Equal(1.6f, glass.Transform.LocalPosition.Z, 3);
        level.Host.RunSeconds(0.2);
        Assert.False(bottle.ActiveSelf);
        Assert.True(fork.ActiveSelf);
        level.Host.RunSeconds(1.6);
        Assert.True(Vector3.Distance(WineTrigger.HandWithFork, bottleHand.Transform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.3, true)]
    public void The_fork_skewers_a_sausage_it_pokes_once_its_delay_has_run_out(double seconds, bool skewered)
    {
        ForkPoint tip = null!;
        GameObject sausage = null!, fork = null!;
        using var level = new LevelFixture(b =>
        {
            fork = LevelFixture.Ball(b, "Fork", Vector3.Zero, 0.05f, trigger: true);
            tip = fork.AddComponent<ForkPoint>();
            sausage = LevelFixture.Ball(b, "Sausage", Away, 0.05f, GameNames.SausageTag);
        });

        // The sausage touches the fork before the delay is over, so at 1.3 s the skewering has to
        // come from contact that lasts, not from the moment of touching. At 0.5 s the same contact
        // does nothing yet.
        level.MoveTo(sausage, Vector3.Zero);
        level.Host.RunSeconds(seconds);

        Assert.Equal(skewered, tip.isPoint);
        var joints = sausage.GetComponents<FixedJoint>();
        // Exactly one joint, although the sausage goes on touching the fork: once isPoint is set,
        // no further joint may be added.
        Assert.Equal(skewered ? 1 : 0, joints.Count);
        if (skewered)
        {
            Assert.Same(fork.GetComponent<Rigidbody>(), joints[0].ConnectedBody);
            Assert.Contains(Engine.Services.HapticKind.HeavyImpact, level.Haptics.Played);
        }
    }
}
