/*
 * Checks the parts of the juicer level one at a time: the jug that counts pieces, the fruit that a
 * blade cuts, the manager that delivers fruit and the fill shown by the juice material. Each test
 * builds only what it needs through the helpers, inside a LevelFixture callback, and then moves
 * objects about or lets time run. Contact is made by moving an object to the origin, where the jug
 * or fruit stands, and kept for a given number of frames. Nothing here cuts delivered fruit, so
 * the carried kind stops after one.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Levels.Physics.Fruit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FruitGun;

public sealed class JuicerComponentTests
{
    /// <summary>A jug whose juice starts at <paramref name="start"/>, counting pieces into a trigger at the origin.</summary>
    private static FruitTrigger Jug(SceneBuilder b, float start, int max)
    {
        var juice = b.Object("Juice");
        juice.AddComponent<MeshFilter>().Mesh = Primitives.Box();
        // The starting fill is written to the material while the scene is still being built,
        // because the jug takes originWaterBodyFill from it and works out its step from there.
        juice.AddComponent<MeshRenderer>().Material.SetFloat(Material.FillProperty, start);
        var jug = LevelFixture.Volume(b, "Jug", Vector3.Zero, 0.4f);
        jug.AddComponent<MeshRenderer>();
        var trigger = jug.AddComponent<FruitTrigger>();
        trigger.maxWinCount = max;
        trigger.waterBody = juice;
        return trigger;
    }

    /// <summary>
    /// Only the tag tells a piece from anything else the jug might meet, so the same ball with
    /// another tag serves as the stone.
    /// </summary>
    private static GameObject Piece(SceneBuilder b, Vector3 at, string tag = FruitTrigger.FruitTag) => LevelFixture.Ball(b, "Half", at, tag: tag);

    [Theory]
    [InlineData(-0.7f, 6, 0.1f)]
    [InlineData(-0.5f, 8, 0.05f)]
    [InlineData(0f, 2, -0.05f)]
    public void The_jug_takes_equal_steps_from_its_start_to_full(float start, int max, float step)
    {
        FruitTrigger jug = null!;
        using var level = new LevelFixture(b => jug = Jug(b, start, max));
        // Each step is the way to the full mark of -0.1 divided by the count: from -0.7 with 6
        // pieces that is 0.6 / 6 = 0.1. A start of 0 lies above the mark, so its step comes out
        // negative, -0.1 / 2 = -0.05.
        Assert.Equal(start, jug.originWaterBodyFill, 4);
        Assert.Equal(step, jug.oneTimeToAdd, 4);
    }

    [Fact]
    public void Every_fruit_piece_in_the_jug_counts_and_raises_the_juice_which_eases_up_to_it()
    {
        FruitTrigger jug = null!;
        GameObject[] pieces = null!;
        GameObject stone = null!;
        using var level = new LevelFixture(b =>
        {
            jug = Jug(b, -0.7f, 6);
            pieces = Enumerable.Range(0, 3).Select(i => Piece(b, new Vector3(3f + i, 0f, 0f))).ToArray();
            stone = Piece(b, new Vector3(8f, 0f, 0f), tag: "Untagged");
        });

        // The stone goes first, while the count is still 0 and the jug's own renderer is on, to
        // show that an untagged object changes neither.
        level.MoveTo(stone, Vector3.Zero);
        Assert.Equal(0, jug.winCount);
        Assert.True(jug.GetComponent<MeshRenderer>()!.Enabled);

        level.MoveTo(pieces[0], Vector3.Zero, 1);
        level.MoveTo(pieces[1], Vector3.Zero, 1);
        level.Host.RunFrame();
        Assert.Equal(2, jug.winCount);
        // waterBodyFillTemp is the level to reach and jumps at once: -0.7 plus two steps of 0.1 is
        // -0.5. waterBodyFill is the level shown and follows it over time.
        Assert.Equal(-0.5f, jug.waterBodyFillTemp, 4);
        // A counted piece is destroyed, so it cannot count a second time.
        Assert.False(pieces[0].Alive());
        Assert.False(jug.GetComponent<MeshRenderer>()!.Enabled);

        // 1 unit a second: 0.2 up takes about twelve frames.
        Assert.True(jug.waterBodyFill < -0.6f);
        level.Host.RunSeconds(0.25);
        // The juice moves in whole frames of about 0.017, so it may pass its target by up to one
        // such step, to about -0.483. The upper bound allows for that.
        Assert.InRange(jug.waterBodyFill, -0.5f, -0.48f);
        Assert.Equal(jug.waterBodyFill, jug.waterMaterial!.GetFloat(Material.FillProperty), 1);
        Assert.False(level.Camera.isEnd);
    }

    [Theory]
    [InlineData(-0.7f, 6, true)]
    [InlineData(0.2f, 2, false)]
    public void The_jug_wins_the_frame_its_count_is_reached_even_while_the_juice_still_rises(float start, int max, bool rises)
    {
        FruitTrigger jug = null!;
        GameObject[] pieces = null!;
        using var level = new LevelFixture(b =>
        {
            jug = Jug(b, start, max);
            pieces = Enumerable.Range(0, max).Select(i => Piece(b, new Vector3(3f + i, 0f, 0f))).ToArray();
        });

        foreach (var piece in pieces)
        {
            // One frame each keeps the whole count short: six pieces take about 0.1 s, too little
            // for the juice to climb the 0.6 to the full mark before the check for the win.
            level.MoveTo(piece, Vector3.Zero, 1);
        }

        level.Host.RunFrame();
        Assert.True(jug.isEnd);
        Assert.True(level.Camera.isEnd);
        // In the second case the juice starts at 0.2 and the target after two pieces is -0.1,
        // below it, so there is nothing to rise to and the win must still come.
        Assert.Equal(rises, jug.waterBodyFill < jug.waterBodyFillTemp);

        // The juice stops at the full mark; a jug that starts above it never changes.
        level.Host.RunSeconds(1.5);
        Assert.Equal(rises ? FruitTrigger.FullFill : start, jug.waterBodyFill, 1);
    }

    /// <summary>A fruit of two hidden halves with a trigger skin, and a blade beside it.</summary>
    private static (Fruit Fruit, GameObject Blade) FruitAndBlade(SceneBuilder b, Vector3 at)
    {
        var go = b.Object("Orange");
        go.Transform.Position = at;
        go.AddComponent<MeshRenderer>();
        var skin = go.AddComponent<SphereCollider>();
        skin.Radius = 0.1f;
        // The skin is a trigger, so the blade can pass into the fruit and stay there instead of
        // being pushed out.
        skin.IsTrigger = true;
        var fruit = go.AddComponent<Fruit>();
        fruit.fruitParts = new[] { -1f, 1f }.Select(x =>
        {
            var half = b.Object("Half", go.Transform);
            half.Transform.LocalPosition = new Vector3(x * 0.04f, 0f, 0f);
            half.AddComponent<Rigidbody>().UseGravity = false;
            half.SetActive(false);
            return half;
        }).ToArray();
        // The fruit knows the blade by its object name, so the ball must carry Fruit.BladeName. It
        // starts five units away, clear of the fruit.
        var blade = LevelFixture.Ball(b, Fruit.BladeName, new Vector3(5f, 0f, 0f), 0.03f);
        return (fruit, blade);
    }

    [Theory]
    [InlineData(new[] { 3 }, false)]
    [InlineData(new[] { 12 }, true)]
    [InlineData(new[] { 5, 6 }, true)]
    public void A_blade_cuts_once_it_has_been_in_the_fruit_a_tenth_of_a_second_over_any_number_of_touches(int[] frames, bool cut)
    {
        (Fruit Fruit, GameObject Blade) f = (null!, null!);
        using var level = new LevelFixture(b => f = FruitAndBlade(b, Vector3.Zero));
        foreach (int n in frames)
        {
            // Contact time adds up over touches. Three frames are 0.05 s, too short to cut, and
            // twelve are 0.2 s. Five and then six make about 0.18 s, although the first touch
            // alone falls short of a tenth. Moving the blade out after each one ends that touch.
            level.MoveTo(f.Blade, Vector3.Zero, n);
            level.MoveTo(f.Blade, new Vector3(5f, 0f, 0f));
        }

        Assert.Equal(cut, f.Fruit.isCut);
        Assert.Equal(!cut, f.Fruit.GetComponent<MeshRenderer>()!.Enabled);
        Assert.All(f.Fruit.fruitParts, p => Assert.Equal(cut, p.ActiveSelf));
        // The haptic is counted, not just looked for, so a cut that fired twice would fail.
        Assert.Equal(cut ? 1 : 0, level.Haptics.Played.Count(k => k == HapticKind.HeavyImpact));
        if (cut)
        {
            // The pieces fall on their own, each nudged by whole numbers from -1 to 0 on each axis.
            Assert.All(f.Fruit.fruitParts, p =>
            {
                Assert.Null(p.Transform.Parent);
                var v = p.GetComponent<Rigidbody>()!.Velocity;
                Assert.All(new[] { v.X, v.Y, v.Z }, c => Assert.InRange(c, -1.01f, 0.01f));
            });
        }
    }

    [Fact]
    public void Something_else_in_the_fruit_cuts_nothing()
    {
        (Fruit Fruit, GameObject Blade) f = (null!, null!);
        GameObject spoon = null!;
        using var level = new LevelFixture(b =>
        {
            f = FruitAndBlade(b, Vector3.Zero);
            spoon = LevelFixture.Ball(b, "Spoon", new Vector3(-5f, 0f, 0f));
        });
        // Twenty frames are about a third of a second, more than enough for a blade. cutTime must
        // stay at 0, so the spoon does not even add towards a later cut.
        level.MoveTo(spoon, Vector3.Zero, 20);
        Assert.False(f.Fruit.isCut);
        Assert.Equal(0f, f.Fruit.cutTime);
    }

    /// <summary>A juicer's delivery: a template fruit, a jug wanting <paramref name="wanted"/> pieces, and for carried fruit a carrier.</summary>
    private static FruitManager Delivery(SceneBuilder b, bool fly, int wanted = 6)
    {
        var template = b.Context.Objects.BuildTemplate(() =>
        {
            var go = new GameObject("Apple_R");
            var skin = go.AddComponent<SphereCollider>();
            skin.Radius = 0.1f;
            skin.IsTrigger = true;
            go.AddComponent<Fruit>();
            return go;
        });
        var spot = b.Object("CreatePositon");
        var carrier = b.Object("Carrier");
        carrier.Transform.Position = new Vector3(2f, 0f, 0f);
        // The spot rides on the carrier one unit above it, at (2, 1, 0) to begin with. Fruit held
        // at the spot therefore moves with the carrier.
        spot.Transform.SetParent(carrier.Transform, false);
        spot.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var to = b.Object("MoveLocation");
        to.Transform.Position = new Vector3(0.5f, 0f, 0f);
        var jug = b.Object("Jug").AddComponent<FruitTrigger>();
        // The count wanted also governs the delivery: with 0 wanted, no fruit comes at all.
        jug.maxWinCount = wanted;
        var manager = b.Object("FruitManager").AddComponent<FruitManager>();
        manager.fruitPrefabs = new[] { template };
        manager.createPositon = spot.Transform;
        manager.movePeople = carrier;
        manager.moveLocation = to.Transform;
        manager.fruitTrigger = jug;
        manager.isCreateFlyFruit = fly;
        return manager;
    }

    private static List<Fruit> Delivered() => World.FindObjectsOfType<Fruit>();

    [Theory]
    [InlineData(true, 6, 3)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 6, 1)]
    public void Thrown_fruit_comes_every_two_seconds_cut_or_not_but_carried_fruit_waits_for_the_cut(bool fly, int wanted, int after7s)
    {
        FruitManager manager = null!;
        using var level = new LevelFixture(b => manager = Delivery(b, fly, wanted));
        Assert.Same(manager, FruitManager.INSTANCE);
        // In seven seconds thrown fruit comes at about 2, 4 and 6 s, which makes three. The
        // carried fruit is never cut here, so the first one remains the only one.
        level.Host.RunSeconds(7);
        Assert.Equal(after7s, Delivered().Count);
        Assert.All(Delivered(), f => Assert.Equal(new Vector3(0f, 90f, 0f), f.Transform.EulerAngles, new Vector3Comparer(0.5f)));
    }

    [Fact]
    public void Nothing_comes_while_the_start_panel_is_up()
    {
        using var level = new LevelFixture(b => Delivery(b, fly: true), playing: false);
        level.Host.RunSeconds(5);
        Assert.Empty(Delivered());
    }

    [Fact]
    public void A_thrown_fruit_leaves_the_basket_up_and_back_toward_the_player()
    {
        using var level = new LevelFixture(b => Delivery(b, fly: true));
        Assert.True(level.Host.RunUntil(() => Delivered().Count > 0, 60 * 3));
        // The template is built without a Rigidbody, so the one read here comes from the game's
        // own code. Its velocity is read on the frame the fruit first appears, before gravity has
        // slowed it much.
        var body = Delivered()[0].GetComponent<Rigidbody>()!;
        Assert.True(body.Velocity.Y > 6f && body.Velocity.Z < -2f, $"thrown at {body.Velocity}");
        Assert.True(Delivered()[0].GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_carried_fruit_cannot_be_cut_on_the_way_and_is_left_where_the_carrier_stops()
    {
        FruitManager manager = null!;
        using var level = new LevelFixture(b => manager = Delivery(b, fly: false));
        Assert.True(level.Host.RunUntil(() => Delivered().Count > 0, 60 * 3));
        var fruit = Delivered()[0];
        // The collider stays off for the whole walk, so no blade can touch the fruit, and comes on
        // only once the fruit has been set down.
        Assert.False(fruit.GetComponent<Collider>()!.Enabled);
        level.Host.RunSeconds(0.5);
        Assert.False(fruit.GetComponent<Collider>()!.Enabled);
        Assert.Same(manager.createPositon, fruit.Transform.Parent);

        // Together with the 0.5 s before, 1.1 s have passed since the fruit appeared, and the
        // carrier has arrived. The fruit has left the spot for the manager as its parent, so it
        // stays put when the carrier walks away.
        level.Host.RunSeconds(0.6);
        Assert.True(fruit.GetComponent<Collider>()!.Enabled);
        Assert.Same(manager.Transform, fruit.Transform.Parent);
        // The carrier stops at (0.5, 0, 0) and the spot is one unit above him, which gives (0.5,
        // 1, 0).
        Assert.Equal(new Vector3(0.5f, 1f, 0f), fruit.Transform.Position, new Vector3Comparer(0.01f));

        // The carrier walks back to where he started in half a second.
        level.Host.RunSeconds(0.6);
        Assert.Equal(new Vector3(2f, 0f, 0f), manager.movePeople!.Transform.Position, new Vector3Comparer(0.01f));
        Assert.Single(Delivered());
    }

    [Theory]
    [InlineData(-0.7f, 0f)]
    [InlineData(-0.4f, 0.5f)]
    [InlineData(-0.1f, 1f)]
    public void The_juice_shader_draws_its_fill_as_a_share_of_the_way_from_empty_to_full(float fill, float share)
    {
        Material material = null!;
        using var level = new LevelFixture(b =>
        {
            var juice = b.Object("Juice");
            juice.AddComponent<MeshFilter>().Mesh = Primitives.Box();
            material = juice.AddComponent<MeshRenderer>().Material;
            // Empty is -0.7 on the jug's scale and full is -0.1, so a fill of -0.4 is 0.3 / 0.6,
            // half of the way.
            juice.AddComponent<JuiceFill>().emptyFill = -0.7f;
        });
        // The jug's value is written into the very property that JuiceFill then replaces with the
        // drawn one, so the frame below has to run before it is read back.
        material.SetFloat(Material.FillProperty, fill);
        level.Host.RunFrame();
        float drawn = JuiceFill.DrawnEmpty + (JuiceFill.DrawnFull - JuiceFill.DrawnEmpty) * share;
        Assert.Equal(drawn, material.GetFloat(Material.FillProperty), 3);

        // Left alone it stays as drawn, rather than being read again as the jug's own scale.
        level.Host.RunFrames(3);
        Assert.Equal(drawn, material.GetFloat(Material.FillProperty), 3);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        private readonly float tolerance;

        public Vector3Comparer(float tolerance) => this.tolerance = tolerance;

        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal items must share a hash code, so
        /// one constant serves for all of them.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
