/*
 * Tests the lamp cord, breakable bulbs, lampshade and room glow on small rigs built in
 * LevelFixture. The build callbacks assign the captured locals, so these can be used once the
 * fixture exists. Tests then move an object, shoot a bullet or call a method, run the host for a
 * while and read the components, the level camera's isEnd and, in some cases, the recorded
 * haptics. Waits matter, because several effects are spread over time.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Lights;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.LightsWater;

/// <summary>The lamp's pull cord, bulbs shot out alone or in a row of lamps, the lampshade, and the room following its light.</summary>
public sealed class LampAndBulbTests
{
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    /// <summary>
    /// The two rows sit just either side of the two-unit limit: from height 3 the cord ends at 1.1
    /// or at 0.9.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void The_cord_pulled_more_than_two_units_down_flickers_the_lamp_on_and_wins(float pull, bool on)
    {
        LightHandle cord = null!;
        GameObject bulb = null!;
        Light room = null!;
        var dark = new Color(0.2f, 0.2f, 0.5f);
        using var level = new LevelFixture(b =>
        {
            room = b.Object("Key").AddComponent<Light>();
            room.Color = dark;
            room.Intensity = LightHandle.OffIntensity;
            bulb = b.Object("Bulb");
            bulb.SetActive(false);
            cord = b.Object("Cord").AddComponent<LightHandle>();
            cord.Transform.Position = new Vector3(0f, 3f, 0f);
            cord.directLight = room;
            cord.sp2 = bulb;
        });

        // Moved only after the level is built with the cord at height 3, so there is a rest
        // position to pull from. The half unit sideways shows that the pull need not be straight.
        cord.Transform.Position = new Vector3(0.5f, 3f - pull, 0f);
        level.Host.RunFrame();
        Assert.Equal(on, cord.isEnd);
        if (!on)
        {
            // A full second is run before checking, so a late flicker or win would be caught too.
            level.Host.RunSeconds(1);
            Assert.False(level.Camera.isEnd);
            Assert.False(bulb.ActiveSelf);
            return;
        }

        // On, off, on, off, on, each a tenth of a second.
        var seen = new List<bool>();
        // Forty frames are about two thirds of a second. The four switches take 0.4 seconds, and
        // the rest shows that the lamp stays on.
        for (int i = 0; i < 40; i++)
        {
            bool lit = bulb.ActiveSelf;
            // Bulb, intensity and colour are compared in the same frame, so they must switch
            // together.
            Assert.Equal(lit ? LightHandle.OnIntensity : LightHandle.OffIntensity, room.Intensity);
            Assert.Equal(lit ? Color.White : dark, room.Color);
            // Stores a state only when it differs from the last one, which turns forty samples
            // into the sequence of switches. The count is tested first because seen[^1] fails on
            // an empty list.
            if (seen.Count == 0 || seen[^1] != lit)
            {
                seen.Add(lit);
            }

            level.Host.RunFrame();
        }

        Assert.Equal(new[] { true, false, true, false, true }, seen);
        Assert.True(level.Camera.isEnd);
        Assert.Contains(Engine.Services.HapticKind.MediumImpact, level.Haptics.Played);
    }

    /// <summary>A bulb with two pieces in its inactive root, and a room light.</summary>
    private static (LevelFixture Level, LightSphere Bulb, Light Room, GameObject Pieces, GameObject Bullet) BulbRig(bool playing)
    {
        LightSphere bulb = null!;
        Light room = null!;
        GameObject pieces = null!, bullet = null!;
        var level = new LevelFixture(
            b =>
            {
                room = b.Object("Key").AddComponent<Light>();
                var view = b.Object("View");
                // The burst hangs the pieces under the main camera, so the rig needs a camera
                // carrying this tag.
                view.Tag = Camera.MainCameraTag;
                view.AddComponent<Camera>();
                var go = b.Object("Bulb");
                go.AddComponent<Rigidbody>().IsKinematic = true;
                go.AddComponent<SphereCollider>().Radius = 0.2f;
                bulb = go.AddComponent<LightSphere>();
                bulb.directionLight = room;
                pieces = b.Object("Pieces", go.Transform);
                for (int i = 0; i < 2; i++)
                {
                    var piece = b.Object("Piece", pieces.Transform);
                    piece.AddComponent<Rigidbody>().UseGravity = false;
                    piece.AddComponent<SphereCollider>().Radius = 0.01f;
                }

                // Switched off after the pieces are in place, so that an active root later proves
                // the burst.
                pieces.SetActive(false);
                bulb.sphRoot = pieces;
                bullet = b.Object("Bullet");
                bullet.Tag = LightSphere.BulletTag;
                // Two units in front of the bulb. At speed 10 the surfaces meet after (2 - 0.2 -
                // 0.05) / 10 = 0.175 seconds, well within the half second the test runs.
                bullet.Transform.Position = new Vector3(0f, 0f, -2f);
                bullet.AddComponent<Rigidbody>().UseGravity = false;
                bullet.AddComponent<SphereCollider>().Radius = 0.05f;
            },
            playing);
        return (level, bulb, room, pieces, bullet);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // shot while the start panel is up
    public void A_bullet_bursts_the_bulb_darkens_the_room_and_wins_only_in_play(bool playing, bool breaks)
    {
        var (level, bulb, room, pieces, bullet) = BulbRig(playing);
        // The fixture arrives inside a tuple, so this extra variable is what disposes it when the
        // test ends.
        using var _ = level;
        bullet.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 10f);

        level.Host.RunSeconds(0.5);

        Assert.Equal(breaks, bulb.isBreak);
        Assert.Equal(breaks, pieces.ActiveSelf);
        Assert.Equal(breaks ? LightSphere.DarkIntensity : 1f, room.Intensity);
        Assert.Equal(breaks, level.Camera.isEnd);
        // A broken bulb must lose its collider, while one hit before play keeps it.
        Assert.Equal(!breaks, bulb.GetComponent<Collider>()!.Enabled);
        if (breaks)
        {
            Assert.Same(Camera.Main!.Transform, pieces.Transform.Parent);
            Assert.Contains(Engine.Services.HapticKind.HeavyImpact, level.Haptics.Played);
        }
    }

    [Fact]
    public void Three_lamps_shot_in_turn_fill_the_bar_to_33_67_and_100_and_the_third_shot_wins()
    {
        LightSpheres row = null!;
        var lamps = new GameObject[3];
        var bulbs = new LightSphere[3];
        Light room = null!;
        ProgressBar bar = null!;
        using var level = new LevelFixture(b =>
        {
            room = b.Object("Key").AddComponent<Light>();
            row = b.Object("Lamps").AddComponent<LightSpheres>();
            row.highLocation = b.Object("High").Transform;
            row.highLocation.Position = new Vector3(0f, 10f, 0f);
            row.lowLocation = b.Object("Low").Transform;
            row.lowLocation.Position = new Vector3(0f, 2f, 0f);
            bar = b.Object("Bar").AddComponent<ProgressBar>();
            row.progressBar = bar;
            for (int i = 0; i < 3; i++)
            {
                lamps[i] = b.Object("Lamp", row.Transform);
                // The first lamp hangs at the low stop and is lit; the others wait at the high
                // stop, switched off.
                lamps[i].Transform.Position = new Vector3(0f, i == 0 ? 2f : 10f, 0f);
                bulbs[i] = b.Object("Bulb", lamps[i].Transform).AddComponent<LightSphere>();
                bulbs[i].directionLight = room;
                lamps[i].SetActive(i == 0);
            }

            row.hangLights = lamps;
        });

        // The rig sets neither field, so this shows that the row links up its bulbs, including
        // those on the two inactive lamps. The row's own light is likewise not set here.
        Assert.All(bulbs, s => Assert.True(s.isSpheres && s.lightSpheres == row));
        Assert.Same(room, row.directionLight);
        var expected = new[] { 100f / 3f, 200f / 3f, 100f };
        for (int i = 0; i < 3; i++)
        {
            // Stands in for a shot bulb, so no bullet or collision is needed.
            row.ChangeLights();
            // Read before any time runs: the third call must win at once, though count and bar are
            // checked 0.8 seconds later.
            Assert.Equal(i == 2, level.Camera.isEnd);
            level.Host.RunSeconds(0.8);
            Assert.Equal(i + 1, row.winLightCount);
            Assert.Equal(expected[i], bar.thisValue, 2);
            if (i < 2)
            {
                // By now the lamps have been swapped. The next 1.1 seconds give the new one time
                // to come down from 10 to 2 and the room time to brighten again.
                Assert.False(lamps[i].ActiveSelf);
                Assert.True(lamps[i + 1].ActiveSelf);
                level.Host.RunSeconds(1.1);
                Assert.Equal(2f, lamps[i + 1].Transform.Position.Y, 2);
                Assert.Equal(1f, room.Intensity);
            }
        }

        Assert.Equal(LightSphere.DarkIntensity, room.Intensity);
        // The last lamp has no successor, so it stays active while going back up to the high stop.
        Assert.True(lamps[2].ActiveSelf);
        Assert.Equal(10f, lamps[2].Transform.Position.Y, 2);

        // A stray call after the row is done changes nothing.
        row.ChangeLights();
        level.Host.RunSeconds(1);
        Assert.Equal(3, row.winLightCount);
    }

    [Fact]
    public void The_shade_puffs_where_a_bullet_hits_it_and_the_puff_goes_after_three_seconds()
    {
        GameObject puff = null!, bullet = null!;
        LightMask shade = null!;
        using var level = new LevelFixture(b =>
        {
            var go = b.Object("Shade");
            go.AddComponent<Rigidbody>().IsKinematic = true;
            go.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.2f, 1f);
            shade = go.AddComponent<LightMask>();
            var bulb = b.Object("Bulb", go.Transform);
            bulb.AddComponent<SphereCollider>().Radius = 0.03f;
            puff = Story.CandlePropTests.SparkTemplate(b);
            shade.bulletEffect = puff;
            bullet = b.Object("Bullet");
            bullet.Tag = LightSphere.BulletTag;
            // The bullet starts 2 above a shade whose top is at 0.1, so at speed 10 it touches
            // after about 0.185 seconds.
            bullet.Transform.Position = new Vector3(0f, 2f, 0f);
            bullet.AddComponent<Rigidbody>().UseGravity = false;
            bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        });

        var own = shade.GetComponent<Collider>()!;
        // Index 0 is the shade's own collider and index 1 the bulb's below it.
        var bulbCollider = shade.GetComponentsInChildren<Collider>()[1];
        // The bulb sits inside the shade, so the two colliders have to ignore each other.
        Assert.True(Engine.Physics.Physics.GetIgnoreCollision(own, bulbCollider));

        bullet.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, -10f, 0f);
        level.Host.RunSeconds(0.4);
        var puffs = Story.CandlePropTests.Sparks(puff);
        Assert.Single(puffs);
        Assert.InRange(puffs[0].Transform.Position.Y, 0f, 0.2f);
        // The puff is already about 0.2 seconds old here, so three more seconds take it past its
        // lifetime.
        level.Host.RunSeconds(3);
        Assert.Empty(Story.CandlePropTests.Sparks(puff));
    }

    [Fact]
    public void The_room_follows_its_light_and_is_left_as_it_was_found()
    {
        Light room = null!;
        RoomGlow glow = null!;
        var found = new Color(0.3f, 0.3f, 0.3f);
        using var level = new LevelFixture(b =>
        {
            // Set before the glow is added, because this is the colour the glow must put back when
            // it goes.
            RenderWorld.Of(b.Context).AmbientSky = found;
            room = b.Object("Key").AddComponent<Light>();
            room.Intensity = 0.3f;
            glow = b.Object("Glow").AddComponent<RoomGlow>();
            glow.source = room;
            glow.darkIntensity = 0.3f;
            glow.litIntensity = 0.75f;
        });
        var world = RenderWorld.Of(level.Host.Context);

        Near(glow.darkSky, world.AmbientSky);
        room.Intensity = 0.75f;
        level.Host.RunFrame();
        Near(glow.litSky, world.AmbientSky);
        room.Intensity = 5f; // brighter than lit stays lit
        level.Host.RunFrame();
        // Going on in a straight line from 0.3 and 0.75, an intensity of 5 would give about 10.4,
        // so lit has to be capped at 1.
        Assert.Equal(1f, glow.lit);

        Component.Destroy(glow.GameObject);
        // The frame after Destroy is needed for the glow's clean-up to reach the ambient colour.
        level.Host.RunFrame();
        Assert.Equal(found, world.AmbientSky);
    }

    /// <summary>
    /// Adds up the differences of red, green and blue against one shared tolerance of 0.001. Alpha
    /// is not compared.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 1e-3f, $"{actual} is not {expected}");
}
