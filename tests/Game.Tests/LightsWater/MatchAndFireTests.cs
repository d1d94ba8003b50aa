/*
 * Tests match striking, the candle that depends on it, and the hearth. RubRig builds a box of
 * either type with a hand sliding over it, and CandleRig adds a candle and a match head to the
 * same rig. Strikes build up only while the host runs, so the tests choose running times either
 * side of the moment a strike is due. Outcomes are read from the fire objects, the spark copies
 * and the level camera's isEnd.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Story;

namespace Handful.Game.Tests.LightsWater;

/// <summary>Striking matches on either box, the candle that waits for the match, and the hearth.</summary>
public sealed class MatchAndFireTests
{
    /// <summary>
    /// A parking spot clear of the volumes at the origin, so that moving an object in from here is
    /// a fresh entry.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    /// <summary>A hand body named as the player's, slid at a set speed along a long box carrying the box component.</summary>
    private static (LevelFixture Level, T Box, GameObject Fire, GameObject Template) RubRig<T>(string handName, float speed, int strikes, Action<T>? setUp = null)
        where T : Component, new()
    {
        T box = null!;
        GameObject fire = null!, template = null!, hand = null!;
        var level = new LevelFixture(b =>
        {
            var surface = b.Object("MatchBox");
            // The surface reaches from -20 to 20 and the hand starts at -15, so two seconds at
            // speed 4 end at -7, still on the box.
            surface.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 1f);
            box = surface.AddComponent<T>();
            fire = b.Object("Fire");
            fire.SetActive(false);
            template = CandlePropTests.SparkTemplate(b);
            hand = b.Object(handName);
            // The box top is at 0.05 and the hand's radius is 0.05, so at 0.1 it just rests on the
            // surface.
            hand.Transform.Position = new Vector3(-15f, 0.1f, 0f);
            hand.AddComponent<Rigidbody>();
            hand.AddComponent<SphereCollider>().Radius = 0.05f;
            // The fields are set separately for both box types. A further type would compile but
            // stay unwired until it gets a case here.
            switch (box)
            {
                case MatchBox m:
                    m.fire = fire;
                    m.fireSpark = template;
                    m.colMaxCount = strikes;
                    break;
                case MatchBoxAB ab:
                    ab.fire = fire;
                    ab.fireSpark = template;
                    ab.colMaxCount = strikes;
                    break;
            }

            setUp?.Invoke(box);
        });
        // The hand settles on the box for twenty frames before it slides, so the tests' times
        // count from the start of the rubbing.
        level.Host.RunFrames(20);
        hand.AddComponent<CandlePropTests.Slide>().speed = speed;
        return (level, box, fire, template);
    }

    /// <summary>
    /// At one strike per 0.2 seconds, 0.5 seconds allow two and 1.3 allow six. The lower bounds
    /// forgive one strike lost to contact timing.
    /// </summary>
    [Theory]
    [InlineData("RightHand", 1.9f, 1.0, 0, 0)] // rubbing at 2 or slower never counts
    [InlineData("LeftHand", 4f, 1.0, 0, 0)] // only the player's hand strikes
    [InlineData("RightHand", 4f, 0.15, 0, 0)] // the first strike waits its fifth of a second too
    [InlineData("RightHand", 4f, 0.5, 1, 2)]
    [InlineData("RightHand", 4f, 1.3, 5, 6)]
    public void Fast_rubbing_counts_a_strike_per_fifth_of_a_second_of_contact(string handName, float speed, double seconds, int least, int most)
    {
        // A limit of 99 is far more than these times allow, so the match's last strike does not
        // come into play.
        var (level, box, _, template) = RubRig<MatchBox>(handName, speed, 99);
        using var _ = level;

        level.Host.RunSeconds(seconds);

        Assert.InRange(box.colCurrentCount, least, most);
        // One spark and one medium haptic are expected per counted strike.
        Assert.Equal(box.colCurrentCount, CandlePropTests.Sparks(template).Count);
        Assert.True(level.Haptics.Played.Count(k => k == Engine.Services.HapticKind.MediumImpact) == box.colCurrentCount);
        var turn = EulerMath.FromEuler(MatchBox.SparkTurn);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.All(CandlePropTests.Sparks(template), s => Assert.True(MathF.Abs(Quaternion.Dot(turn, s.Transform.Rotation)) > 0.999f));
    }

    /// <summary>
    /// Five strikes need about 1.0 second and eight about 1.6, and the times lie on both sides of
    /// those moments.
    /// </summary>
    [Theory]
    [InlineData(5, 0.9, false)]
    [InlineData(5, 1.4, true)]
    [InlineData(8, 1.4, false)]
    [InlineData(8, 2.0, true)]
    public void The_match_lights_and_wins_at_its_last_strike(int strikes, double seconds, bool lit)
    {
        var (level, box, fire, _) = RubRig<MatchBox>("RightHand", 4f, strikes);
        using var _ = level;

        level.Host.RunSeconds(seconds);

        Assert.Equal(lit, fire.ActiveSelf);
        Assert.Equal(lit, level.Camera.isEnd);
    }

    /// <summary>The candle stands on a holder under a riser; the AB box lifts the riser when the match catches.</summary>
    private static (LevelFixture Level, MatchBoxAB Box, LightCandleAB Candle, GameObject CandleFire, GameObject Head) CandleRig()
    {
        LightCandleAB candle = null!;
        GameObject candleFire = null!, head = null!;
        var (level, box, _, _) = RubRig<MatchBoxAB>("RightHand", 4f, 5, ab =>
        {
            var b = ab.GameObject;
            var riser = new GameObject("Riser");
            riser.Transform.Position = new Vector3(0f, 3f, 5f);
            var holder = new GameObject("Holder");
            holder.Transform.SetParent(riser.Transform, false);
            // Cancels the riser's height of 3, so the wick starts at world height 0 with the
            // holder at a local height of -3.
            holder.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
            var wick = new GameObject("Wick");
            wick.Transform.SetParent(holder.Transform, false);
            wick.AddComponent<BoxCollider>().IsTrigger = true;
            candle = wick.AddComponent<LightCandleAB>();
            candleFire = new GameObject("CandleFire");
            candleFire.Transform.SetParent(wick.Transform, false);
            candleFire.SetActive(false);
            candle.fire = candleFire;
            ab.candle = candle;
            // The name matters: it is the one CakeCandle defines for a match head.
            head = new GameObject(CakeCandle.MatchHeadName);
            head.Transform.Position = Away;
            head.AddComponent<Rigidbody>().IsKinematic = true;
            head.AddComponent<SphereCollider>().Radius = 0.05f;
        });
        return (level, box, candle, candleFire, head);
    }

    [Fact]
    public void The_candle_cannot_be_lit_before_the_match_catches_and_is_brought_up_to_it_after()
    {
        var (level, box, candle, candleFire, head) = CandleRig();
        using var _ = level;
        var wick = candle.Transform.Position;

        // Before the match has caught, the head at the wick does nothing.
        level.MoveTo(head, wick);
        Assert.False(candleFire.ActiveSelf);
        Assert.False(level.Camera.isEnd);
        // Taken out again, so the later touch is a new entry and not a contact still going on.
        level.MoveTo(head, Away);

        // Enough for the five strikes, which take about a second.
        level.Host.RunSeconds(1.4);
        Assert.True(candle.isFire);
        // Each strike after the catch brings the candle up again; the hand stops rubbing here.
        var hand = World.Find(GameNames.Hand)!;
        hand.GetComponent<CandlePropTests.Slide>()!.speed = 0f;
        Assert.False(level.Camera.isEnd); // the AB box does not win by itself
        level.Host.RunSeconds(1.6);
        // The height checked is the local one of the holder, the wick's direct parent.
        Assert.Equal(MatchBoxAB.CandleRaisedY, candle.Transform.Parent!.LocalPosition.Y, 3);

        // The position is read again because the candle has been raised; the wick position stored
        // earlier is out of date.
        level.MoveTo(head, candle.Transform.Position);
        Assert.True(candleFire.ActiveSelf);
        Assert.True(level.Camera.isEnd);
    }

    [Theory]
    [InlineData(GameLayers.Tool, true)]
    [InlineData(GameLayers.Body, false)]
    public void Only_the_torch_lights_the_hearth_and_the_ice_melts_a_second_later(int layer, bool lit)
    {
        LitFire hearth = null!;
        GameObject fire = null!, torch = null!;
        Transform plane = null!;
        Transform[] ice = null!;
        Light glow = null!;
        using var level = new LevelFixture(b =>
        {
            hearth = LevelFixture.Volume(b, "Hearth", Vector3.Zero).AddComponent<LitFire>();
            fire = b.Object("Fire");
            fire.SetActive(false);
            glow = b.Object("Glow").AddComponent<Light>();
            glow.Intensity = 0f;
            plane = b.Object("Plane").Transform;
            ice = new[] { b.Object("Ice1").Transform, b.Object("Ice2").Transform };
            hearth.fire = fire;
            hearth.light = glow;
            hearth.plane = plane;
            hearth.metal = ice;
            torch = LevelFixture.Ball(b, "Torch", Away);
            torch.Layer = layer;
        });

        level.MoveTo(torch, Vector3.Zero);
        Assert.False(hearth.Enabled); // whatever came, the hearth has had its one chance
        Assert.Equal(lit, fire.ActiveSelf);
        Assert.Equal(lit ? LitFire.Blaze : 0f, glow.Intensity);
        Assert.Equal(lit, level.Camera.isEnd);

        level.Host.RunSeconds(0.8);
        // 0.8 seconds after the torch the ice is still full size, as melting waits for about a
        // second. By 2.2 seconds it is gone.
        Assert.Equal(1f, ice[0].LocalScale.X, 3);
        level.Host.RunSeconds(1.4);
        Assert.Equal(lit ? 0f : 1f, ice[1].LocalScale.X, 3);
        Assert.Equal(lit ? LitFire.PlaneRisenY : 0f, plane.LocalPosition.Y, 3);

        // Out and in again: a disabled hearth no longer answers.
        torch.Layer = GameLayers.Tool;
        // The torch is now on the layer that lights. In the Body row this entry would start the
        // fire if the first wrong touch had not disabled the hearth.
        level.MoveTo(torch, Away);
        level.MoveTo(torch, Vector3.Zero);
        Assert.Equal(lit, fire.ActiveSelf);
    }
}
