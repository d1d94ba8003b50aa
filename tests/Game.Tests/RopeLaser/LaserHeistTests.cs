/*
 * Tests a laser heist in a HeistRoom: beams that trip an alarm, a diamond to take, a sliding beam
 * and a warning pad. Build places beam, diamond, hand and arm apart from one another, and the
 * tests move the hand or arm onto a target. RedLineGroup ties the parts together: a beam touched
 * in play, after the first second, ends the group and sets its DiamondLight changing, and the
 * diamond refers to the same group. The last two tests build their own smaller rooms.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.RopeLaser;

public sealed class LaserHeistTests
{
    /// <summary>
    /// Holds what the build callback creates, so the tests can move the props and read the
    /// components afterwards.
    /// </summary>
    private sealed class Heist
    {
        public RedLineGroup Group = null!;
        public DiamondLight Alarm = null!;
        public Light Light = null!;
        public GameObject Beam = null!;
        public Diamond Diamond = null!;
        public GameObject Hand = null!;
        public GameObject Arm = null!;
        public GameObject Target = null!;
        public Transform Away = null!;
        public Transform Hold = null!;
    }

    private static readonly Vector3 BeamAt = new(0f, 1f, 0f);
    private static readonly Vector3 DiamondAt = new(1f, 1f, 0f);
    /// <summary>
    /// Two units above the beam, touching neither it nor the diamond, so the hand can wait here or
    /// withdraw to it.
    /// </summary>
    private static readonly Vector3 Aside = new(0f, 3f, 0f);

    private static HeistRoom Build(out Heist heist, bool play = true)
    {
        // The callback can't capture the out parameter, so it fills this local instead.
        var s = new Heist();
        var room = HeistRoom.Enter(b =>
        {
            var lamp = b.Object("Alarm");
            s.Light = lamp.AddComponent<Light>();
            // A bluish start makes the alarm easy to measure: toward red, R has to rise and B has
            // to fall.
            s.Light.Color = new Color(0.2f, 0.6f, 1f);
            s.Alarm = lamp.AddComponent<DiamondLight>();
            s.Group = b.Object("Lines").AddComponent<RedLineGroup>();
            s.Group.dLight = s.Alarm;
            s.Beam = LevelFixture.Volume(b, "Beam", BeamAt, 0.2f);
            s.Beam.AddComponent<RedLine>().lineGroup = s.Group;

            var gem = LevelFixture.Ball(b, "Diamond", DiamondAt, radius: 0.08f);
            gem.GetComponent<Rigidbody>()!.IsKinematic = false;
            // Without gravity the loose diamond stays at its place until a hand or arm gets there.
            gem.GetComponent<Rigidbody>()!.UseGravity = false;
            s.Diamond = gem.AddComponent<Diamond>();
            s.Diamond.lineGroup = s.Group;
            s.Hand = LevelFixture.Ball(b, GameNames.Hand, Aside, tag: GameNames.HandTag);
            // One unit beside the waiting hand, so a test that moves one of the two does not bring
            // the other along.
            s.Arm = LevelFixture.Ball(b, "ForeArm", Aside + Vector3.UnitX, tag: GameNames.ArmTag);
            s.Target = b.Object("HandRTarget");
            s.Away = b.Object("MovePosition").Transform;
            s.Away.Position = new Vector3(-2f, 1f, 0f);
            s.Hold = b.Object("Hold", s.Hand.Transform).Transform;
            s.Hold.LocalPosition = new Vector3(0f, 0.1f, 0f);
            s.Diamond.Hand = s.Target;
            s.Diamond.movePositon = s.Away;
            s.Diamond.holdTransform = s.Hold;
        }, play);
        heist = s;
        return room;
    }

    [Theory]
    [InlineData("hand", 0.4, true, false)]
    [InlineData("hand", 1.3, true, true)]
    [InlineData("arm", 1.3, true, true)]
    [InlineData("hand", 1.3, false, false)]
    public void A_beam_trips_the_alarm_only_once_armed_and_only_in_play(string part, double after, bool playing, bool loses)
    {
        using var room = Build(out var heist, playing);
        room.Run(after);
        room.MoveTo(part == "hand" ? heist.Hand : heist.Arm, BeamAt);
        // In the 0.4 row the hand rests in the beam until long after arming and still does not
        // lose, so what counts is when the touch begins.
        room.Run(2.2);

        Assert.Equal(loses, room.Lost);
        Assert.Equal(loses, heist.Group.isEnd);
        Assert.Equal(loses, heist.Alarm.isChange);
    }

    [Theory]
    [InlineData("hand", false, true)]
    [InlineData("arm", false, true)]
    [InlineData("hand", true, true)]
    [InlineData("arm", true, false)]
    public void The_hand_always_takes_the_diamond_and_the_arm_only_while_the_heist_is_open(string part, bool lostFirst, bool taken)
    {
        using var room = Build(out var heist);
        room.Run(1.3);
        if (lostFirst)
        {
            // Trips the beam and withdraws, so the diamond is touched with the heist already lost.
            room.MoveTo(heist.Hand, BeamAt);
            room.MoveTo(heist.Hand, Aside);
        }

        room.MoveTo(part == "hand" ? heist.Hand : heist.Arm, DiamondAt);
        room.Run(2.5);

        // Whichever part touched it, a taken diamond ends up under the hand and not under the arm.
        Assert.Equal(taken, heist.Diamond.Transform.Parent == heist.Hand.Transform);
        // The target starts at the origin, about 2.2 units from the away point, so being within
        // 0.01 of it means that the taking moved it there.
        Assert.Equal(taken, Vector3.Distance(heist.Target.Transform.Position, heist.Away.Position) < 0.01f);
        // A taken diamond wins only when the beams were not tripped first.
        Assert.Equal(!lostFirst, room.Won);
        Assert.Equal(lostFirst, room.Lost);
    }

    [Fact]
    public void The_diamond_cannot_be_taken_in_the_first_second()
    {
        using var room = Build(out var heist);
        room.Run(0.3);
        room.MoveTo(heist.Hand, DiamondAt);
        // The hand stays on the diamond well past the first second, so an early touch does not
        // turn into a catch later.
        room.Run(2.5);
        Assert.False(room.Won);
        Assert.Null(heist.Diamond.Transform.Parent);
    }

    [Fact]
    public void The_alarm_eases_toward_red_and_back_after_a_loss_and_freezes_after_a_win()
    {
        using var room = Build(out var heist);
        var own = heist.Light.Color;
        room.Run(1.5);
        // Play alone must leave the lamp as it was; its colour moves only once isChange is set.
        Assert.Equal(own, heist.Light.Color);

        heist.Alarm.isChange = true;
        room.Run(0.9);
        var red = heist.Light.Color;
        // From its start of (0.2, 0.6, 1), the light must get above 0.5 in red and below 0.7 in
        // blue.
        Assert.True(red.R > own.R + 0.3f && red.B < own.B - 0.3f, $"not redder: {red}");
        room.Run(1.0);
        var back = heist.Light.Color;
        Assert.True(back.B > red.B + 0.2f, $"not back toward its own colour: {back}");
        Assert.Equal(own.A, back.A);

        // Clearing the flag must hold the colour reached at that moment, not bring back the lamp's
        // own.
        heist.Alarm.isChange = false;
        var frozen = heist.Light.Color;
        room.Run(1);
        Assert.Equal(frozen, heist.Light.Color);
    }

    [Fact]
    public void A_sliding_beam_reaches_its_far_end_in_two_seconds_and_is_home_two_seconds_later()
    {
        GameObject beam = null!;
        Transform end = null!;
        using var room = HeistRoom.Enter(b =>
        {
            end = b.Object("End").Transform;
            end.Position = new Vector3(2f, 1f, 0f);
            beam = b.Object("SlidingBeam");
            beam.Transform.Position = new Vector3(0f, 1f, 0f);
            // Play is never started in this room, so the beam has to slide on the start panel as
            // well.
            beam.AddComponent<RedLineMove>().moveTransform = end;
        }, play: false);
        var start = beam.Transform.Position;
        room.Run(1);
        // Two units in two seconds put the beam near X = 1 after one second, 2 after two, 0 after
        // four and 1 again after five, the last showing that the trip repeats.
        Assert.InRange(beam.Transform.Position.X, 0.9f, 1.1f);
        room.Run(1);
        Assert.InRange(beam.Transform.Position.X, 1.9f, 2.01f);
        room.Run(2);
        Assert.InRange(beam.Transform.Position.X, start.X - 0.01f, start.X + 0.1f);
        room.Run(1);
        Assert.InRange(beam.Transform.Position.X, 0.9f, 1.1f);
    }

    [Fact]
    public void A_warning_pad_flashes_red_and_loses_after_a_second()
    {
        Light light = null!;
        GameObject hand = null!;
        using var room = HeistRoom.Enter(b =>
        {
            var lamp = b.Object("Lamp");
            light = lamp.AddComponent<Light>();
            var pad = LevelFixture.Volume(b, "Pad", BeamAt, 0.2f);
            pad.AddComponent<RedWarning>().dlight = light;
            hand = LevelFixture.Ball(b, GameNames.Hand, Aside, tag: GameNames.HandTag);
        });
        // There is no waiting first: unlike the beams, the pad reacts to a touch right at the
        // start.
        room.MoveTo(hand, BeamAt);
        room.Run(0.5);
        Assert.True(light.Color.G < 0.7f, $"not flashing red: {light.Color}");
        // Half a second in, the light has turned but the loss is still to come, leaving a warning
        // of about a second.
        Assert.False(room.Lost);
        room.Run(0.7);
        Assert.True(room.Lost);
    }
}
