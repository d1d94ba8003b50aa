/*
 * Tests the trigger and motion components of several levels one at a time, without the full scenes
 * around them. Each test builds the few objects a component needs in a LevelFixture callback, with
 * the moving object parked far away, then uses MoveTo to make the contact and reads the component,
 * the camera's isEnd flag, the UI or the recorded haptics. Objects are captured in locals that
 * stay null until the callback has run. The fixture's own camera is reachable only after
 * construction, so components that need it get it afterwards. Time passes only through the
 * fixture's frames.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Rings;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Tests.Levels;

/// <summary>The first levels' components on their own, each with the contact that matters put exactly in place.</summary>
public sealed class LevelComponentTests
{
    /// <summary>
    /// More than 8 units from the origin, where most of the volumes sit, so a parked object is in
    /// contact with nothing.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    [Fact]
    public void Anything_reaching_the_heart_stops_it_bursts_the_hearts_and_wins_after_a_second()
    {
        Rigidbody body = null!;
        ParticleSystem burst = null!;
        GameObject poke = null!;
        using var level = new LevelFixture(b =>
        {
            var holder = b.Object("HeartBody");
            body = holder.AddComponent<Rigidbody>();
            // With gravity off the body would otherwise just float, so IsKinematic turning true is
            // the sign that the heart stopped it.
            body.UseGravity = false;
            var heart = LevelFixture.Volume(b, "Heart", Vector3.Zero, 0.2f);
            heart.Transform.SetParent(holder.Transform, false);
            burst = b.Object("Burst").AddComponent<ParticleSystem>();
            // Keeps the burst silent at load, so IsPlaying can only become true through the
            // contact.
            burst.PlayOnAwake = false;
            heart.AddComponent<HeartTrigger>().particle = burst;
            // A plain ball without a tag: the heart must react to whatever reaches it, not just to
            // the hand.
            poke = LevelFixture.Ball(b, "Anything", Away);
        });

        level.MoveTo(poke, Vector3.Zero);

        Assert.True(body.IsKinematic);
        Assert.True(burst.IsPlaying);
        Assert.True(level.Camera.isEnd);
    }

    /// <summary>
    /// The two-touch rows are the point: the second hand is touched too, but the result must stay
    /// that of the first. A missing lock would show as both isHand flags being true.
    /// </summary>
    [Theory]
    [InlineData(new[] { "WomanHand" }, true)]
    [InlineData(new[] { "ManHand" }, false)]
    [InlineData(new[] { "ManHand", "WomanHand" }, false)]
    [InlineData(new[] { "WomanHand", "ManHand" }, true)]
    public void The_hand_taken_first_decides_and_locks_out_the_other(string[] touched, bool won)
    {
        WomanHand woman = null!;
        ManHand man = null!;
        MoveIK handle = null!;
        GameObject hand = null!, pin = null!;
        using var level = new LevelFixture(b =>
        {
            var her = LevelFixture.Volume(b, "WomanHand", new Vector3(-1f, 0f, 0f), 0.2f);
            var his = LevelFixture.Volume(b, "ManHand", new Vector3(1f, 0f, 0f), 0.2f);
            woman = her.AddComponent<WomanHand>();
            man = his.AddComponent<ManHand>();
            woman.manHand = his;
            man.womanHand = her;
            man.manHead = b.Object("Head");
            var otherHand = LevelFixture.Ball(b, "HerHand", new Vector3(-1f, -2f, 0f));
            woman.otherHand = otherHand;
            pin = b.Object("Pin");
            // Sits 0.1 above the woman's hand, so a handle moved to the pin can be told apart from
            // one left at the hand.
            pin.Transform.Position = new Vector3(-1f, 0.1f, 0f);
            woman.moveIKTransform = pin.Transform;
            var handleObject = b.Object("MoveIK");
            handle = handleObject.AddComponent<MoveIK>();
            woman.moveIK = handleObject;
            hand = LevelFixture.Ball(b, "RightHand", Away);
        });

        foreach (var name in touched)
        {
            level.MoveTo(hand, name == "WomanHand" ? new Vector3(-1f, 0f, 0f) : new Vector3(1f, 0f, 0f));
            // Leaves the volume again before the next touch, so each name in the list is an entry
            // of its own.
            level.MoveTo(hand, Away);
        }

        level.Host.RunSeconds(3.5);
        Assert.Equal(won, woman.isHand);
        Assert.Equal(!won, man.isHand);
        // Taking the woman's hand locks the drag handle; taking the man's leaves the player free
        // to move.
        Assert.Equal(!won, handle.CanMove);
        // A win may show as the complete page or as a joint on the other hand, so either is
        // accepted. A loss needs both to be absent, because the whole expression must then be
        // false.
        Assert.Equal(won, LevelRun.Showing(level.UI.CompletePage) || woman.otherHand!.GetComponent<FixedJoint>() != null);
        if (won)
        {
            Assert.Equal(pin.Transform.Position, handle.Transform.Position);
            Assert.Contains(HapticKind.SoftImpact, level.Haptics.Played);
        }
        else
        {
            Assert.Contains(HapticKind.HeavyImpact, level.Haptics.Played);
        }
    }

    /// <summary>
    /// The third row touches for 0.15 s twice, 0.3 s in all, and still fails: leaving the mouth
    /// starts the count again. In the fourth the second stay alone, 0.3 s, is long enough.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, true)]
    [InlineData(0.15f, 0f, false)]
    [InlineData(0.15f, 0.15f, false)]
    [InlineData(0.15f, 0.3f, true)]
    public void The_sausage_must_stay_at_the_mouth_a_fifth_of_a_second_without_a_break(float first, float second, bool eaten)
    {
        HeadCol head = null!;
        GameObject sausage = null!;
        using var level = new LevelFixture(b =>
        {
            var mouth = LevelFixture.Volume(b, "Head", Vector3.Zero, 0.2f);
            head = mouth.AddComponent<HeadCol>();
            var root = b.Object("SausageRoot");
            // The tagged mesh sits two levels below its root. Its parent is set with the world
            // position kept, so the ball stays at its parking place.
            var middle = b.Object("Sausage", root.Transform);
            sausage = LevelFixture.Ball(b, "SausageMesh", Away, tag: GameNames.SausageTag);
            sausage.Transform.SetParent(middle.Transform, true);
            head.moveTransform = b.Object("Plate").Transform;
        });

        level.MoveTo(sausage, Vector3.Zero, 0);
        level.Host.RunSeconds(first);
        // This is the break: moving away ends the first stay, and rows with no second stay are
        // judged on the first alone.
        level.MoveTo(sausage, Away);
        if (second > 0f)
        {
            level.MoveTo(sausage, Vector3.Zero, 0);
            level.Host.RunSeconds(second);
        }

        Assert.Equal(eaten, head.isEnd);
    }

    [Fact]
    public void A_sausage_falling_into_the_floor_volume_loses_and_nothing_else_does()
    {
        GameObject sausage = null!, other = null!;
        using var level = new LevelFixture(b =>
        {
            var floor = LevelFixture.Volume(b, "FloorVolume", Vector3.Zero);
            sausage = LevelFixture.Ball(b, "Sausage", Away, tag: GameNames.SausageTag);
            other = LevelFixture.Ball(b, "Fork", Away);
            floor.AddComponent<Level2Defeat>().mainCamera = null;
        });
        var defeat = World.Find("FloorVolume")!.GetComponent<Level2Defeat>()!;
        // The camera comes from the fixture, which does not exist yet inside the build callback,
        // so it is set here before anything touches the floor.
        defeat.mainCamera = level.Camera;

        // The fork goes first, because isEnd stays set after a loss and could no longer show that
        // the fork was ignored.
        level.MoveTo(other, Vector3.Zero);
        Assert.False(level.Camera.isEnd);
        level.MoveTo(sausage, Vector3.Zero);
        Assert.True(level.Camera.isEnd);
    }

    [Fact]
    public void A_ring_lingering_in_the_seat_is_seated_once_and_wins_a_second_later()
    {
        Level3Hand seat = null!;
        GameObject ring = null!, seatMark = null!;
        using var level = new LevelFixture(b =>
        {
            var hand = LevelFixture.Volume(b, "HerHand", Vector3.Zero, 0.3f);
            seat = hand.AddComponent<Level3Hand>();
            seatMark = b.Object("RingSeat", hand.Transform);
            seatMark.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            seat.ringTransform = seatMark.Transform;
            // The ring is a trigger, so it can overlap the hand without being pushed out of the
            // seat.
            ring = LevelFixture.Ball(b, GameNames.Ring, Away, trigger: true);
        });
        seat.mainCamera = level.Camera;

        level.MoveTo(ring, Vector3.Zero, 10);
        // Seating takes effect before the win: the ring already belongs to the hand and its
        // collider is off, so it can't make contact again, while the level is still running.
        Assert.True(seat.IsRing);
        Assert.Equal(seat.Transform, ring.Transform.Parent);
        Assert.False(ring.GetComponent<SphereCollider>()!.Enabled);
        Assert.False(level.Camera.isEnd);

        level.Host.RunSeconds(1.1);
        Assert.True(level.Camera.isEnd);
        // The ring must end on the mark, 0.1 above the hand's origin. Being a child of the hand is
        // not enough.
        Assert.True(Vector3.Distance(seatMark.Transform.Position, ring.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// The right stop has the smaller X and the left stop the larger, so the lowest position is
    /// checked against right and the highest against left.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1.5f, 1.5f)]
    [InlineData(5f, -2f, 2f)]
    public void The_holder_slides_between_its_stops(float speed, float right, float left)
    {
        Level5HolderMove holder = null!;
        using var level = new LevelFixture(b =>
        {
            holder = b.Object("Holder").AddComponent<Level5HolderMove>();
            holder.moveSpeed = speed;
            holder.rightLocalPositionX = right;
            holder.leftLocalPositionX = left;
        });

        float low = float.MaxValue, high = float.MinValue;
        // 600 frames are 10 s. The slower row needs 2 s to cross its 3 units, so both stops are
        // reached several times.
        for (int i = 0; i < 600; i++)
        {
            level.Host.RunFrame();
            low = MathF.Min(low, holder.Transform.LocalPosition.X);
            high = MathF.Max(high, holder.Transform.LocalPosition.X);
        }

        // The holder may pass a stop by up to one frame's travel before it turns: 1.5 / 60 = 0.025
        // in the first row and about 0.083 in the second. The range also requires that it reaches
        // the stop and does not turn early.
        float step = speed / 60f;
        Assert.InRange(high, left, left + step + 1e-3f);
        Assert.InRange(low, right - step - 1e-3f, right);
    }

    [Fact]
    public void The_glass_counts_drops_only_during_play_and_keeps_counting_once_full()
    {
        WaterTrigger glass = null!;
        GameObject drop = null!;
        Material water = null!;
        using var level = new LevelFixture(b =>
        {
            var g = LevelFixture.Volume(b, "Glass", Vector3.Zero, 0.3f);
            glass = g.AddComponent<WaterTrigger>();
            glass.maxWinCount = 3;
            glass.goal = 0.5f;
            var body = Primitives.CreateObject(PrimitiveType.Cylinder, "WaterBody");
            water = body.GetComponent<MeshRenderer>()!.Material;
            water.SetFloat(Material.FillProperty, 0.2f);
            glass.waterBody = body;
            drop = LevelFixture.Ball(b, "Drop", Away, tag: GameNames.WaterTag);
        }, playing: false);

        void Pour()
        {
            // A counted drop is switched off, so it has to be switched on again before it can be
            // poured once more.
            drop.SetActive(true);
            level.MoveTo(drop, Vector3.Zero);
            level.MoveTo(drop, Away);
        }

        Pour();
        // The fixture starts outside play, so this drop enters the glass and must not count.
        Assert.Equal(0, glass.winCount);

        level.UI.currentState = Handful.Game.Flow.UIController.UIState.GameState;
        Pour();
        Assert.Equal(1, glass.winCount);
        Assert.False(drop.ActiveSelf);
        // The fill started at 0.2 with a goal of 0.5 and three drops to win; one drop's share of
        // that gap is 0.1, which gives 0.3. The collider's centre has likewise risen by a third of
        // 0.11.
        Assert.Equal(0.3f, glass.waterBodyFillTemp, 3);
        Assert.Equal(0.11f / 3f, glass.GetComponent<BoxCollider>()!.Center.Y, 4);

        // Sets the level to the goal by hand after one drop. The next drop must still be counted,
        // but the fill must stay at the goal, and two drops of three must not end the level.
        glass.waterBodyFillTemp = glass.goal;
        Pour();
        Assert.Equal(2, glass.winCount);
        Assert.Equal(glass.goal, glass.waterBodyFillTemp);
        Assert.False(level.Camera.isEnd);

        // The third counted drop reaches maxWinCount. The level ends, and the glass's collider
        // turns from a trigger into a solid.
        Pour();
        level.Host.RunFrame();
        Assert.True(level.Camera.isEnd);
        Assert.False(glass.GetComponent<BoxCollider>()!.IsTrigger);
    }

    /// <summary>
    /// The first row meets both conditions and the others break one each: a hand at 0.2 is slower
    /// than the 0.5 limit, and a tilt of 90 degrees points the spout sideways.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, true)]
    [InlineData(0.2f, 0f, false)]
    [InlineData(2f, 90f, false)]
    public void The_jug_pours_only_toward_the_glass_and_only_while_the_hand_moves(float handSpeed, float tilt, bool pours)
    {
        PourWater jug = null!;
        Rigidbody hand = null!;
        GameObject spout = null!;
        using var level = new LevelFixture(b =>
        {
            hand = b.Object("RightHand").AddComponent<Rigidbody>();
            hand.UseGravity = false;
            jug = b.Object("Jug").AddComponent<PourWater>();
            jug.Transform.Position = new Vector3(0f, 1f, 0f);
            spout = b.Object("Spout");
            jug.createLocation = spout.Transform;
            jug.targetLocation = b.Object("Glass").Transform;
            jug.rigidVelocity = 0.5f;
            jug.handRigidBogy = hand;
            var drop = b.Object("Drop");
            drop.AddComponent<Rigidbody>();
            jug.waterPrefab = drop;
        });
        // Tilt is measured from straight down. The glass is at the origin, right below the jug, so
        // 0 gives (0, -1, 0), toward the glass, and 90 gives (1, 0, 0), at a right angle to it.
        var dir = new Vector3(MathF.Sin(tilt * MathF.PI / 180f), -MathF.Cos(tilt * MathF.PI / 180f), 0f);
        spout.Transform.Position = jug.Transform.Position + dir * 0.1f;
        Handful.Game.Services.ObjectPool.RegisterResource(level.Host.Context);

        for (int i = 0; i < 90; i++)
        {
            // Set again before each frame, so the hand keeps its speed whatever the physics step
            // does to it. 90 frames make 1.5 s.
            hand.Velocity = new Vector3(handSpeed, 0f, 0f);
            level.Host.RunFrame();
        }

        // Takes one off for the prefab, which is itself an object named "Drop" in the scene.
        int drops = World.FindObjectsOfType<Rigidbody>().Count(r => r.GameObject.Name == "Drop") - 1;
        Assert.Equal(pours, jug.canCreate);
        if (pours)
        {
            // Three pours in 1.5 s (the first spawns the pool instead), one to three drops each.
            Assert.InRange(drops, 2, 6);
        }
        else
        {
            Assert.Equal(0, drops);
        }
    }
}
