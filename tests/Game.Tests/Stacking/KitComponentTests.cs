/*
 * Tests small shared components on their own: colliders that turn solid late, the loose-hand goal,
 * the breaking wall, the flick throw, the result face and the delayed freeze. Each test builds its
 * objects in a LevelFixture, adding the component under test after the colliders, children or
 * bodies it works on. It then runs the host to just before and just after the moment of change.
 * Dropped supplies the falling balls.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Stacking;

/// <summary>The shared colliders that harden late, the loose-hand goal and the shattering wall, each on a small fixture.</summary>
public sealed class KitComponentTests
{
    /// <summary>
    /// A parking place well outside the volumes at the origin, for things that must not touch
    /// anything yet.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    [Theory]
    [InlineData(new[] { false, false })]
    [InlineData(new[] { true, false })]
    [InlineData(new[] { false, true, true })]
    public void Init_collider_passes_everything_through_for_a_second_then_gives_each_collider_its_own_flag_back(bool[] flags)
    {
        // The flags differ within a pile, so a component that made all colliders solid, or gave
        // them one shared flag, would fail.
        var boxes = new List<BoxCollider>();
        InitCollider init = null!;
        using var level = new LevelFixture(b =>
        {
            var pile = b.Object("Pile");
            foreach (bool flag in flags)
            {
                var box = pile.AddComponent<BoxCollider>();
                box.IsTrigger = flag;
                boxes.Add(box);
            }

            init = pile.AddComponent<InitCollider>();
        });

        // Holds as soon as the scene is built: the original flags must be noted and overridden
        // before any time runs.
        Assert.All(boxes, box => Assert.True(box.IsTrigger));
        level.Host.RunSeconds(0.9);
        Assert.All(boxes, box => Assert.True(box.IsTrigger));
        level.Host.RunSeconds(0.3);
        // Compares in the order the boxes were added, so each must get its own flag back and not a
        // neighbour's.
        Assert.Equal(flags, boxes.Select(box => box.IsTrigger));
        Assert.True(init.isChange);
    }

    [Fact]
    public void Init_collider_lets_a_falling_ball_through_only_in_the_first_second()
    {
        GameObject early = null!, late = null!;
        using var level = new LevelFixture(b =>
        {
            var shelf = b.Object("Shelf");
            shelf.Transform.Position = new Vector3(0f, 1f, 0f);
            Props(shelf, new Vector3(4f, 0.1f, 4f));
            shelf.AddComponent<InitCollider>();
            // From 1.3 the ball has 0.2 to drop before it meets the shelf's top at 1.05, well
            // inside the first second.
            early = Dropped(b, "Early", new Vector3(-0.5f, 1.3f, 0f));
            late = Dropped(b, "Late", new Vector3(0.5f, 1.3f, 0f));
            late.SetActive(false);
        });

        // Past the one second, so the shelf is solid before the late ball is let go.
        level.Host.RunSeconds(1.5);
        late.SetActive(true);
        level.Host.RunSeconds(1.5);

        Assert.True(early.Transform.Position.Y < 0.5f, $"the early ball went through: {early.Transform.Position}");
        // On the shelf the ball's centre rests at 1.05 plus its radius of 0.05, which is 1.1.
        Assert.InRange(late.Transform.Position.Y, 1.05f, 1.2f);
    }

    [Fact]
    public void Delay_col_makes_every_collider_solid_after_a_second_and_switches_itself_off()
    {
        var boxes = new List<Collider>();
        DelayCol delay = null!;
        using var level = new LevelFixture(b =>
        {
            var prop = b.Object("Cherry");
            boxes.Add(prop.AddComponent<SphereCollider>());
            var trigger = prop.AddComponent<BoxCollider>();
            // Already a trigger at the start, and still solid at the end. Unlike InitCollider,
            // DelayCol does not give old flags back.
            trigger.IsTrigger = true;
            boxes.Add(trigger);
            delay = prop.AddComponent<DelayCol>();
        });

        Assert.All(boxes, c => Assert.True(c.IsTrigger));
        level.Host.RunSeconds(0.9);
        Assert.All(boxes, c => Assert.True(c.IsTrigger));
        Assert.True(delay.Enabled);
        level.Host.RunSeconds(0.3);
        Assert.All(boxes, c => Assert.False(c.IsTrigger));
        Assert.False(delay.Enabled);
    }

    [Theory]
    [InlineData(GameLayers.Body, 6, true)]
    [InlineData(GameLayers.Body, 5, false)]
    [InlineData(GameLayers.Body, 7, false)]
    [InlineData(0, 6, false)]
    [InlineData(GameLayers.Hand, 6, false)]
    public void Hand_detector_takes_only_a_hand_on_the_body_layer_with_a_palm_and_five_fingers(int layer, int children, bool taken)
    {
        // Six children are the palm and five fingers. Each failing row changes one thing from the
        // good one: a child too few, a child too many, or another layer.
        var pages = new ResultPages();
        Rigidbody head = null!;
        GameObject loose = null!, neck = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            var spot = LevelFixture.Volume(b, "WristSpot", Vector3.Zero).AddComponent<HandDetector>();
            neck = b.Object("Mannequin");
            neck.Transform.Position = new Vector3(0f, 2f, 0f);
            var cube = LevelFixture.Ball(b, "HeadCube", new Vector3(0f, 2.3f, 0f));
            cube.Transform.SetParent(neck.Transform, true);
            head = cube.GetComponent<Rigidbody>()!;
            // Has no effect while the head is kinematic; it makes the head fall once the detector
            // frees it.
            head.UseGravity = true;
            spot.HeadCubeRigidbody = head;
            loose = LevelFixture.Ball(b, "LooseHand", Away);
            loose.Layer = layer;
            for (int i = 0; i < children; i++)
            {
                b.Object("Part", loose.Transform);
            }
        });
        // Needs the finished level, so it cannot be done inside the builder.
        pages.Attach(level);

        level.MoveTo(loose, Vector3.Zero);
        level.Host.RunSeconds(2.5);

        Assert.Equal(taken, pages.Won);
        // Being taken frees the head in two ways: its body stops being kinematic and it leaves the
        // mannequin. Otherwise both stay as they were.
        Assert.Equal(!taken, head.IsKinematic);
        Assert.Equal(taken ? null : neck.Transform, head.Transform.Parent);
        if (taken)
        {
            Assert.True(head.Transform.Position.Y < 2.2f, "the freed head falls");
        }
    }

    [Fact]
    public void Break_swaps_each_cube_for_its_broken_version_opens_the_block_and_acts_again_on_a_new_signal()
    {
        Break wall = null!;
        Topping goal = null!;
        BoxCollider block = null!;
        var cubes = new List<GameObject>();
        using var level = new LevelFixture(b =>
        {
            var pile = b.Object("Wall");
            // Parked away from everything, so isWin changes by the test's hand and not by a touch.
            goal = LevelFixture.Volume(b, "Gap", Away).AddComponent<Topping>();
            for (int i = 0; i < 3; i++)
            {
                var box = pile.AddComponent<BoxCollider>();
                box.Center = new Vector3(i, 0f, 0f);
                var cube = Primitives.CreateObject(PrimitiveType.Box, "Cube", Color.White, pile.Transform);
                // Must be added before the shard: the checks below expect the hidden broken
                // version as child 0 and the shard as child 1.
                var broken = b.Object("Broken", cube.Transform);
                broken.SetActive(false);
                b.Object("Shard", cube.Transform);
                cubes.Add(cube);
            }

            var blockObject = b.Object("PlayerBlock");
            block = blockObject.AddComponent<BoxCollider>();
            wall = pile.AddComponent<Break>();
            wall.Cubes = cubes.ToArray();
            wall.winTrigger = goal;
            wall.PlayerBlock = blockObject;
        });

        level.Host.RunSeconds(0.5);
        Assert.All(wall.GetComponents<BoxCollider>(), box => Assert.True(box.Enabled));
        Assert.All(cubes, cube => Assert.True(cube.GetComponent<MeshRenderer>()!.Enabled));

        goal.isWin = true;
        level.Host.RunFrame();
        // The wall clears the signal when it acts on it, which is what lets a second signal be
        // told from the first.
        Assert.False(goal.isWin);
        Assert.All(wall.GetComponents<BoxCollider>(), box => Assert.False(box.Enabled));
        Assert.False(block.Enabled);
        Assert.All(cubes, cube =>
        {
            // Hiding the renderer and not the cube matters, because the broken pieces are its
            // children and would vanish with it.
            Assert.False(cube.GetComponent<MeshRenderer>()!.Enabled);
            Assert.True(cube.Transform.GetChild(0).GameObject.ActiveSelf);
            Assert.True(cube.Transform.GetChild(1).GameObject.ActiveSelf);
        });

        // Undoes part of the break by hand. A frame without a signal must leave it alone, and a
        // new signal must break it again.
        cubes[1].GetComponent<MeshRenderer>()!.Enabled = true;
        block.Enabled = true;
        level.Host.RunFrame();
        Assert.True(cubes[1].GetComponent<MeshRenderer>()!.Enabled);
        goal.isWin = true;
        level.Host.RunFrame();
        Assert.False(cubes[1].GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(block.Enabled);
    }

    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(1.59f, false)]
    [InlineData(2.5f, true)]
    [InlineData(4f, true)]
    public void A_flick_throws_the_held_thing_at_its_height_across_the_view_and_a_carry_does_not(float peak, bool thrown)
    {
        Rigidbody hand = null!, egg = null!;
        FlickRelease release = null!;
        using var level = new LevelFixture(b =>
        {
            var handObject = b.Object("RightHand");
            hand = handObject.AddComponent<Rigidbody>();
            hand.UseGravity = false;
            var eggObject = b.Object("Egg");
            eggObject.Transform.Position = new Vector3(0f, 0.1f, 0f);
            egg = eggObject.AddComponent<Rigidbody>();
            egg.Mass = 0.05f;
            var hold = eggObject.AddComponent<FixedJoint>();
            hold.ConnectedBody = hand;
            release = eggObject.AddComponent<FlickRelease>();
            release.hold = hold;
            release.handBody = hand;
            // The rows stand on both sides of this speed: 1.59 is just too slow to throw, 2.5 is
            // enough.
            release.releaseSpeed = 1.6f;
            release.depthAxis = Vector3.UnitZ;
        });

        // Up to the peak and back down to rest over a fifth of a second, up, across and a little into the view.
        var along = Vector3.Normalize(new Vector3(-1f, 1f, 0.5f));
        var thrownAt = Vector3.Zero;
        for (int i = 0; i <= 12; i++)
        {
            // Speed rises in a straight line to the peak at step 6 and falls back to zero at step
            // 12. With a peak of 2.5, step 4 already gives 1.67, over the release speed, yet
            // peakSpeed must come out near 2.5, so tracking has to go on past the first fast
            // frame.
            hand.Velocity = along * peak * (1f - MathF.Abs(i - 6) / 6f);
            level.Host.RunFrame();
            // Keeps the speed from the first released frame, before gravity has had time to bend
            // the flight. Zero means not yet noted.
            if (release.isReleased && thrownAt == Vector3.Zero)
            {
                thrownAt = egg.Velocity;
            }
        }

        Assert.Equal(thrown, release.isReleased);
        Assert.Equal(!thrown, release.hold != null);
        if (thrown)
        {
            Assert.InRange(release.peakSpeed, peak * 0.95f, peak * 1.05f);
            // The hand's direction has a depth share of a third: at a peak of 2.5 that is 0.83
            // into the view, so the release must take it out.
            Assert.InRange(MathF.Abs(thrownAt.Z), 0f, 0.05f);
            Assert.True(thrownAt.X < -0.5f && thrownAt.Y > 0.3f, $"thrown the way the hand moved: {thrownAt}");
            Assert.Contains(HapticKind.LightImpact, level.Haptics.Played);
        }
    }

    [Theory]
    [InlineData(true, false, "smile")]
    [InlineData(false, true, "sad")]
    [InlineData(true, true, "smile")]
    [InlineData(false, false, null)]
    public void The_result_face_answers_the_first_outcome_once_and_holds_it(bool won, bool lost, string? shown)
    {
        FaceController face = null!;
        ResultFace reaction = null!;
        bool isWon = false, isLost = false;
        using var level = new LevelFixture(b =>
        {
            face = b.Object("Face").AddComponent<FaceController>();
            reaction = b.Object("Reaction").AddComponent<ResultFace>();
            reaction.face = face;
            // The delegates read the locals afresh at each call, so changing isWon or isLost later
            // reaches the component.
            reaction.won = () => isWon;
            reaction.lost = () => isLost;
        });

        isWon = won;
        isLost = lost;
        level.Host.RunFrames(2);
        if (shown != null)
        {
            // The other outcome coming later changes nothing.
            isWon = !won;
            isLost = !lost;
            level.Host.RunFrames(2);
        }

        // With both outcomes true at once the win is expected, so it takes precedence. With
        // neither, the face keeps its original target and stays unlocked.
        var expected = shown switch { "smile" => face.face_smile, "sad" => face.face_sad, _ => face.face_origin };
        Assert.Same(expected, face.face_current_target);
        Assert.Equal(shown != null, face.isLockFace);
    }

    [Fact]
    public void Freeze_after_holds_every_body_under_it_still_once_its_time_is_up()
    {
        var bodies = new List<Rigidbody>();
        using var level = new LevelFixture(b =>
        {
            var debris = b.Object("Debris");
            debris.SetActive(false);
            for (int i = 0; i < 3; i++)
            {
                var shard = Dropped(b, "Shard", new Vector3(i, 3f, 0f));
                // Keeps the world position, so the shards stay at height 3 and one unit apart
                // under their new parent.
                shard.Transform.SetParent(debris.Transform, true);
                bodies.Add(shard.GetComponent<Rigidbody>()!);
            }

            debris.AddComponent<FreezeAfter>().seconds = 1f;
        });

        // Twice the freeze time passes while the debris is inactive. The bodies must stay free, so
        // the clock starts when the debris is switched on and not with the scene.
        level.Host.RunSeconds(2);
        Assert.All(bodies, body => Assert.False(body.IsKinematic));
        bodies[0].Transform.Parent!.GameObject.SetActive(true);
        level.Host.RunSeconds(0.9);
        Assert.All(bodies, body => Assert.False(body.IsKinematic));
        // Reaches 1.1 seconds of active time, just past the limit of 1.
        level.Host.RunSeconds(0.2);
        Assert.All(bodies, body => Assert.True(body.IsKinematic));
        float held = bodies[0].Transform.Position.Y;
        level.Host.RunSeconds(0.5);
        // Half a second of free fall would lower the shard by far more than a thousandth, so this
        // shows it is really held.
        Assert.Equal(held, bodies[0].Transform.Position.Y, 0.001f);
    }

    private static void Props(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
    }

    /// <summary>
    /// Leaves the body's settings at their defaults and relies on them for the fall. The radius of
    /// 0.05 is part of the resting height the shelf test expects.
    /// </summary>
    private static GameObject Dropped(Engine.Scenes.SceneBuilder b, string name, Vector3 at)
    {
        var ball = b.Object(name);
        ball.Transform.Position = at;
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>().Radius = 0.05f;
        return ball;
    }
}
