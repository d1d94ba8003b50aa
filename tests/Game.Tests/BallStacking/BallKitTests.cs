using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Balls;
using Handful.Game.Scenes.BallStacking;
using Handful.Game.Tests.Levels;
using PhysicsWorld = Handful.Engine.Physics.Physics;

namespace Handful.Game.Tests.BallStacking;

/// <summary>What the ball games stand on: the ball in the palm and its flick, the ball given back, the lob and its help, the hoop's lap, and the small staging pieces.</summary>
public sealed class BallKitTests
{
    /// <summary>Moves a stand-in hand by a scripted velocity each step, the drag handle riding on it while held, as a player's drag would.</summary>
    private sealed class ScriptedHand : Component
    {
        /// <summary>
        /// Takes the seconds since this component's first working step, not since the level began,
        /// so a script runs the same whenever it starts.
        /// </summary>
        public Func<float, Vector3> velocity = _ => Vector3.Zero;
        public Rigidbody? hand;
        public MoveIK? handle;
        /// <summary>
        /// The moment of letting go, on the same clock as velocity; the default never comes.
        /// </summary>
        public float holdUntil = float.MaxValue;
        /// <summary>
        /// When set, the handle no longer follows a hand at rest while isCatch stays true, like a
        /// pointer still pressed but not moving.
        /// </summary>
        public bool handleStops;
        /// <summary>
        /// Negative means not yet started; the first step with both hand and handle stamps it.
        /// </summary>
        public float started = -1f;

        protected override void OnPhysicsStep()
        {
            if (hand == null || handle == null)
            {
                return;
            }

            if (started < 0f)
            {
                started = Time.Elapsed;
            }

            float t = Time.Elapsed - started;
            // Written anew each step, so the pull of the joined ball cannot bend the script.
            hand.Velocity = velocity(t);
            handle.isCatch = t < holdUntil;
            // A squared length under 1e-6 is a speed below 0.001 m/s, which counts as standing
            // still.
            if (handle.isCatch && !(handleStops && hand.Velocity.LengthSquared() < 1e-6f))
            {
                handle.Transform.Position = hand.Position;
            }
        }
    }

    /// <summary>
    /// Builds a level with one ball joined to one hand and returns it still alive: the caller owns
    /// the level and has to dispose it.
    /// </summary>
    private static (HandHeldBall Ball, ScriptedHand Hand, LevelFixture Level) HeldBall(Func<float, Vector3> velocity, float letGoAt, bool canThrow = true, bool handleStops = false)
    {
        HandHeldBall held = null!;
        ScriptedHand driver = null!;
        var level = new LevelFixture(b =>
        {
            var hand = b.Object(GameNames.Hand);
            var handBody = hand.AddComponent<Rigidbody>();
            handBody.UseGravity = false;
            var handle = b.Object("MoveIK").AddComponent<MoveIK>();
            var ball = b.Object("Ball");
            // The same offset as palmPoint from a hand at the origin, so the ball starts where it
            // is meant to be held and the joint begins without strain.
            ball.Transform.Position = new Vector3(0f, 0f, 0.2f);
            ball.AddComponent<Rigidbody>().Mass = 0.2f;
            ball.AddComponent<SphereCollider>().Radius = 0.1f;
            ball.AddComponent<FixedJoint>().ConnectedBody = handBody;
            held = ball.AddComponent<HandHeldBall>();
            held.hand = handBody;
            held.handle = handle;
            held.palmPoint = new Vector3(0f, 0f, 0.2f);
            held.canThrow = canThrow;
            // Makes the boost visible in the result: a flick of 3 m/s should leave at about 4.5,
            // and the flick test accepts 3.83 to 4.95.
            held.throwBoost = 1.5f;
            driver = b.Object("Driver").AddComponent<ScriptedHand>();
            driver.hand = handBody;
            driver.handle = handle;
            driver.velocity = velocity;
            driver.holdUntil = letGoAt;
            driver.handleStops = handleStops;
        });
        return (held, driver, level);
    }

