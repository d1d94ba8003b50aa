/*
 * Plays the salting, sprinkling and roasting scenes through a simulated pointer and checks the
 * result together with the counters behind it. SceneHand opens and drives the scene, while
 * SaltHandles or RoastHandles gives the test the live objects to aim at and read. The salt tests
 * depend on how fast the jar moves, the roast test on how long the marshmallow stays in the fire
 * once its cooked layer has faded in.
 */
using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.Cooking;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Cooking;

/// <summary>The kitchen and mole scenes played with a mouse's moves, as a first-time player makes them.</summary>
public sealed class CookingSceneTests
{
    [Theory]
    [InlineData(CookingRows.SaltTheSteak, 40f, false)]
    [InlineData(CookingRows.SaltTheSteak, 150f, true)]
    [InlineData(CookingRows.SaltRush, 150f, true)]
    public void Only_a_brisk_shake_over_the_steak_salts_it_and_enough_of_it_wins(int scene, float swing, bool wins)
    {
        using var run = new SceneHand(scene);
        run.Start();
        var h = SceneHandles.Find<SaltHandles>()!;
        // Read before any shaking, so the losing case can show that the amount still wanted has
        // not moved.
        int wanted = h.Counter.maxSalt;
        run.Press(run.OnScreen(run.Hand.Position));
        var middle = run.Host.Context.Input.PointerPosition;
        for (int i = 0; i < 180 && !run.Won; i++)
        {
            // Targets alternate around a fixed middle, so the jar does not drift off the steak. A
            // full stroke is twice the swing in 4/60 of a second: 80 for a swing of 40, 300 for
            // 150.
            run.Drag(middle + new Vector2(i % 2 == 0 ? swing : -swing, 0f), 4f / 60f);
        }

        run.Release();
        run.Host.RunSeconds(2.5);
        Assert.Equal(wins, run.Won);
        if (!wins)
        {
            Assert.Equal(0, h.Grains.Given);
            Assert.Equal(wanted, h.Counter.maxSalt);
        }
    }

    [Fact]
    public void Sprinkles_fall_while_the_jar_is_held_over_the_cone_without_a_shake_and_stick_to_it()
    {
        using var run = new SceneHand(CookingRows.Sprinkles);
        run.Start();
        var h = SceneHandles.Find<SaltHandles>()!;
        run.Press(run.OnScreen(run.Hand.Position));
        // Only 4 in 0.3 seconds, far slower than a shake, and the button stays down from here on.
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(0f, -4f), 0.3f);
        run.Host.RunSeconds(1);
        Assert.True(h.Grains.Given > 5, "no sprinkles over the cone without a shake");
        run.Host.RunUntil(() => run.Won, 60 * 8);
        Assert.True(run.Won, $"{h.Counter.maxSalt} sprinkles still wanted after {h.Grains.Given}");
    }

    /// <summary>
    /// roastSeconds runs from the moment the cooked layer is nearly opaque, not from entering the
    /// fire: 0.3 decides nothing, 2.5 wins and 5 burns.
    /// </summary>
    [Theory]
    [InlineData(CookingRows.RoastTheMarshmallow, 2.5f, true, false)]
    [InlineData(CookingRows.RoastTheMarshmallow, 0.3f, false, false)]
    [InlineData(CookingRows.RoastTheMarshmallow, 5f, false, true)]
    [InlineData(CookingRows.HotCoals, 2.5f, true, false)]
    public void Lowered_into_the_fire_the_marshmallow_wins_taken_out_while_done_and_burns_left_in(int scene, float roastSeconds, bool wins, bool loses)
    {
        using var run = new SceneHand(scene);
        run.Start();
        var h = SceneHandles.Find<RoastHandles>()!;
        var mallow = h.Mallow.Transform;
        run.Press(run.OnScreen(run.Hand.Position));
        var grip = run.Host.Context.Input.PointerPosition;

        // Up over the fire, then straight down into it, as the strong flames leave room for.
        run.Drag(grip + run.OnScreen(h.Fire.Position + RoastPlay.Above) - run.OnScreen(mallow.Position), 0.8f);
        // Measured afresh from where the marshmallow now is, so any error left by the first drag
        // is not carried into the fire.
        run.Drag(run.Host.Context.Input.PointerPosition + run.OnScreen(h.Fire.Position) - run.OnScreen(mallow.Position), 0.8f);
        run.Host.RunUntil(() => h.Mallow.cookedMaterial!.Color.A >= 0.97f, 60 * 10);
        run.Host.RunSeconds(roastSeconds);
        run.Drag(run.Host.Context.Input.PointerPosition + new Vector2(0f, -120f), 0.3f);
        run.Release();
        run.Host.RunSeconds(3);

        Assert.Equal(wins, run.Won);
        Assert.Equal(loses, run.Lost);
        // Rules out the strong flames as the cause, so the loss at 5 seconds comes from the
        // marshmallow's own roast.
        Assert.False(h.Stick.IsBurn);
    }
}
