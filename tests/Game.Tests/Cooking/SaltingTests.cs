/*
 * Runs a salt shaker over a steak and follows the grains from the pool, through the air, to what
 * they land on. Shaking builds the whole scene: SaltCreator decides when to sprinkle, SaltGrains
 * hands out copies of a template, Steak counts down the ones that land and SaltWoman reacts to
 * that count. A test presses the pointer, since no grain falls without it, then moves the shaker
 * with Shake or Put and runs the host long enough for grains to fall. A landed grain is recognised
 * by its collider, which starts as a trigger and turns solid on the steak.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Cooking;
using Handful.Game.Levels.Physics.IceCream;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Cooking;

/// <summary>The shaker, the grains it sprinkles, the steak that counts them and the diner who watches.</summary>
public sealed class SaltingTests
{
    /// <summary>
    /// The board's top is at y = 0.05, so grains drop a little over half a unit from here.
    /// </summary>
    private static readonly Vector3 OverSteak = new(0f, 0.6f, 0f);

    /// <summary>A grain template as the scenes make it: a small ball, its collider passing through until it lands.</summary>
    private static GameObject Grain(SceneBuilder b, string name)
    {
        var grain = b.Object(name);
        var body = grain.AddComponent<Rigidbody>();
        body.Mass = 1f;
        var ball = grain.AddComponent<SphereCollider>();
        ball.Radius = 0.01f;
        ball.IsTrigger = true;
        grain.AddComponent<MeshRenderer>();
        grain.AddComponent<MeshFilter>().Mesh = Primitives.Sphere(0.01f, 6, 4);
        // Inactive, the template neither falls nor gets counted; it is there to be copied.
        grain.SetActive(false);
        return grain;
    }

    /// <summary>A steak on a board: its solid top, and a thin volume over it that counts grains.</summary>
    private static Steak SteakOnBoard(SceneBuilder b, int needed)
    {
        var board = b.Object("Board");
        board.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.1f, 0.6f);
        var volume = LevelFixture.Volume(b, "SteakTop", new Vector3(0f, 0.1f, 0f), 0.5f);
        var steak = volume.AddComponent<Steak>();
        // maxSalt is itself the countdown: it starts at the number needed, and zero or less means
        // the steak is salted.
        steak.maxSalt = needed;
        return steak;
    }

    private sealed class Shaking : IDisposable
    {
        public readonly ResultPages Pages = new();
        public readonly LevelFixture Level;
        public SaltCreator Shaker = null!;
        public Rigidbody Body = null!;
        public Steak Steak = null!;
        public SaltGrains Grains = null!;
        public SaltWoman Diner = null!;
        public GameObject Sprinkle = null!;

        public Shaking(int needed, string grainName = "Salt", bool candy = false)
        {
            Level = new LevelFixture(b =>
            {
                Pages.Build(b);
                Steak = SteakOnBoard(b, needed);
                // Far from OverSteak, so the shaker is inside only when a test puts it there.
                Sprinkle = LevelFixture.Volume(b, SaltCreator.SprinkleTriggerName, new Vector3(2f, 2f, 0f), 0.4f);
                var go = b.Object("Shaker");
                go.Transform.Position = OverSteak;
                Body = go.AddComponent<Rigidbody>();
                Body.UseGravity = false;
                Body.DetectCollisions = true;
                var own = go.AddComponent<SphereCollider>();
                own.Radius = 0.03f;
                var holes = b.Object("Holes");
                holes.Transform.SetParent(go.Transform, false);
                // The holes sit 0.06 below the centre, outside the shaker's own radius of 0.03, so
                // a grain starts clear of it. That collider is also listed among those the grains
                // ignore.
                holes.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
                Grains = b.Object("Grains").AddComponent<SaltGrains>();
                Grains.template = Grain(b, grainName);
                Grains.preload = 10;
                Grains.ignored = new Collider[] { own };
                Shaker = go.AddComponent<SaltCreator>();
                Shaker.createTransform = holes.Transform;
                Shaker.grains = Grains;
                Shaker.isCandy = candy;
                Shaker.materials = new[] { new Material(Color.FromHex("#FF0000")), new Material(Color.FromHex("#00FF00")) };
                var heart = b.Object("Heart");
                heart.Tag = "Heart";
                heart.SetActive(false);
                var woman = b.Object("Diner");
                b.Object("Face").Transform.SetParent(woman.Transform, false);
                Diner = woman.AddComponent<SaltWoman>();
                Diner.steak = Steak;
                Diner.heartEffect = heart;
            });
            Pages.Attach(Level);
        }

        /// <summary>Keeps the shaker moving sideways at a speed, over the steak, for some frames.</summary>
        public void Shake(float speed, int frames)
        {
            // Place and speed are set again before each frame. Left alone at speed 10, the shaker
            // would be five units away from the steak after thirty frames.
            for (int i = 0; i < frames; i++)
            {
                Body.Position = OverSteak;
                Body.Velocity = new Vector3(speed, 0f, 0f);
                Level.Host.RunFrame();
            }

            // With gravity off nothing else would stop the shaker, and it would go on counting as
            // shaken.
            Body.Velocity = Vector3.Zero;
        }

        /// <summary>
        /// Sets the place once and gives no speed, so sprinkling seen after it does not come from a
        /// shake.
        /// </summary>
        public void Put(Vector3 at, int frames)
        {
            Body.Position = at;
            Level.Host.RunFrames(frames);
        }

        /// <summary>
        /// Counts solid grains whose name begins with "Salt", which takes in copies and "Salt 1"
        /// but not "Pepper". The height limit leaves out anything that has dropped below the board.
        /// </summary>
        public int Landed => World.FindObjectsOfType<Collider>().Count(c => c.GameObject.Name.StartsWith("Salt", StringComparison.Ordinal) && !c.IsTrigger && c.Transform.Position.Y > -1f);

        public void Dispose() => Level.Dispose();
    }

    /// <summary>
    /// Only the first row meets both conditions; each of the others breaks one, to show that
    /// neither is enough alone.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, true)]
    [InlineData(true, 6f, false)]
    [InlineData(false, 10f, false)]
    public void Grains_fall_only_while_the_finger_is_down_and_the_shaker_moves_faster_than_eight(bool fingerDown, float speed, bool sprinkles)
    {
        using var s = new Shaking(50);
        if (fingerDown)
        {
            s.Level.Host.PointerDown(new Vector2(10f, 10f));
        }

        s.Shake(speed, 30);

        // One grain every twentieth of a second at most: half a second makes about ten.
        if (sprinkles)
        {
            Assert.InRange(s.Grains.Given, 8, 11);
        }
        else
        {
            Assert.Equal(0, s.Grains.Given);
        }
    }

    [Fact]
    public void Held_in_the_sprinkle_volume_it_sprinkles_without_a_shake_and_keeps_on_after_it_leaves()
    {
        using var s = new Shaking(50);
        s.Level.Host.PointerDown(new Vector2(10f, 10f));
        s.Put(s.Sprinkle.Transform.Position, frames: 4);
        Assert.True(s.Shaker.IsStay);
        s.Put(OverSteak, frames: 40);
        Assert.True(s.Shaker.IsStay);
        // Forty frames are two thirds of a second, about thirteen grains at twenty a second. The
        // four frames inside the volume could not give more than ten, so most must have come after
        // leaving it.
        Assert.True(s.Grains.Given > 10);

        // Lifting the finger stops it.
        s.Level.Host.PointerUp();
        // Two frames let the release take effect before the count is taken. The twenty that follow
        // would bring about six more grains if sprinkling went on.
        s.Level.Host.RunFrames(2);
        int given = s.Grains.Given;
        s.Level.Host.RunFrames(20);
        Assert.Equal(given, s.Grains.Given);
    }

    [Theory]
    [InlineData("Salt", 5, true)]
    [InlineData("Salt 1", 5, true)]
    [InlineData("Pepper", 5, false)]
    public void Grains_that_land_on_the_steak_stay_solid_and_the_last_one_needed_wins(string grain, int needed, bool wins)
    {
        using var s = new Shaking(needed, grain);
        s.Level.Host.PointerDown(new Vector2(10f, 10f));
        // Thirty frames give about ten grains, twice the five needed, so a few may miss. Extra
        // ones can take maxSalt below zero, which is why the check is for zero or less.
        s.Shake(10f, 30);
        s.Level.Host.RunSeconds(3);

        Assert.Equal(wins, s.Pages.Won);
        if (wins)
        {
            Assert.True(s.Steak.maxSalt <= 0);
            Assert.True(s.Landed >= needed, $"{s.Landed} grains stayed on the steak");
            // A grain of radius 0.01 resting on the board has its centre at y = 0.06; the range
            // allows for sinking in slightly or lying on others.
            Assert.All(World.FindObjectsOfType<Collider>().Where(c => c.GameObject.Name.StartsWith("Salt", StringComparison.Ordinal) && !c.IsTrigger && c.Transform.Position.Y > -1f), c => Assert.InRange(c.Transform.Position.Y, 0.04f, 0.4f));
            Assert.Contains(HapticKind.RigidImpact, s.Level.Haptics.Played);
        }
        else
        {
            Assert.Equal(needed, s.Steak.maxSalt);
        }
    }

    [Fact]
    public void A_grain_that_misses_falls_out_of_sight_and_is_handed_out_again()
    {
        using var s = new Shaking(50);
        s.Level.Host.PointerDown(new Vector2(10f, 10f));
        // Shake would pull the shaker back over the steak, so the loop is written out here. The
        // board reaches only 0.3 along x, and at x = 3 the grains fall past it.
        for (int i = 0; i < 6; i++)
        {
            s.Body.Position = new Vector3(3f, 0.5f, 0f);
            s.Body.Velocity = new Vector3(10f, 0f, 0f);
            s.Level.Host.RunFrame();
        }

        s.Body.Velocity = Vector3.Zero;
        s.Level.Host.PointerUp();
        s.Level.Host.RunSeconds(2);
        // Ten is the preload: a tenth of a second uses only a few grains, and each of them has to
        // be back in the pool.
        Assert.Equal(10, s.Grains.Idle);
        Assert.Equal(0, s.Landed);
    }

    [Fact]
    public void Sprinkles_take_one_of_the_shaker_s_colours_and_stick_fast_where_they_touch_the_ice_cream()
    {
        using var s = new Shaking(50, "Salt", candy: true);
        var board = World.Find("Board")!;
        // Added to the board under the steak volume, so the same falling grains now meet something
        // they stick to.
        board.AddComponent<IcecreamCandy>();
        s.Level.Host.PointerDown(new Vector2(10f, 10f));
        s.Shake(10f, 20);
        s.Level.Host.RunSeconds(2);

        var stuck = World.FindObjectsOfType<Rigidbody>().Where(r => r.GameObject.Name == IcecreamCandy.SaltName && r.GameObject.ActiveSelf && r.IsKinematic).ToList();
        // Needed because the two checks below would pass on an empty list.
        Assert.NotEmpty(stuck);
        Assert.All(stuck, r => Assert.False(r.UseGravity));
        Assert.All(stuck, r => Assert.Contains(r.GetComponent<MeshRenderer>()!.SharedMaterial, s.Shaker.materials));
    }

    [Fact]
    public void The_diner_shows_a_heart_for_each_grain_and_delight_once_it_is_salted()
    {
        using var s = new Shaking(3);
        s.Level.Host.PointerDown(new Vector2(10f, 10f));
        s.Shake(10f, 4);
        s.Level.Host.RunUntil(() => s.Steak.maxSalt < 3, 60);
        // One more frame gives the diner time to notice the steak's new count and copy it into
        // numberTemp.
        s.Level.Host.RunFrames(1);
        Assert.Equal(s.Steak.maxSalt, s.Diner.numberTemp);
        Assert.NotNull(World.Find("Heart(Clone)"));

        // Ten frames add about three grains, enough with the earlier ones to use up the three
        // needed.
        s.Shake(10f, 10);
        s.Level.Host.RunSeconds(1);
        Assert.True(s.Steak.maxSalt <= 0);
        int hearts = World.FindAllWithTag("Heart").Count;
        // The three grains needed account for three hearts; asking for five shows that being
        // salted brings more.
        Assert.True(hearts >= 5, $"{hearts} hearts after the steak was salted");
    }
}
