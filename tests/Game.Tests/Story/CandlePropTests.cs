/*
 * Tests three candle props apart from the story: the cake candle that a match head lights, the
 * flame that stays upright in a turning hand, and the match head that throws sparks along its box.
 * Each test builds a small LevelFixture, moves objects by hand or through the physics, and reads
 * the outcome from the scene. For sparks, StrikeRig prepares box, head and template, Slide keeps
 * the head moving, and the SparkMark on each copy lets Sparks count them.
 */
using System.Numerics;
using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Services;
using Handful.Game.Tests.GameServices;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Story;

/// <summary>The match, its flame and the cake's candle, each on its own.</summary>
public class CandlePropTests
{
    /// <summary>
    /// Far from the origin, where the candle stands, so nothing parked here touches it by chance.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    /// <summary>Marks the spark template, so its copies can be counted.</summary>
    internal sealed class SparkMark : Component
    {
    }

    /// <summary>Slides its body along x at a set speed every physics step.</summary>
    internal sealed class Slide : Component
    {
        public float speed;

        protected override void OnPhysicsStep()
        {
            // Only x is driven. The vertical speed is kept so gravity still presses the body onto
            // the box, and z is zeroed to keep it on its line.
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(speed, body.Velocity.Y, 0f);
        }
    }

    /// <summary>
    /// The mark sits on the template, so every copy carries it too; Sparks then takes the template
    /// itself out of the count.
    /// </summary>
    internal static GameObject SparkTemplate(SceneBuilder b)
    {
        var spark = b.Object("Spark");
        spark.Transform.Position = Away;
        spark.AddComponent<SparkMark>();
        return spark;
    }

    /// <summary>The copies thrown so far (the template itself is not one).</summary>
    internal static List<GameObject> Sparks(GameObject template) =>
        World.FindObjectsOfType<SparkMark>(includeInactive: true).Select(s => s.GameObject).Where(g => g != template).ToList();

    /// <summary>
    /// Lighting needs both the right name and an enabled candle; the second and third cases each
    /// take one of them away.
    /// </summary>
    [Theory]
    [InlineData(CakeCandle.MatchHeadName, true, true)]
    [InlineData("Match", true, false)]
    [InlineData(CakeCandle.MatchHeadName, false, false)]
    public void Only_the_match_head_lights_the_candle_and_only_once_the_candle_is_live(string toucher, bool live, bool lit)
    {
        CakeCandle candle = null!;
        GameObject flame = null!, head = null!;
        VoiceManager voice = null!;
        using var level = new LevelFixture(b =>
        {
            // Registered under the same folder and name the check expects. The silent half second
            // is long enough to be still playing when it is read.
            b.Context.Resources.Register(GameAudio.EffectFolder + "/" + CakeCandle.LightEffect, () => AudioClip.Silent(CakeCandle.LightEffect, 0.5f));
            voice = ServicesHarness.AddVoiceManager(b);
            candle = LevelFixture.Volume(b, "Candle", Vector3.Zero, 0.2f).AddComponent<CakeCandle>();
            candle.Enabled = live;
            flame = b.Object("CandleFire", candle.Transform);
            // Off at first, so an active flame can only come from lighting.
            flame.SetActive(false);
            candle.fire = flame;
            head = LevelFixture.Ball(b, toucher, Away, 0.05f, trigger: true);
        });

        // The head starts away from the candle, so the contact happens here, after the scene is
        // running.
        level.MoveTo(head, Vector3.Zero);

        Assert.Equal(lit, flame.ActiveSelf);
        // Lighting the candle also ends the level, so an unlit one must leave isEnd false.
        Assert.Equal(lit, level.Camera.isEnd);
        var effect = voice.audioSourceEffect!;
        Assert.Equal(lit, effect.IsPlaying && effect.Clip?.Name == CakeCandle.LightEffect);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(30f, 120f, -45f)]
    [InlineData(0f, 180f, 170f)]
    public void The_flame_burns_upright_however_the_hand_turns(float x, float y, float z)
    {
        GameObject hand = null!, flame = null!;
        using var level = new LevelFixture(b =>
        {
            hand = b.Object("RightHand");
            flame = b.Object("HandFire", hand.Transform);
            flame.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
            flame.AddComponent<HandFire>();
        });
        var upright = EulerMath.FromEuler(HandFire.Upright);

        // The hand turns only after the scene has started; one frame must be enough for the flame
        // to correct itself.
        hand.Transform.Rotation = EulerMath.FromEuler(new Vector3(x, y, z));
        hand.Transform.Position = new Vector3(1f, 2f, 3f);
        level.Host.RunFrame();

        // A quaternion and its negative are the same turn, so the sign is dropped. The limit of
        // 0.9999 allows a lean of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(upright, flame.Transform.Rotation)) > 0.9999f, "the flame leans with the hand");
        // It stays where the hand carries it: only its turn is corrected.
        Assert.True(Vector3.Distance(hand.Transform.TransformPoint(new Vector3(0f, 0.3f, 0f)), flame.Transform.Position) < 1e-4f);
    }

