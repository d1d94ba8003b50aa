/*
 * Checks the stacking components one at a time in small scenes built by hand: Topping at the
 * tower's top, CupFallDetector on the cups, Basket for the egg and RedWarning for the hand. Tests
 * build objects in the LevelFixture callback, move one of them into or out of contact, then run
 * the host for a measured time and read public state. ResultPages is built inside that callback
 * and attached once the fixture exists, because attaching needs the level's camera. Many waits
 * fall just before and just after a delay, so changing a component's timing means changing the
 * waits with it.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Stacking;

/// <summary>The stacking goal, the tower's cups, the basket and the warning volume, each with the touch that matters put in place.</summary>
public sealed class StackingComponentTests
{
    /// <summary>
    /// A parking place about 8.7 units from the origin, well clear of the volumes and the basket,
    /// which the tests set on or near the Y axis.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    public enum Mode
    {
        /// <summary>
        /// The item's body turns kinematic, its joint goes and it ends with no parent.
        /// </summary>
        Stop,
        /// <summary>
        /// The joint goes but the body stays dynamic, and this is the mode in which the top sets
        /// isWin.
        /// </summary>
        Tetris,
        /// <summary>
        /// The item becomes a child of the tower's top and keeps its joint.
        /// </summary>
        Baby,
    }

    /// <summary>An item hanging on a configurable joint from a holder, the way the hand holds the cherry or the piece.</summary>
    private static (GameObject Item, Rigidbody Body, GameObject Holder) HangingItem(Engine.Scenes.SceneBuilder b, string tag)
    {
        var holder = LevelFixture.Ball(b, "Holder", Away + new Vector3(0f, 0.3f, 0f));
        var parent = b.Object("Carrier");
        var item = b.Object("Cherry", parent.Transform);
        item.Tag = tag;
        item.Transform.Position = Away;
        var body = item.AddComponent<Rigidbody>();
        // Without gravity the item stays by its holder until the test moves it, so a touch comes
        // from the move and not from a fall.
        body.UseGravity = false;
        item.AddComponent<SphereCollider>().Radius = 0.05f;
        var joint = item.AddComponent<ConfigurableJoint>();
        // The joint needs the holder's rigidbody, so the holder has to be built before the item.
        joint.ConnectedBody = holder.GetComponent<Rigidbody>();
        return (item, body, holder);
    }

    /// <summary>
    /// One touch is run through the three finishes. Freezing the cups, filling the bar to 100 and
    /// the success haptic are common to them; what happens to the item's body, parent and joint
    /// depends on the mode.
    /// </summary>
    [Theory]
    [InlineData(Mode.Stop)]
    [InlineData(Mode.Tetris)]
    [InlineData(Mode.Baby)]
    public void A_landing_finishes_the_stack_and_wins_two_seconds_later(Mode mode)
    {
        var pages = new ResultPages();
        Topping top = null!;
        GameObject item = null!;
        Rigidbody body = null!;
        ProgressBar bar = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            top = LevelFixture.Volume(b, "TowerTop", Vector3.Zero).AddComponent<Topping>();
            top.isStop = mode == Mode.Stop;
            top.isTetris = mode == Mode.Tetris;
            top.isBaby = mode == Mode.Baby;
            bar = b.Object("Progress").AddComponent<ProgressBar>();
            top.progress = bar;
            (item, body, _) = HangingItem(b, Topping.ItemTag);
        });
        pages.Attach(level);

        level.MoveTo(item, Vector3.Zero, 1);

        Assert.True(top.isFreezeCups);
        Assert.Equal(100f, bar.thisValue);
        Assert.Contains(HapticKind.Success, level.Haptics.Played);
        Assert.Equal(mode == Mode.Stop, body.IsKinematic);
        // Baby expects the top as parent and Stop expects none. For Tetris the expected side is
        // the item's own parent, so it is the next check that rules out the top.
        Assert.Equal(mode == Mode.Baby ? top.Transform : mode == Mode.Stop ? null : item.Transform.Parent, item.Transform.Parent);
        Assert.Equal(mode == Mode.Baby, item.Transform.Parent == top.Transform);
        Assert.Equal(mode == Mode.Baby, item.GetComponent<ConfigurableJoint>() != null);

        // The waits bracket the one-second mark. At about 0.9 s isWin is still unset; at about 1.1
        // s the camera has ended the level, with the win page still hidden; by about 3.2 s the
        // page is up.
        level.Host.RunSeconds(0.9);
        Assert.False(top.isWin);
        level.Host.RunSeconds(0.2);
        Assert.Equal(mode == Mode.Tetris, top.isWin);
        Assert.True(level.Camera.isEnd);
        Assert.False(pages.Won);
        level.Host.RunSeconds(2.1);
        Assert.True(pages.Won);
    }

    /// <summary>
    /// The item enters the same volume as in the landing test with only its tag changed, so the tag
    /// alone decides whether it counts.
    /// </summary>
    [Fact]
    public void An_item_without_the_topping_tag_lands_nowhere()
    {
        Topping top = null!;
        GameObject item = null!;
        using var level = new LevelFixture(b =>
        {
            top = LevelFixture.Volume(b, "TowerTop", Vector3.Zero).AddComponent<Topping>();
            (item, _, _) = HangingItem(b, "Fork");
        });

        level.MoveTo(item, Vector3.Zero);
        // A real landing ends the level about a second after the touch, so 1.5 s is long enough
        // for an unwanted one to show in isEnd.
        level.Host.RunSeconds(1.5);

        Assert.False(top.isFreezeCups);
        Assert.NotNull(item.GetComponent<ConfigurableJoint>());
        Assert.False(level.Camera.isEnd);
    }

    /// <summary>
    /// The cup starts at the origin, so the nudge is its distance from where it stood. 0.09 is
    /// tolerated, while 0.1 already counts as a fall, which pins the limit as inclusive.
    /// </summary>
    [Theory]
    [InlineData(0.09f, false)]
    [InlineData(0.1f, true)]
    [InlineData(0.5f, true)]
    public void A_cup_moved_a_tenth_or_more_brings_the_tower_down(float nudge, bool falls)
    {
        var pages = new ResultPages();
        Topping top = null!;
        GameObject cup = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            var trigger = LevelFixture.Volume(b, "TowerTop", new Vector3(0f, 1f, 0f));
            top = trigger.AddComponent<Topping>();
            cup = LevelFixture.Ball(b, "Cup", Vector3.Zero);
            // The detector reports through this link: a fall sets isLose on the trigger's Topping
            // and switches the trigger's object off.
            cup.AddComponent<CupFallDetector>().WinTrigger = trigger;
        });
        pages.Attach(level);

        level.MoveTo(cup, new Vector3(nudge, 0f, 0f));
        level.Host.RunSeconds(1.2);

        Assert.Equal(falls, top.isLose);
        // The top is deactivated by a fall and left active by a tolerated nudge, hence the
        // negation.
        Assert.Equal(!falls, top.GameObject.ActiveSelf);
        Assert.Equal(falls, pages.Lost);
        Assert.Equal(falls, level.Haptics.Played.Contains(HapticKind.RigidImpact));
    }

    [Fact]
    public void Once_the_tower_has_fallen_a_landing_cannot_win()
    {
        Topping top = null!;
        GameObject cup = null!, item = null!;
        using var level = new LevelFixture(b =>
        {
            var trigger = LevelFixture.Volume(b, "TowerTop", new Vector3(0f, 1f, 0f));
            top = trigger.AddComponent<Topping>();
            cup = LevelFixture.Ball(b, "Cup", Vector3.Zero);
            cup.AddComponent<CupFallDetector>().WinTrigger = trigger;
            (item, _, _) = HangingItem(b, Topping.ItemTag);
        });

        // The order matters: the 0.3 move is past the tenth that counts as a fall, so the tower is
        // already lost when the item reaches the place of its top.
        level.MoveTo(cup, new Vector3(0.3f, 0f, 0f));
        level.MoveTo(item, new Vector3(0f, 1f, 0f));

        Assert.False(top.isFreezeCups);
        Assert.NotNull(item.GetComponent<ConfigurableJoint>());
    }

    [Fact]
    public void A_finished_tower_is_frozen_and_its_cups_cannot_fall()
    {
        var pages = new ResultPages();
        Topping top = null!;
        var cups = new List<Rigidbody>();
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            var floor = b.Object("Floor");
            // The floor's upper face is at 0.1. Cups 0.2 high centred at 0.2 and 0.4 fill 0.1 to
            // 0.3 and 0.3 to 0.5, so the stack starts in contact, with no drop that could shift a
            // cup.
            floor.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
            var trigger = LevelFixture.Volume(b, "TowerTop", new Vector3(0f, 2f, 0f));
            top = trigger.AddComponent<Topping>();
            for (int i = 0; i < 2; i++)
            {
                var cup = b.Object("Cup");
                cup.Transform.Position = new Vector3(0f, 0.2f + i * 0.2f, 0f);
                cups.Add(cup.AddComponent<Rigidbody>());
                cup.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
                cup.AddComponent<CupFallDetector>().WinTrigger = trigger;
            }
        });
        pages.Attach(level);
        // Gives the stack time to settle, so that the later checks are about the freeze and not
        // the first contact.
        level.Host.RunSeconds(0.5);

        // Setting the flag directly replaces a landing; the detectors on the cups must pick it up
        // within one frame.
        top.isFreezeCups = true;
        level.Host.RunFrame();
        Assert.All(cups, cup => Assert.True(cup.IsKinematic));

        // An impulse does not move a kinematic body. On a cup left dynamic, this push would carry
        // it far beyond the tenth that counts as a fall.
        cups[1].AddForce(new Vector3(50f, 0f, 0f), ForceMode.Impulse);
        level.Host.RunSeconds(2);
        Assert.False(top.isLose);
        Assert.False(pages.Lost);
    }

    /// <summary>A floor and a side wall under one kinematic body, the egg set down touching both.</summary>
    private static (Basket Basket, GameObject Egg) BasketWithEgg(Engine.Scenes.SceneBuilder b, string tag)
    {
        var basketObject = b.Object("Basket");
        // The bottom and the side are children with colliders but no bodies of their own, so their
        // contacts belong to this one body.
        Props.Kinematic(basketObject);
        var bottom = b.Object("Bottom", basketObject.Transform);
        bottom.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.04f, 0.4f);
        var side = b.Object("Side", basketObject.Transform);
        side.Transform.LocalPosition = new Vector3(-0.12f, 0.1f, 0f);
        side.AddComponent<BoxCollider>().Size = new Vector3(0.04f, 0.2f, 0.4f);
        var basket = basketObject.AddComponent<Basket>();
        var egg = b.Object("Egg");
        egg.Tag = tag;
        egg.Transform.Position = Away;
        egg.AddComponent<Rigidbody>();
        egg.AddComponent<SphereCollider>().Radius = 0.08f;
        return (basket, egg);
    }

    /// <summary>
    /// With radius 0.08 the egg's left edge is at -0.10, exactly the wall's inner face (-0.12 +
    /// 0.02). Its lowest point is at 0.025, just above the floor's face at 0.02, so it settles
    /// against both at once.
    /// </summary>
    private static readonly Vector3 InTheCorner = new(-0.02f, 0.105f, 0f);

    /// <summary>
    /// 1.8 and 2.3 bracket the two seconds. An egg timed once per touched collider would be done
    /// after about one second and fail the 1.8 row; the untagged egg gets 3 s and still must not
    /// count.
    /// </summary>
    [Theory]
    [InlineData(Basket.ItemTag, 1.8, false)]
    [InlineData(Basket.ItemTag, 2.3, true)]
    [InlineData("Untagged", 3.0, false)]
    public void An_egg_must_rest_two_seconds_in_the_basket_counted_once_however_many_sides_it_touches(string tag, double seconds, bool won)
    {
        var pages = new ResultPages();
        Basket basket = null!;
        GameObject egg = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            (basket, egg) = BasketWithEgg(b, tag);
        });
        pages.Attach(level);

        level.MoveTo(egg, InTheCorner, 0);
        level.Host.RunSeconds(seconds);
        // Made kinematic so that it stays where it is put next and cannot fall during the
        // remaining wait.
        egg.GetComponent<Rigidbody>()!.IsKinematic = true;
        level.MoveTo(egg, Away, 0);

        Assert.Equal(won, level.Camera.isEnd);
        // Long enough for the page after a win. In the 1.8 row it also shows that the last 0.2 s
        // do not run out while the egg is away.
        level.Host.RunSeconds(2.5);
        Assert.Equal(won, pages.Won);
    }

    [Fact]
    public void An_egg_that_bounces_out_and_back_keeps_the_time_it_already_rested()
    {
        Basket basket = null!;
        GameObject egg = null!;
        using var level = new LevelFixture(b => (basket, egg) = BasketWithEgg(b, Basket.ItemTag));

        level.MoveTo(egg, InTheCorner, 0);
        level.Host.RunSeconds(1.2);
        float left = basket.necessaryTime;
        // necessaryTime counts down from two seconds, so 1.2 s of rest leaves about 0.8.
        Assert.InRange(left, 0.7f, 0.9f);

        level.MoveTo(egg, Away, 0);
        level.Host.RunSeconds(1);
        // Exact equality is meant: the clock must neither run nor reset while nothing rests in the
        // basket.
        Assert.Equal(left, basket.necessaryTime);

        level.MoveTo(egg, InTheCorner, 0);
        // One second covers the 0.8 or so still owed, but would be too short had the clock gone
        // back to two.
        level.Host.RunSeconds(1);
        Assert.True(level.Camera.isEnd);
    }

    /// <summary>
    /// Three objects that differ only in tag enter the same volume. The hand's tag sets off the
    /// light and the loss; the arm's tag and an unrelated one do neither.
    /// </summary>
    [Theory]
    [InlineData(GameNames.HandTag, true)]
    [InlineData(GameNames.ArmTag, false)]
    [InlineData("Fork", false)]
    public void The_hand_entering_the_warning_volume_flashes_the_light_and_loses_a_second_later(string tag, bool warned)
    {
        var pages = new ResultPages();
        Light light = null!;
        GameObject hand = null!;
        using var level = new LevelFixture(b =>
        {
            pages.Build(b);
            light = b.Object("Warning Light").AddComponent<Light>();
            light.Color = Color.White;
            LevelFixture.Volume(b, "Warning", Vector3.Zero).AddComponent<RedWarning>().dlight = light;
            hand = LevelFixture.Ball(b, "RightHand", Away, tag: tag);
        });
        pages.Attach(level);
        level.Host.RunSeconds(0.5);
        // Half a second with the hand parked shows that the light keeps its colour before anything
        // enters.
        Assert.Equal(Color.White, light.Color);

        level.MoveTo(hand, Vector3.Zero, 1);
        level.Host.RunSeconds(0.9);
        Assert.False(pages.Lost);
        if (warned)
        {
            // White and red both have a full red channel, so the green one tells them apart: near
            // 0 at the red peak, near 1 at white.
            Assert.True(light.Color.R > 0.95f && light.Color.G < 0.1f, $"red after a second: {light.Color}");
        }

        level.Host.RunSeconds(0.2);
        Assert.Equal(warned, pages.Lost);
        level.Host.RunSeconds(0.8);
        // About 1.9 s after the entry the flash is almost back to white. The rows without a
        // warning pass too, as their light stayed white.
        Assert.True(light.Color.G > 0.9f, $"white again after two: {light.Color}");
    }

    [Fact]
    public void Each_new_entry_starts_the_flashing_over_from_red()
    {
        Light light = null!;
        GameObject hand = null!;
        using var level = new LevelFixture(b =>
        {
            light = b.Object("Warning Light").AddComponent<Light>();
            light.Color = Color.White;
            LevelFixture.Volume(b, "Warning", Vector3.Zero).AddComponent<RedWarning>().dlight = light;
            hand = LevelFixture.Ball(b, "RightHand", Away, tag: GameNames.HandTag);
        });

        level.MoveTo(hand, Vector3.Zero, 1);
        level.MoveTo(hand, Away, 1);
        level.Host.RunSeconds(1.5);
        level.MoveTo(hand, Vector3.Zero, 1);
        // Had the flash run on from the first entry it would now be some 2.4 s old, past its
        // return to white at two seconds. Restarted, it is 0.9 s old and close to its red peak.
        level.Host.RunSeconds(0.9);

        Assert.True(light.Color.R > 0.95f && light.Color.G < 0.1f, $"red again a second after the second entry: {light.Color}");
    }
}
