/*
 * Exercises a bank that turns shaking into coins, a bank that catches coins, and the cannon that
 * lets them go. ShakenBank and Catching build small scenes in a LevelFixture and hand the parts
 * back through a Bank or Catch object, which the test then sets and reads directly. Time is moved
 * on through the fixture's host, so a position, velocity or flag must be set before the frames
 * meant to see it. Drop feeds coins to the catching bank one at a time.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The bonus banks on small fixtures: what the shaken bank counts, what the catching bank takes and pays, and the cannon's pace.</summary>
public sealed class MoneyComponentTests
{
    /// <summary>
    /// Filled in by the builder callback of ShakenBank, so the fields may be read only once the
    /// fixture has been constructed.
    /// </summary>
    private sealed class Bank
    {
        public MoneyPiggy Piggy = null!;
        public MoveIK Handle = null!;
        public Complete Page = null!;
    }

    /// <summary>
    /// Sets no more than the page on the bank by hand. The tests read its body and particle system
    /// without assigning them, so both must be on the pig or under it before MoneyPiggy is added.
    /// Gravity is off, which leaves the bank's speed to the tests.
    /// </summary>
    private static LevelFixture ShakenBank(Bank b)
    {
        return new LevelFixture(s =>
        {
            b.Page = s.Object("Complete").AddComponent<Complete>();
            b.Handle = s.Object("MoveIK").AddComponent<MoveIK>();
            var pig = s.Object("Piggy");
            var body = pig.AddComponent<Rigidbody>();
            body.UseGravity = false;
            var coins = s.Object("Coins");
            coins.Transform.SetParent(pig.Transform, false);
            var p = coins.AddComponent<ParticleSystem>();
            // Kept silent at the start, so that IsPlaying later proves the shaking began the pour.
            p.PlayOnAwake = false;
            b.Piggy = pig.AddComponent<MoneyPiggy>();
            b.Piggy.complete = b.Page;
        });
    }

    /// <summary>The handle's moves, one a frame while held and the bank moving, and the coins they earn.</summary>
    [Theory]
    [InlineData(new[] { 1.5f, 1.5f, 1.5f }, 30)]
    [InlineData(new[] { 0.9f, 0.9f, 0.9f, 0.9f }, 0)]
    [InlineData(new[] { 2.2f, 0.5f, 3.2f }, 50)]
    public void Each_counted_frame_earns_ten_per_whole_unit_the_handle_moved(float[] moves, int earned)
    {
        // Fractions are dropped frame by frame, not from the total: 2.2, 0.5 and 3.2 count as 2, 0
        // and 3, which pays 50, while four moves of 0.9 pay nothing although they add up to 3.6.
        var b = new Bank();
        using var level = ShakenBank(b);
        b.Handle.isCatch = true;
        b.Piggy._rigidbody!.Velocity = new Vector3(1f, 0f, 0f);
        var at = b.Handle.Transform.Position;
        foreach (float move in moves)
        {
            at += new Vector3(move, 0f, 0f);
            b.Handle.Transform.Position = at;
            // Set again before each frame, so the bank still counts as moving whatever the last
            // frame did to its speed.
            b.Piggy._rigidbody.Velocity = new Vector3(1f, 0f, 0f);
            level.Host.RunFrame();
        }

        Assert.Equal(earned, (int)b.Piggy.length);
        Assert.True(b.Piggy.isStart);
        Assert.True(b.Piggy.moneyParticle!.IsPlaying);
    }

    [Fact]
    public void A_still_bank_or_a_loose_handle_earns_nothing_and_pours_nothing()
    {
        var b = new Bank();
        using var level = ShakenBank(b);
        // Each half breaks one condition and meets the other: first the bank moves at 1 with the
        // handle loose, then the handle is held but 0.3 is too slow. Either move of 3 would earn
        // 30 if it counted.
        b.Handle.isCatch = false;
        b.Piggy._rigidbody!.Velocity = new Vector3(1f, 0f, 0f);
        b.Handle.Transform.Position += new Vector3(3f, 0f, 0f);
        level.Host.RunFrame();
        b.Handle.isCatch = true;
        b.Piggy._rigidbody.Velocity = new Vector3(0.3f, 0f, 0f);
        b.Handle.Transform.Position += new Vector3(3f, 0f, 0f);
        level.Host.RunFrame();
        Assert.False(b.Piggy.isStart);
        Assert.Equal(0f, b.Piggy.length);
        Assert.False(b.Piggy.moneyParticle!.IsPlaying);
    }

    [Fact]
    public void Twelve_seconds_after_the_first_shake_the_bank_wins_pays_what_it_earned_and_lets_go_of_the_handle()
    {
        var b = new Bank();
        using var level = ShakenBank(b);
        b.Handle.isCatch = true;
        b.Piggy._rigidbody!.Velocity = new Vector3(1f, 0f, 0f);
        // A single counted frame of 4.5 units earns 40 and starts the twelve seconds.
        b.Handle.Transform.Position += new Vector3(4.5f, 0f, 0f);
        level.Host.RunFrame();
        // Letting go keeps later frames from adding to the 40 checked at the end.
        b.Handle.isCatch = false;
        // The two waits stand on either side of the limit: 11.5 seconds is too early, 12.1 is past
        // it.
        level.Host.RunSeconds(11.5);
        Assert.False(level.Camera.isEnd);
        level.Host.RunSeconds(0.6);

        Assert.True(level.Camera.isEnd && b.Piggy.isEnd && !b.Piggy.isStart);
        Assert.False(b.Handle.Enabled);
        Assert.Equal(40, b.Page.completeAddNumber);
    }

    private sealed class Catch
    {
        public PigTrigger Pig = null!;
        public MoneyShooter Cannon = null!;
        public MoveIK Handle = null!;
        public Complete Page = null!;
        public GameObject Coin = null!;
    }

    /// <summary>
    /// The bank sits at the origin and the muzzle five units above it, with the cannon off, so a
    /// test's own coins are the ones counted. The coin template stays inactive and out of play;
    /// whoever clones it must switch the clone on.
    /// </summary>
    private static LevelFixture Catching(Catch c, int max = 100)
    {
        return new LevelFixture(s =>
        {
            c.Page = s.Object("Complete").AddComponent<Complete>();
            c.Handle = s.Object("MoveIK").AddComponent<MoveIK>();
            c.Coin = s.Object("Coin");
            c.Coin.AddComponent<Rigidbody>().UseGravity = false;
            c.Coin.AddComponent<BoxCollider>().Size = new Vector3(0.05f);
            c.Coin.SetActive(false);
            var muzzle = s.Object("Muzzle");
            muzzle.Transform.Position = new Vector3(0f, 5f, 0f);
            c.Cannon = s.Object("Cannon").AddComponent<MoneyShooter>();
            c.Cannon.createTransform = muzzle.Transform;
            c.Cannon.moneyPrefab = c.Coin;
            c.Cannon.create = false;
            var pig = LevelFixture.Volume(s, "Pig", Vector3.Zero, 0.4f);
            pig.AddComponent<Rigidbody>().IsKinematic = true;
            c.Pig = pig.AddComponent<PigTrigger>();
            c.Pig.shooter = c.Cannon;
            c.Pig.complete = c.Page;
            c.Pig.max = max;
        });
    }

    /// <summary>
    /// Each coin spends a frame at height 2, outside the bank, before it is put at the origin. That
    /// makes its arrival an entry into the trigger, and the two frames after it let physics report
    /// the entry before the next coin comes.
    /// </summary>
    private static void Drop(LevelFixture level, Catch c, int coins)
    {
        for (int i = 0; i < coins; i++)
        {
            var coin = Engine.Core.World.Instantiate(c.Coin, new Vector3(0f, 2f, 0f), Quaternion.Identity);
            coin.SetActive(true);
            level.Host.RunFrame();
            coin.Transform.Position = Vector3.Zero;
            level.Host.RunFrames(2);
        }
    }

    [Fact]
    public void Coins_before_the_first_grab_pass_by_and_later_ones_are_caught_and_swell_the_bank()
    {
        var c = new Catch();
        using var level = Catching(c);
        Drop(level, c, 2);
        Assert.Equal(0, c.Pig.count);

        c.Handle.isCatch = true;
        // The bank needs a frame to notice the grab before the coins arrive.
        level.Host.RunFrame();
        Drop(level, c, 3);
        Assert.Equal(3, c.Pig.count);
        Assert.Equal(3f / 100f * PigTrigger.SwellScale + PigTrigger.EmptyScale, c.Pig.Transform.LocalScale.X, 5);
        // Covers the two early coins as well as the three caught: none found by the search may
        // still lie at the origin.
        Assert.DoesNotContain(Engine.Core.World.FindObjectsOfType<Rigidbody>(), r => r.GameObject.Name == "Coin(Clone)" && r.Transform.Position == Vector3.Zero);
    }

    [Fact]
    public void The_bank_stops_counting_at_its_most_and_pays_ten_a_coin_after_twelve_seconds_stopping_the_cannon()
    {
        var c = new Catch();
        // With a most of 3, the five coins give 3 / 3 = 1, the full swell, and the pay stays at 3
        // x 10 = 30.
        using var level = Catching(c, max: 3);
        c.Handle.isCatch = true;
        c.Cannon.create = true;
        level.Host.RunFrame();
        Drop(level, c, 5);
        Assert.Equal(3, c.Pig.count);
        Assert.Equal(PigTrigger.SwellScale + PigTrigger.EmptyScale, c.Pig.Transform.LocalScale.X, 5);

        level.Host.RunSeconds(12.2);
        Assert.False(c.Cannon.create);
        Assert.Equal(30, c.Page.completeAddNumber);
        Assert.True(level.Camera.isEnd);
    }

    [Fact]
    public void The_cannon_lets_a_coin_go_every_delay_as_a_tumbling_trigger()
    {
        var c = new Catch();
        using var level = Catching(c);
        c.Cannon.createDelayTime = 0.5f;
        c.Cannon._createDelayTime = 0f;
        c.Cannon.create = true;
        // Four whole delays of 0.5 fit, with 0.05 to spare for frame rounding. A coin let go at
        // time zero would make five.
        level.Host.RunSeconds(2.05);
        var coins = Engine.Core.World.FindObjectsOfType<Rigidbody>().Where(r => r.GameObject.Name == "Coin(Clone)").ToList();
        Assert.Equal(4, coins.Count);
        // The fixture never marks the template as a trigger, so the cannon has to do it.
        Assert.All(coins, r => Assert.True(r.GetComponent<BoxCollider>()!.IsTrigger));
        Assert.Contains(coins, r => r.AngularVelocity.Length() > 0f);
    }
}