    /// <summary>A match head on a dynamic body, slid at <paramref name="speed"/> along a long box.</summary>
    private static (LevelFixture Level, GameObject Head, GameObject Template) StrikeRig(string boxName, float speed)
    {
        // The caller owns the returned level and must dispose it.
        GameObject head = null!, template = null!;
        var level = new LevelFixture(b =>
        {
            var box = b.Object(boxName);
            // The box spans x from -20 to 20. From -15, a slide at 7 for 0.9 s covers about 6.3,
            // so the head never runs off the end.
            box.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 1f);
            template = SparkTemplate(b);
            head = b.Object("Icosphere");
            // The top face is at 0.05 and the radius is 0.05, so a centre at 0.1 rests just on the
            // box.
            head.Transform.Position = new Vector3(-15f, 0.1f, 0f);
            head.AddComponent<Rigidbody>().UseGravity = true;
            head.AddComponent<SphereCollider>().Radius = 0.05f;
            var strike = head.AddComponent<StrikeSphere>();
            strike.fireSpark = template;
        });
        level.Host.RunFrames(20); // settle onto the box
        // Added only after settling, so the head is already in contact when the slide begins and
        // the timing starts from there.
        head.AddComponent<Slide>().speed = speed;
        return (level, head, template);
    }

    /// <summary>
    /// Speed 4 is too slow and "Table" is the wrong surface, so neither gives a spark. In 0.9 s,
    /// sparks at 0, 0.2, 0.4, 0.6 and 0.8 make five, and the range of 4 to 6 leaves room for step
    /// timing.
    /// </summary>
    [Theory]
    [InlineData(StrikeSphere.BoxName, 4f, 0.5, 0, 0)]
    [InlineData("Table", 7f, 0.5, 0, 0)]
    [InlineData(StrikeSphere.BoxName, 7f, 0.1, 1, 1)] // the first spark flies at once
    [InlineData(StrikeSphere.BoxName, 7f, 0.9, 4, 6)] // then one per fifth of a second
    public void A_fast_match_head_sparks_along_the_box_at_most_once_per_fifth_of_a_second(string boxName, float speed, double seconds, int least, int most)
    {
        var (level, head, template) = StrikeRig(boxName, speed);
        using var _ = level;

        level.Host.RunSeconds(seconds);

        var sparks = Sparks(template);
        Assert.InRange(sparks.Count, least, most);
        foreach (var spark in sparks)
        {
            // Sparks keep an upright turn of their own, whatever the rolling head is doing.
            Assert.Equal(Quaternion.Identity, spark.Transform.Rotation);
            Assert.InRange(spark.Transform.Position.Y, 0f, 0.06f); // on the box's top face, under the head
            // A spark stays where it was struck, so it lies between the start at -15 and the
            // head's present place, with 0.1 to spare at each end.
            Assert.InRange(spark.Transform.Position.X, -15.1f, head.Transform.Position.X + 0.1f);
        }
    }
}
