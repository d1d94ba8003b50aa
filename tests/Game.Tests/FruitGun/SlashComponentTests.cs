/*
 * Drives fruit and brick slashing with a small counter scene: a server, her plate of queued items,
 * a tray spot, a progress bar and a knife. Build wires these together, and the Fruit and Brick
 * makers attach items to the same server. A swipe moves the knife through an item, after which the
 * tests read the bar, the loose pieces and the haptics. Served items arrive only as simulated time
 * passes, so the waits between swipes follow the server's walk to the tray and back.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Fruit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FruitGun;

public sealed class SlashComponentTests
{
    /// <summary>A server at z 16 with a plate of queued items, a serving spot, and a bar.</summary>
    private sealed class Counter
    {
        public SlashFruitWoman Woman = null!;
        public Transform Spot = null!;
        public ProgressBar Bar = null!;
        public GameObject Knife = null!;
    }

    /// <summary>
    /// The makers in the queue read c.Spot and c.Woman, so both must be set before the loop calls
    /// them. Queue order becomes child order under the plate.
    /// </summary>
    private static Counter Build(SceneBuilder b, Func<SceneBuilder, Counter, GameObject>[] queue)
    {
        var c = new Counter();
        c.Spot = b.Object("TraySpot").Transform;
        c.Spot.Position = new Vector3(0f, 1f, 14f);
        c.Bar = b.Object("ProgressBar").AddComponent<ProgressBar>();
        var her = b.Object("Server");
        her.Transform.Position = new Vector3(0f, 0f, 16f);
        var plate = b.Object("Fruits", her.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 1f, -0.4f);
        c.Woman = her.AddComponent<SlashFruitWoman>();
        c.Woman.fruits = plate.Transform;
        c.Woman.progress = c.Bar;
        foreach (var make in queue)
        {
            var item = make(b, c);
            // Passing false keeps the local position, so an item built at the origin lands on the
            // plate instead of staying at the world origin. It then waits there inactive.
            item.Transform.SetParent(plate.Transform, false);
            item.SetActive(false);
        }

        // The knife starts 3 units to the side, level with the tray in height and depth, so
        // nothing is touched until a swipe.
        c.Knife = LevelFixture.Ball(b, "Knife", new Vector3(3f, 1f, 14f), 0.03f, trigger: true);
        c.Knife.Layer = GameLayers.Tool;
        return c;
    }

    private static GameObject Fruit(SceneBuilder b, Counter c)
    {
        var go = b.Object("Orange");
        go.AddComponent<MeshRenderer>();
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.08f;
        capsule.IsTrigger = true;
        // The first half sits at x +0.04 and becomes bot, the second at -0.04 and becomes top. The
        // cut test relies on this when it expects bot to fly toward +x and top toward -x. Gravity
        // is off, so the sideways push is what shows.
        var halves = new[] { 1f, -1f }.Select(x =>
        {
            var half = b.Object("Half", go.Transform);
            half.Transform.LocalPosition = new Vector3(x * 0.04f, 0f, 0f);
            half.AddComponent<Rigidbody>().UseGravity = false;
            half.AddComponent<SphereCollider>().Radius = 0.03f;
            half.SetActive(false);
            return half;
        }).ToArray();
        var cut = go.AddComponent<SlashFruitTriggerAB>();
        cut.bot = halves[0];
        cut.top = halves[1];
        cut.targetPos = c.Spot;
        cut.woman = c.Woman;
        return go;
    }

    private static GameObject Brick(SceneBuilder b, Counter c, bool win)
    {
        var brick = b.Object(win ? "WinBrick" : "DecoyBrick");
        brick.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.1f, 0.1f);
        for (int i = 0; i < 4; i++)
        {
            var block = b.Object("Block", brick.Transform);
            // Lays the four blocks out two by two: i % 2 picks the column and the integer division
            // i / 2 the row. For i = 3 that gives x = 0.05 and y = 0.025; for i = 0, x = -0.05 and
            // y = -0.025. The blocks get no collider or body here, which the burst test depends
            // on.
            block.Transform.LocalPosition = new Vector3((i % 2 - 0.5f) * 0.1f, (i / 2 - 0.5f) * 0.05f, 0f);
            block.Transform.LocalScale = new Vector3(0.09f, 0.045f, 0.09f);
        }

        var breaks = brick.AddComponent<SlashFruitBrickAB>();
        breaks.isWinBrick = win;
        breaks.woman = c.Woman;
        return brick;
    }

    /// <summary>
    /// Goes to the point and then 3 units past it along +x, so the knife ends clear of the item and
    /// the next swipe has to come back in to touch anything.
    /// </summary>
    private static void Swipe(LevelFixture level, Counter c, Vector3 through)
    {
        level.MoveTo(c.Knife, through, 2);
        level.MoveTo(c.Knife, through + new Vector3(3f, 0f, 0f), 2);
    }

    [Fact]
    public void Four_cuts_fill_the_bar_by_quarters_each_served_fruit_set_down_on_the_tray_and_the_fourth_wins()
    {
        Counter c = null!;
        GameObject first = null!;
        using var level = new LevelFixture(b =>
        {
            // Three queued fruits plus the one already on the tray make the four cuts that fill
            // the bar at 25 each.
            c = Build(b, new Func<SceneBuilder, Counter, GameObject>[] { Fruit, Fruit, Fruit });
            first = Fruit(b, c);
            first.Transform.SetParent(c.Spot, false);
        });
        Assert.Equal(16f, c.Woman.initPos);
        // She stops at 14.5, short of the tray at 14; the plate's offset of -0.4 brings the fruit
        // to 14.1.
        Assert.Equal(14.5f, c.Woman.targetPos);

        var cut = first;
        for (int n = 1; n <= 4; n++)
        {
            Swipe(level, c, cut.Transform.Position);
            Assert.Equal(25f * n, c.Bar.thisValue);
            Assert.False(cut.GetComponent<MeshRenderer>()!.Enabled);
            Assert.All(new[] { cut.GetComponent<SlashFruitTriggerAB>()!.bot!, cut.GetComponent<SlashFruitTriggerAB>()!.top! }, h => Assert.True(h.ActiveSelf));
            Assert.True(cut.GetComponent<SlashFruitTriggerAB>()!.bot!.GetComponent<Rigidbody>()!.Velocity.X > 0.3f);
            Assert.True(cut.GetComponent<SlashFruitTriggerAB>()!.top!.GetComponent<Rigidbody>()!.Velocity.X < -0.3f);
            if (n == 4)
            {
                break;
            }

            // She steps up to 14.5 with the next, sets it down on the tray, and steps back.
            level.Host.RunSeconds(0.55);
            Assert.True(c.Woman.Transform.Position.Z < 15f);
            level.Host.RunSeconds(0.5);
            // The newest arrival is the tray's last child. The check that it differs from the
            // fruit just cut catches a server who delivered nothing.
            var served = c.Spot.GetChild(c.Spot.ChildCount - 1).GameObject;
            Assert.NotSame(cut, served);
            Assert.True(served.GetComponent<Collider>()!.Enabled);
            Assert.Equal(c.Spot.Position, served.Transform.Position);
            level.Host.RunSeconds(0.3);
            // By now 1.35 seconds have passed since the swipe, and she must be back at her start
            // before the next cut.
            Assert.Equal(16f, c.Woman.Transform.Position.Z, 2);
            Assert.False(level.Camera.isEnd);
            cut = served;
        }

        Assert.True(level.Camera.isEnd);
        // One impact per cut: the pieces and the serving must not add more of this kind.
        Assert.Equal(4, level.Haptics.Played.Count(k => k == HapticKind.RigidImpact));
    }

    [Fact]
    public void A_served_fruit_cannot_be_cut_on_her_plate()
    {
        Counter c = null!;
        using var level = new LevelFixture(b =>
        {
            c = Build(b, new Func<SceneBuilder, Counter, GameObject>[] { Fruit });
            Fruit(b, c).Transform.SetParent(c.Spot, false);
        });
        Swipe(level, c, c.Spot.Position);
        // Short enough that the next fruit is still a child of the plate; in the four-cut test she
        // is seen on her way at 0.55 seconds.
        level.Host.RunSeconds(0.3);
        var coming = c.Woman.fruits!.Children.Single();
        Swipe(level, c, coming.Position);
        // Only the first cut counted. Had the swipe over the plate worked too, the bar would read
        // 50.
        Assert.Equal(25f, c.Bar.thisValue);
    }

    [Theory]
    [InlineData(true, 25f)]
    [InlineData(false, 0f)]
    public void A_broken_brick_bursts_into_its_blocks_and_counts_only_if_it_is_a_win_brick(bool win, float bar)
    {
        Counter c = null!;
        GameObject brick = null!;
        using var level = new LevelFixture(b =>
        {
            c = Build(b, new Func<SceneBuilder, Counter, GameObject>[] { Fruit });
            brick = Brick(b, c, win);
            brick.Transform.Position = new Vector3(0.5f, 1f, 14f);
        });
        // Breaking detaches the blocks from the brick, so they are copied to a list first; reading
        // the children afterwards would find none to check.
        var blocks = brick.Transform.Children.ToList();
        Swipe(level, c, brick.Transform.Position);
        // The second swipe proves that a brick breaks once: the bar stays at 25 for a win brick,
        // and one impact is recorded in both cases.
        Swipe(level, c, brick.Transform.Position);
        level.Host.RunFrames(8);

        Assert.False(brick.GetComponent<BoxCollider>()!.Enabled);
        Assert.All(blocks, t =>
        {
            Assert.Null(t.Parent);
            // The blocks were built without collider or body, so finding both shows that the break
            // added them.
            Assert.NotNull(t.GameObject.GetComponent<BoxCollider>());
            Assert.True(t.GameObject.GetComponent<Rigidbody>()!.Velocity.Length() > 1f, $"{t.Name} at rest: {t.GameObject.GetComponent<Rigidbody>()!.Velocity}");
        });
        Assert.Equal(bar, c.Bar.thisValue);
        Assert.Single(level.Haptics.Played, HapticKind.RigidImpact);
    }

    [Fact]
    public void A_win_brick_in_the_queue_is_set_down_on_the_tray_like_a_fruit()
    {
        Counter c = null!;
        using var level = new LevelFixture(b =>
        {
            // The lambda fixes the win argument so that Brick fits the two-argument maker type.
            // The brick comes first in the queue, so it is the next item served.
            c = Build(b, new Func<SceneBuilder, Counter, GameObject>[] { (bb, cc) => Brick(bb, cc, true), Fruit });
            Fruit(b, c).Transform.SetParent(c.Spot, false);
        });
        Swipe(level, c, c.Spot.Position);
        level.Host.RunSeconds(1.2);
        var brick = c.Spot.GetChild(c.Spot.ChildCount - 1).GameObject;
        Assert.Equal("WinBrick", brick.Name);
        Assert.Equal(c.Spot.Position, brick.Transform.Position);
        Assert.True(brick.GetComponent<BoxCollider>()!.Enabled);

        Swipe(level, c, c.Spot.Position);
        level.Host.RunFrames(8);
        // 25 from the fruit on the tray and 25 from the served win brick.
        Assert.Equal(50f, c.Bar.thisValue);
    }
}
