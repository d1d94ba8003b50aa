/*
 * A three-brick wall is struck by small balls, and the tests check when it reports a burst, how
 * the bricks leave their parent and how long they stay in the world. Wall builds the level with
 * the wall's box either solid or a trigger, and the caller must dispose the level it gets back.
 * The solid cases vary the striker's layer and direction, while the trigger cases vary only the
 * layer. The last two tests burst the wall through its trigger and then count frames or seconds
 * from there.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The brick wall: what bursts it, how its bricks come loose, and how they are cleared away.</summary>
public sealed class BricksCollidorTests
{
    /// <summary>
    /// Three is enough to catch a burst half done: after two frames there can be one or two loose
    /// bricks with at least one still attached.
    /// </summary>
    private const int Bricks = 3;

    /// <summary>
    /// The level comes back undisposed, so each caller wraps it in a using block. The wins flag
    /// goes to isWinBrick and decides whether a burst also ends the level.
    /// </summary>
    private static (LevelFixture Level, BricksCollidor Wall, GameObject[] Bricks) Wall(bool trigger, bool wins = true)
    {
        BricksCollidor wall = null!;
        var bricks = new GameObject[Bricks];
        var level = new LevelFixture(b =>
        {
            var go = b.Object("Wall");
            go.AddComponent<MeshFilter>();
            go.AddComponent<MeshRenderer>();
            go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.3f, 0.2f);
            go.GetComponent<BoxCollider>()!.IsTrigger = trigger;
            for (int i = 0; i < Bricks; i++)
            {
                bricks[i] = b.Object("Brick");
                bricks[i].Transform.SetParent(go.Transform, false);
                // The bricks sit at x = -0.2, 0 and 0.2. At 0.18 wide they leave gaps of 0.02 and
                // span 0.58, just inside the wall's 0.6 box. They get no collider or body here,
                // which the burst test relies on later.
                bricks[i].Transform.LocalPosition = new Vector3((i - 1) * 0.2f, 0f, 0f);
                bricks[i].Transform.LocalScale = new Vector3(0.18f, 0.1f, 0.1f);
            }

            wall = go.AddComponent<BricksCollidor>();
            wall.isWinBrick = wins;
        });
        return (level, wall, bricks);
    }

    /// <summary>A striker dropped, lifted or swung at the solid wall, on the tool layer or not.</summary>
    [Theory]
    [InlineData(GameLayers.Tool, 0f, -2f, true)]
    [InlineData(GameLayers.Tool, 0f, 2f, false)]
    [InlineData(GameLayers.Tool, 2f, 0f, false)]
    [InlineData(GameLayers.Body, 0f, -2f, false)]
    public void Only_a_tool_coming_down_onto_the_solid_wall_bursts_it(int layer, float across, float down, bool bursts)
    {
        var (level, wall, _) = Wall(trigger: false);
        using (level)
        {
            // This is the wall's transform, used as the point the ball is aimed at; the ball below
            // is what strikes.
            var striker = wall.Transform;
            var ball = new GameObject("Striker") { Layer = layer };
            // The ball starts on the side it will come from, opposite to its velocity. For a down
            // speed of -2 the offset is 0.3 upward, and the next line adds 0.2 more, giving 0.5
            // above the centre. The gap to the wall's top is then 0.3, crossed in about 0.15 s,
            // well within the 0.4 s run.
            var start = new Vector3(-across * 0.15f, -down * 0.15f, 0f);
            ball.Transform.Position = striker.Position + start + Vector3.Normalize(start) * 0.2f;
            var body = ball.AddComponent<Rigidbody>();
            // Without this the sideways striker would pick up downward speed and the upward one
            // would slow, so the rows would no longer test one direction each.
            body.UseGravity = false;
            ball.AddComponent<SphereCollider>().Radius = 0.05f;
            body.Velocity = new Vector3(across, down, 0f);
            level.Host.RunSeconds(0.4);
            Assert.Equal(bursts, wall.IsBurst);
        }
    }

    [Theory]
    [InlineData(GameLayers.Tool, true)]
    [InlineData(GameLayers.Food, false)]
    public void A_tool_entering_the_wall_s_trigger_bursts_it_whichever_way_it_moves(int layer, bool bursts)
    {
        var (level, wall, _) = Wall(trigger: true);
        using (level)
        {
            var ball = new GameObject("Striker") { Layer = layer };
            ball.Transform.Position = new Vector3(0f, 2f, 0f);
            ball.AddComponent<Rigidbody>().IsKinematic = true;
            ball.AddComponent<SphereCollider>().Radius = 0.05f;
            // Two frames pass with the ball 2 units above the wall, so the move that follows is a
            // real entry into the trigger and not an overlap from the start.
            level.Host.RunFrames(2);
            level.MoveTo(ball, new Vector3(0f, 0f, 0f));
            Assert.Equal(bursts, wall.IsBurst);
            Assert.Equal(bursts, level.Haptics.Played.Contains(HapticKind.RigidImpact));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burst_frees_one_brick_a_frame_then_a_winning_wall_wins(bool wins)
    {
        var (level, wall, bricks) = Wall(trigger: true, wins);
        using (level)
        {
            var hammer = new GameObject("Hammer") { Layer = GameLayers.Tool };
            hammer.Transform.Position = new Vector3(0f, 2f, 0f);
            hammer.AddComponent<Rigidbody>().IsKinematic = true;
            hammer.AddComponent<SphereCollider>().Radius = 0.05f;
            level.Host.RunFrames(2);
            hammer.Transform.Position = Vector3.Zero;
            // Running stops as soon as the wall reports its burst, so the frame counts below start
            // from the burst and not from the hammer's move.
            level.Host.RunUntil(() => wall.IsBurst, 10);

            // The whole wall's picture and its colliders go at once, even though the bricks are
            // still being freed one by one.
            Assert.False(wall.GetComponent<MeshRenderer>()!.Enabled);
            Assert.All(wall.GetComponents<BoxCollider>(), c => Assert.False(c.Enabled));
            level.Host.RunFrames(2);
            int loose = bricks.Count(b => b.Transform.Parent == null);
            // Zero loose bricks would mean the freeing had not begun, and all three would mean
            // they were freed together; both fail here.
            Assert.InRange(loose, 1, Bricks - 1);

            // Five more frames, seven since the burst, are more than three bricks need at one a
            // frame.
            level.Host.RunFrames(Bricks + 2);
            Assert.All(bricks, b =>
            {
                Assert.Null(b.Transform.Parent);
                // The bricks were built bare, so a collider and a moving body on each can only
                // have come from the burst.
                Assert.NotNull(b.GetComponent<BoxCollider>());
                Assert.True(b.GetComponent<Rigidbody>()!.Velocity.Length() > 0.5f);
            });
            level.Host.RunSeconds(1.2);
            // The camera's isEnd stands for the win. The row with isWinBrick off must still burst
            // fully yet leave it false.
            Assert.Equal(wins, level.Camera.isEnd);
        }
    }

    [Fact]
    public void Burst_bricks_lie_a_while_then_shrink_away()
    {
        var (level, wall, bricks) = Wall(trigger: true);
        using (level)
        {
            var clear = wall.GameObject.AddComponent<ClearBricks>();
            clear.wall = wall;
            // One second of lying is bracketed by the two checks: the bricks are all there 0.9 s
            // after the hammer appears and all gone 1.4 s later, which leaves room for the
            // shrinking.
            clear.lies = 1f;
            level.Host.RunFrame();
            // The hammer is left at the origin, which is already inside the wall's trigger, so it
            // bursts the wall without being moved. The frame run just before lets the wall and
            // ClearBricks exist in the level first.
            var hammer = new GameObject("Hammer") { Layer = GameLayers.Tool };
            hammer.AddComponent<Rigidbody>().IsKinematic = true;
            hammer.AddComponent<SphereCollider>().Radius = 0.05f;
            level.Host.RunSeconds(0.9);
            Assert.All(bricks, b => Assert.False(b.IsDestroyed));
            level.Host.RunSeconds(1.4);
            Assert.All(bricks, b => Assert.True(b.IsDestroyed));
        }
    }
}