    /// <summary>
    /// Just the first row flies. The others each change one thing: too slow at 0.6, the wrong
    /// direction twice, and throwing not allowed.
    /// </summary>
    public static TheoryData<string, float, bool, bool> Flicks() => new()
    {
        // What the hand does, how fast, whether it may throw, whether the ball flies.
        { "up", 3f, true, true },
        { "up", 0.6f, true, false },
        { "down", 3f, true, false },
        { "across", 3f, true, false },
        { "up", 3f, false, false },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_ball_in_the_palm_flies_from_a_quick_upward_flick_let_go_and_stays_otherwise(string way, float speed, bool canThrow, bool flies)
    {
        var dir = way switch { "up" => Vector3.UnitY, "down" => -Vector3.UnitY, _ => Vector3.UnitX };
        // Motion and grip end together at 0.25 s, and the run to 0.6 s leaves time for a throw to
        // show, or to fail to.
        var (held, _, level) = HeldBall(t => t < 0.25f ? dir * speed : Vector3.Zero, letGoAt: 0.25f, canThrow);
        using (level)
        {
            level.Host.RunSeconds(0.6);
            Assert.Equal(!flies, held.isHeld);
            Assert.Equal(flies ? 1 : 0, held.throws);
            if (flies)
            {
                // It leaves with the flick's speed and the hand's boost, whatever the hand does after.
                Assert.InRange(held.lastThrow.Y, speed * held.throwBoost * 0.85f, speed * held.throwBoost * 1.1f);
                // A trigger would pass through whatever it met, so a ball in flight has to be
                // solid.
                Assert.False(held.Body!.GetComponent<SphereCollider>()!.IsTrigger);
            }
        }
    }

    [Fact]
    public void A_flick_that_stops_with_the_pointer_still_held_throws_at_its_end()
    {
        // The grip is never released here, so the throw can only come from the hand stopping at
        // 0.2 s.
        var (held, _, level) = HeldBall(t => t < 0.2f ? Vector3.UnitY * 3f : Vector3.Zero, letGoAt: float.MaxValue, handleStops: true);
        using (level)
        {
            level.Host.RunSeconds(0.5);
            Assert.False(held.isHeld);
            Assert.InRange(held.lastThrow.Y, 3f, 5f);
        }
    }

    [Fact]
    public void A_ball_given_back_after_a_miss_is_held_in_the_palm_again_and_not_once_the_level_is_over()
    {
        var (held, _, level) = HeldBall(t => t < 0.25f ? Vector3.UnitY * 3f : Vector3.Zero, letGoAt: 0.25f);
        using (level)
        {
            var back = held.GameObject.AddComponent<BallReturn>();
            back.ball = held;
            back.maxSeconds = 1f;
            // No height is below negative infinity, so the ground cannot bring the ball back and
            // the one-second limit has to.
            back.groundY = float.NegativeInfinity;
            int heldAgain = 0;
            held.Held += _ => heldAgain++;
            // Let go at about 0.25 s, the ball is still out at 0.5 s; by 1.7 s its one second is
            // over and it must be back.
            level.Host.RunSeconds(0.5);
            Assert.False(held.isHeld);
            level.Host.RunSeconds(1.2);
            Assert.True(held.isHeld);
            Assert.Equal(1, back.returns);
            Assert.Equal(1, heldAgain);
            // The flick has carried the hand about 0.75 m up, so the palm point is converted from
            // the hand's frame to the world before comparing.
            Assert.True(Vector3.Distance(held.Body!.Position, held.hand!.Transform.TransformPoint(held.palmPoint)) < 0.05f);

            // The script's flick is over, so the throw is made directly. The win comes at once,
            // and the 1.5 s that follow exceed the limit, yet returns must stay at 1.
            held.Throw(Vector3.UnitY);
            level.Camera.Win(0f);
            level.Host.RunSeconds(1.5);
            Assert.False(held.isHeld);
            Assert.Equal(1, back.returns);
        }
    }

    [Fact]
    public void A_teed_ball_goes_back_on_its_tee_and_passes_through_the_hand_until_the_hand_is_behind_it()
    {
        Rigidbody ball = null!;
        Collider hand = null!;
        BallReturn back = null!;
        var tee = Vector3.Zero;
        using var level = new LevelFixture(b =>
        {
            var go = LevelFixture.Ball(b, GameNames.GolfBall, tee, 0.05f);
            ball = go.GetComponent<Rigidbody>()!;
            ball.IsKinematic = false;
            ball.UseGravity = false;
            back = go.AddComponent<BallReturn>();
            // With body and tee set and no held ball, the return goes to a fixed place in the
            // world and not to a palm.
            back.body = ball;
            back.tee = tee;
            back.groundY = float.NegativeInfinity;
            back.restSeconds = 0.3f;
            // The hand stands 0.05 m from the tee and both radii are 0.05, so it overlaps the ball
            // as soon as that comes back.
            hand = LevelFixture.Ball(b, GameNames.Hand, new Vector3(0f, 0f, -0.05f), 0.05f).GetComponent<Collider>()!;
            back.hand = hand;
            // Play goes towards negative Z, so behind the ball means the positive Z side, where
            // the hand is put later.
            back.teeFacing = -Vector3.UnitZ;
        });

        // Played up the green and at rest there: it comes back with the hand still over the tee.
        ball.Position = new Vector3(0f, 0f, -2f);
        // The ball has no gravity and no speed, so it is at rest from the start and its 0.3 s run
        // out well within this time.
        level.Host.RunSeconds(0.6);
        Assert.Equal(1, back.returns);
        Assert.True(Vector3.Distance(ball.Position, tee) < 0.01f);
        Assert.True(back.isPassing);
        // If the pair still collided, the overlap would push the ball off its tee.
        Assert.True(PhysicsWorld.GetIgnoreCollision(ball.GetComponent<Collider>()!, hand));

        // Back behind the ball, the hand can strike it again.
        hand.Transform.Position = new Vector3(0f, 0f, 0.4f);
        level.Host.RunFrames(2);
        Assert.False(back.isPassing);
        Assert.False(PhysicsWorld.GetIgnoreCollision(ball.GetComponent<Collider>()!, hand));
    }

    [Fact]
    public void A_lob_from_a_hand_moving_square_to_the_view_reaches_its_target_by_gravity_alone()
    {
        var forward = Vector3.Normalize(new Vector3(0f, -0.4f, -1f));
        var from = new Vector3(-0.3f, 1.2f, -0.4f);
        var to = new Vector3(-0.3f, 2.1f, -2.6f);
        var g = new Vector3(0f, -9.81f, 0f);

        var (v, t) = BallFlight.Lob(from, to, forward, g);

        // With no speed along the view, gravity alone covers the distance along it. Before
        // normalising, that is 1.84 = 0.5 * 3.924 * t * t, so t is about 0.97 s.
        Assert.Equal(0f, Vector3.Dot(v, forward), 3);
        var at = from + v * t + 0.5f * g * t * t;
        Assert.True(Vector3.Distance(at, to) < 1e-3f, $"arrives at {at}");
        Assert.True((v + g * t).Y < 0f, "it comes down onto the target");
        // Swapped round, the target lies against gravity's pull along the view, so the square of
        // the time would be negative. No such lob exists, and zero velocity with zero time says
        // so.
        Assert.Equal((Vector3.Zero, 0f), BallFlight.Lob(to, from, forward, g));
    }

    /// <summary>
    /// The share is 0.9 up to an error of 0.25, then falls evenly to 0 at 0.7. Halfway, at 0.475,
    /// it is 0.9 * 0.225 / 0.45 = 0.45.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.9f)]
    [InlineData(0.25f, 0.9f)]
    [InlineData(0.475f, 0.45f)]
    [InlineData(0.8f, 0f)]
    public void A_throw_near_the_ideal_is_drawn_onto_it_by_less_the_farther_off_it_is(float off, float share)
    {
        var ideal = new Vector3(0f, 6f, -2f);
        // The ideal has no X, so the sideways error alone shows in X. Its length is 6.32, so off =
        // 0.1 gives 0.632, of which a tenth remains after help.
        var thrown = ideal + Vector3.UnitX * (off * ideal.Length());

        var helped = BallFlight.Helped(thrown, ideal, most: 0.9f, full: 0.25f, reach: 0.7f);

        Assert.Equal(thrown.X * (1f - share), helped.X, 3);
    }

    /// <summary>
    /// From the corner at the origin, 2.5 s covers two sides and half the third, ending at (0.5,
    /// 1). A whole lap of 4 s ends where it began, and 5 s wraps round to the same place as 1 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2.5f, 0.5f, 1f)]
    [InlineData(4f, 0f, 0f)]
    [InlineData(5f, 1f, 0f)]
    public void A_point_on_a_lap_is_found_where_it_will_be_seconds_ahead(float seconds, float x, float y)
    {
        // A square lap of 4 m in 4 s: a metre a second.
        var lap = new HoopLap(new[] { Vector3.Zero, Vector3.UnitX, new Vector3(1f, 1f, 0f), Vector3.UnitY, Vector3.Zero }, 4f);

        var at = lap.Ahead(Vector3.Zero, seconds);

        Assert.True(Vector3.Distance(at, new Vector3(x, y, 0f)) < 1e-3f, $"at {at}");
    }

    [Fact]
    public void Clockwork_held_behind_the_start_panel_wakes_with_the_tap_to_play_once()
    {
        WakeOnPlay wake = null!;
        Bob sleeper = null!;
        int played = 0;
        using var level = new LevelFixture(
            b =>
            {
                sleeper = b.Object("Sleeper").AddComponent<Bob>();
                sleeper.Enabled = false;
                wake = b.Object("Wake").AddComponent<WakeOnPlay>();
                wake.wake = new Component[] { sleeper };
                wake.onPlay = () => played++;
            },
            playing: false);

        // A second behind the start panel must wake nothing.
        level.Host.RunSeconds(1);
        Assert.False(sleeper.Enabled);
        level.UI.currentState = UIController.UIState.GameState;
        // Several frames are run, so a callback repeated on each frame would push the count past
        // one.
        level.Host.RunFrames(3);
        Assert.True(sleeper.Enabled);
        Assert.Equal(1, played);
    }

    [Fact]
    public void A_let_go_hand_s_handle_goes_home_and_a_held_one_stays_where_it_is_dragged()
    {
        MoveIK handle = null!;
        using var level = new LevelFixture(b =>
        {
            var go = b.Object("MoveIK");
            go.Transform.Position = new Vector3(1f, 1f, 0f);
            handle = go.AddComponent<MoveIK>();
            // No home is given to HandHome; it has to take the place where the handle stood at the
            // start, (1, 1, 0).
            b.Object("Hero").AddComponent<HandHome>().handle = handle;
        });

        handle.isCatch = true;
        handle.Transform.Position = new Vector3(2f, 2f, 0f);
        level.Host.RunFrames(2);
        Assert.Equal(new Vector3(2f, 2f, 0f), handle.Transform.Position);
        handle.isCatch = false;
        level.Host.RunFrames(2);
        // Exact equality after two frames means the handle jumps home and does not glide.
        Assert.Equal(new Vector3(1f, 1f, 0f), handle.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_punches_his_arm_up_on_a_win_and_drops_his_head_on_a_loss_once(bool win)
    {
        Cheer cheer = null!;
        Transform arm = null!, head = null!;
        bool won = false, lost = false;
        using var level = new LevelFixture(b =>
        {
            arm = b.Object("LeftArm").Transform;
            head = b.Object("Head").Transform;
            cheer = b.Object("Hero").AddComponent<Cheer>();
            cheer.arm = arm;
            cheer.head = head;
            // The outcome is passed as functions over local variables, so the test can decide it
            // after the scene is built.
            cheer.won = () => won;
            cheer.lost = () => lost;
        });

        won = win;
        lost = !win;
        level.Host.RunSeconds(1);

        Assert.True(cheer.isShown);
        // The dot of two unit quaternions is the cosine of half the angle between them, so below
        // 0.99 means a turn of more than about 16 degrees. Each line also requires the other part
        // to stay still: on a win the head must not drop.
        Assert.Equal(win, Quaternion.Dot(arm.LocalRotation, Quaternion.Identity) < 0.99f);
        Assert.Equal(!win, Quaternion.Dot(head.LocalRotation, Quaternion.Identity) < 0.99f);
    }
}
