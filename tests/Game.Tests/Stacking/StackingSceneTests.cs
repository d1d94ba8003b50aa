/*
 * Runs the real stacking and kit-goal scenes instead of hand-built ones, and checks what their
 * rows configure and what is left once they end. LevelRun plays a level to a win or, when asked, a
 * loss; SceneRun leaves the scene alone or lets the test move the pointer. Tests reach scene
 * objects through the handles each scene registers, and take starting values before playing, since
 * play changes them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.BallStacking;
using Handful.Game.Scenes.KitGoal;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Stacking;

/// <summary>The stacking and kit-goal scenes as built: what their rows set, what stands on its own, and what each end leaves behind.</summary>
public sealed class StackingSceneTests
{
    /// <summary>
    /// The cherry carries a DelayCol only in the soft row. The bar ends at 100 for the tall tower
    /// but stays at 0 for the other, although both landings win and freeze the cups.
    /// </summary>
    [Theory]
    [InlineData(BallStackingRows.TopTheTower, 6, true, 0f)]
    [InlineData(BallStackingRows.TallTower, 10, false, 100f)]
    public void A_tower_row_sets_its_cups_its_soft_first_second_and_whether_the_landing_fills_the_bar(int scene, int cups, bool softCherry, float bar)
    {
        using var run = new LevelRun(scene);
        run.Host.RunFrames(5);
        var h = SceneHandles.Find<TowerHandles>()!;
        Assert.Equal(cups, h.Cups.Count);
        Assert.Equal(softCherry, h.Cherry.GameObject.GetComponent<DelayCol>() != null);

        Assert.True(run.PlayToEnd());
        Assert.True(run.Won);
        Assert.True(h.Top.isFreezeCups);
        Assert.All(h.Cups, cup => Assert.True(cup.GameObject.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.Equal(bar, World.FindObjectOfType<ProgressBar>()!.thisValue);
    }

    [Theory]
    [InlineData(BallStackingRows.TopTheTower)]
    [InlineData(BallStackingRows.TallTower)]
    public void An_untouched_tower_stands_still_and_the_level_waits(int scene)
    {
        using var run = new SceneRun(scene);
        var h = run.Handles<TowerHandles>();
        // The list copies the positions now. Left as a lazy query, it would be read after the 30
        // seconds and compare the cups with themselves.
        var start = h.Cups.Select(c => c.Position).ToList();

        run.Host.RunSeconds(30);

        Assert.False(run.Ended);
        Assert.False(h.Top.isLose);
        Assert.All(h.Cups.Zip(start), pair => Assert.True(Vector3.Distance(pair.First.Position, pair.Second) < 0.01f, $"a cup crept to {pair.First.Position} from {pair.Second}"));
    }

    [Fact]
    public void Filling_the_gap_shatters_every_block_of_the_wall_and_opens_the_block_over_it()
    {
        using var run = new LevelRun(BallStackingRows.FillTheGap);
        run.Host.RunSeconds(1.5);
        var h = SceneHandles.Find<GapHandles>()!;
        // The wall must be solid before play, otherwise the disabled colliders checked at the end
        // would prove little.
        Assert.All(h.Wall.GetComponents<BoxCollider>(), box => Assert.False(box.IsTrigger));

        Assert.True(run.PlayToEnd());

        Assert.True(run.Won);
        Assert.All(h.Wall.Cubes, cube =>
        {
            // A shattered block hides its own mesh and shows its first child, which holds the
            // shards.
            Assert.False(cube.GetComponent<MeshRenderer>()!.Enabled);
            Assert.True(cube.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        });
        Assert.All(h.Wall.GetComponents<BoxCollider>(), box => Assert.False(box.Enabled));
        // The block over the gap opens by losing its collider.
        Assert.False(h.Wall.PlayerBlock!.GetComponent<BoxCollider>()!.Enabled);
        // By the time the page is up the debris lies still and costs the physics nothing.
        Assert.All(h.Wall.Cubes.SelectMany(c => c.GetComponentsInChildren<Rigidbody>()), shard => Assert.True(shard.IsKinematic));
        Assert.Null(h.Piece.GameObject.GetComponent<ConfigurableJoint>());
    }

    [Fact]
    public void Carrying_the_egg_about_slowly_never_throws_it()
    {
        using var run = new SceneRun(BallStackingRows.EggToss);
        var h = run.Handles<EggTossHandles>();
        var view = Camera.Main!;
        var at = Screen(view, World.FindObjectOfType<MoveIK>()!.Transform.Position);
        var rest = h.Egg.Transform.Position;
        float travelled = 0f;
        run.Host.PointerDown(at);
        run.Host.RunFrames(2);
        // Up, across (away from the red zone) and back down at an easy pace: about 240 px a second.
        foreach (var step in new[] { new Vector2(0f, 4f), new Vector2(3f, 2f), new Vector2(-3f, -4f) })
        {
            // Forty frames per leg add up to (0, 160), (120, 80) and (-120, -160) pixels, so the
            // pointer ends 80 px above where it was pressed.
            for (int i = 0; i < 40; i++)
            {
                at += step;
                run.Host.PointerMove(at);
                run.Host.RunFrame();
                // Keeps the farthest distance, because the last leg brings the egg back towards
                // its start.
                travelled = MathF.Max(travelled, Vector3.Distance(h.Egg.Transform.Position, rest));
            }
        }

        // Guards the checks below: an egg that was never picked up would also count as not thrown.
        Assert.True(travelled > 0.25f, $"the egg was carried only {travelled}");
        Assert.False(h.Egg.isReleased, $"thrown at {h.Egg.peakSpeed} m/s");
        Assert.NotNull(h.Egg.hold);
        Assert.False(run.Ended);
    }

    [Fact]
    public void A_hand_in_the_red_zone_turns_the_room_light_red_and_loses()
    {
        // Asks the autoplay for the losing end, so PlayToEnd returning true here means that the
        // loss was reached.
        using var run = new LevelRun(BallStackingRows.EggToss, PlayGoal.Lose);
        var key = World.Find("Key Light")!.GetComponent<Light>()!;

        Assert.True(run.PlayToEnd());

        Assert.True(run.Lost);
        Assert.True(key.Color.R > 0.9f && key.Color.G < 0.6f, $"the key light is {key.Color}");
    }

    [Fact]
    public void Giving_him_his_hand_sets_his_head_loose_to_fall()
    {
        using var run = new LevelRun(KitGoalRows.GiveHimAHand);
        run.Host.RunFrames(5);
        var h = SceneHandles.Find<MannequinHandles>()!;
        // Read before play, since the fall is measured against it.
        float startHeight = h.Head.Transform.Position.Y;
        Assert.Equal(GameLayers.Body, h.LooseHand.GameObject.Layer);
        // The loose hand must keep as many children as the detector's constant says, so adding or
        // removing one in the scene breaks this check.
        Assert.Equal(HandDetector.HandChildCount, h.LooseHand.Transform.ChildCount);

        Assert.True(run.PlayToEnd());

        Assert.True(run.Won);
        Assert.False(h.Head.IsKinematic);
        // The head falls only once it is both dynamic and detached; the height check then shows
        // that it dropped more than 0.3.
        Assert.Null(h.Head.Transform.Parent);
        Assert.True(h.Head.Transform.Position.Y < startHeight - 0.3f, $"the head stayed at {h.Head.Transform.Position}");
    }

    private static Vector2 Screen(Camera view, Vector3 world)
    {
        var p = view.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
