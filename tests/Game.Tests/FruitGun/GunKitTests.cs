/*
 * Checks the gun, its bullets, the things they hit and the managers that count fruit, all on a
 * GunRange. A test adds its targets through the range's callback, steps simulated time, then reads
 * the bullets in flight, the state of the targets and the end pages. Timings build on the gun's
 * delay plus the bullet's flight. Tests that are not about shooting set a delay of 100 seconds, so
 * no bullet interferes while they call FruitDead themselves or read the sight line.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Gun;

namespace Handful.Game.Tests.FruitGun;

public sealed class GunKitTests
{
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0.5f)]
    public void The_gun_fires_once_more_than_its_delay_has_passed_whether_or_not_play_has_started(bool playing, float delay)
    {
        // With a delay of 1.5 the checks fall at 1.4 s (no bullet), 1.6 s (one) and 3.1 s (two).
        // The tenth of a second on either side leaves room for whole frames.
        using var range = new GunRange(playing: playing, shootDelayTime: delay);
        range.Seconds(delay - 0.1f);
        Assert.Empty(GunRange.Flying());

        range.Seconds(0.2f);
        Assert.Single(GunRange.Flying());

        range.Seconds(delay);
        Assert.Equal(2, GunRange.Flying().Count);
    }

    [Theory]
    [InlineData(0f, 0f, -30f, 10f)]
    [InlineData(90f, 10f, -30f, 0f)]
    public void Each_shot_kicks_the_hand_down_and_forward_in_its_own_axes(float yaw, float x, float y, float z)
    {
        // The frames run here are far shorter than the 0.2 s delay, so nothing fires until
        // delayTime is pushed past it by hand. The next frame then fires exactly when the test
        // wants it, and the velocity is read before anything else can change it.
        using var range = new GunRange(shootDelayTime: 0.2f);
        range.HandBody.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        range.Level.Host.RunFrame();
        range.Gun.delayTime = 0.3f;
        range.Level.Host.RunFrame();

        var v = range.HandBody.Velocity;
        // The kick is (0, -30, 10) in the hand's own axes. Turned 90 degrees about Y, forward
        // becomes +X, so the same kick reads (10, -30, 0) in the world. Zero decimals means only
        // the rounded value must agree.
        Assert.Equal(x, v.X, 0);
        Assert.Equal(y, v.Y, 0);
        Assert.Equal(z, v.Z, 0);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(1f)]
    public void A_bullet_flies_straight_along_its_forward_axis_at_its_speed(float speed)
    {
        using var range = new GunRange(shootDelayTime: 0.1f, bulletSpeed: speed);
        Assert.True(range.Until(() => GunRange.Flying().Count > 0, 1));
        var bullet = GunRange.Flying()[0];
        // With the gun off, no second bullet joins the one being measured. One second of flight
        // makes the distance along Z equal to the speed.
        range.Gun.Enabled = false;
        var from = bullet.Transform.Position;

        range.Seconds(1);

        var moved = bullet.Transform.Position - from;
        Assert.Equal(speed, moved.Z, 1);
        Assert.Equal(0f, moved.X, 2);
        Assert.Equal(0f, moved.Y, 2);
    }

    public enum Ahead { Fruit, WallThenFruit, PersonThenFruit, ManagedFruitAlone }

    [Theory]
    [InlineData(Ahead.Fruit, true, false, true)]
    [InlineData(Ahead.WallThenFruit, false, false, false)]
    [InlineData(Ahead.PersonThenFruit, false, true, false)]
    [InlineData(Ahead.ManagedFruitAlone, false, false, true)]
    public void The_first_thing_a_bullet_touches_takes_the_shot(Ahead ahead, bool won, bool lost, bool fruitDead)
    {
        GunShootFruit fruit = null!;
        GunShootRagdollPart? part = null;
        using var range = new GunRange((b, _) =>
        {
            // The fruit is 1.2 down the range and any obstacle 0.8, so an obstacle is always met
            // first. The managed fruit has no manager here, which shows that it dies without
            // winning the level by itself.
            fruit = GunRange.Fruit(b, 1.2f, managed: ahead == Ahead.ManagedFruitAlone);
            if (ahead == Ahead.WallThenFruit)
            {
                GunRange.Wall(b, 0.8f);
            }

            if (ahead == Ahead.PersonThenFruit)
            {
                part = GunRange.Person(b, 0.8f);
            }
        });

        // The first shot leaves just after 1.5 s, so at 1.6 s it is still in the air. Turning the
        // gun off then leaves that one bullet to decide the result; a later one could hit the
        // fruit behind. The further three seconds cover both the flight and the wait before an end
        // page shows.
        range.Seconds(1.6);
        Assert.Single(GunRange.Flying());
        range.Gun.Enabled = false;
        range.Seconds(3);

        Assert.Empty(GunRange.Flying());
        Assert.Equal(fruitDead, fruit.isDead);
        Assert.Equal(won, range.HasWon);
        Assert.Equal(lost, range.HasLost);
        Assert.All(fruit.fruitParts, p => Assert.Equal(fruitDead, p.ActiveSelf));
        if (part != null)
        {
            Assert.False(part.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.True(part.IsDead);
        }
    }

    [Fact]
    public void A_shot_fruit_bursts_once_its_pieces_flying_off_down_the_range()
    {
        GunShootFruit fruit = null!;
        using var range = new GunRange((b, _) => fruit = GunRange.Fruit(b, 1f));
        // The bullet leaves the muzzle at 0.2 just after 1.5 s and has about 0.67 to go before it
        // touches the fruit, roughly 0.22 s at speed 3. The hit comes near 1.72 s, so 2.2 s is
        // after it and still before the second shot at about 3 s.
        range.Seconds(2.2);

        Assert.True(fruit.isDead);
        Assert.False(fruit.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(fruit.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(fruit.GetComponent<Collider>()!.IsTrigger);
        Assert.All(fruit.fruitParts, p => Assert.True(p.GetComponent<Rigidbody>()!.Velocity.Z > 5f));
        Assert.Single(range.Level.Haptics.Played, HapticKind.HeavyImpact);

        // A second hit (by hand) changes nothing.
        fruit.FruitDead();
        Assert.Single(range.Level.Haptics.Played, HapticKind.HeavyImpact);
    }

    [Fact]
    public void A_hit_body_part_bleeds_once_facing_the_shot_and_is_pushed_away()
    {
        GunShootRagdollPart part = null!;
        using var range = new GunRange((b, _) => part = GunRange.Person(b, 1f, GunRange.Blood(b)));
        range.Seconds(1.55);
        Assert.True(range.Until(() => part.IsDead, 1));
        range.Level.Host.RunFrame();

        Assert.Single(part.Transform.Children, c => c.Name.StartsWith("Blood"));
        Assert.Contains(HapticKind.Failure, range.Level.Haptics.Played);
        Assert.True(part.GetComponent<Rigidbody>()!.Velocity.Z > 0.5f);

        // This runs the clock past the time a second shot is due, and the part must still carry a
        // single blood effect.
        range.Seconds(1.6);
        Assert.Single(part.Transform.Children, c => c.Name.StartsWith("Blood"));
        range.Seconds(2.5);
        Assert.True(range.HasLost);
    }

    [Fact]
    public void A_body_mesh_bleeds_where_the_first_bullet_strikes_it_only()
    {
        GunShootMesh mesh = null!;
        using var range = new GunRange((b, _) =>
        {
            var wall = GunRange.Wall(b, 1f);
            wall.AddComponent<Rigidbody>().IsKinematic = true;
            mesh = wall.AddComponent<GunShootMesh>();
            mesh.bloodEffect = GunRange.Blood(b);
        }, shootDelayTime: 0.5f);

        // Four seconds at a 0.5 s delay is time for several shots, yet only one blood effect may
        // appear. The wall's near face is at 0.975, which agrees with 1 when rounded to one
        // decimal.
        range.Seconds(4);

        Assert.True(mesh.IsDead);
        var blood = Assert.Single(mesh.Transform.Children, c => c.Name.StartsWith("Blood"));
        Assert.Equal(1f, blood.Position.Z, 1);
        Assert.False(range.HasLost);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1000.2f)]
    public void The_sight_runs_from_the_muzzle_to_what_it_points_at_or_to_its_full_reach(bool wall, float end)
    {
        LineRenderer line = null!;
        using var range = new GunRange((b, r) =>
        {
            if (wall)
            {
                // The wall is 0.05 thick, so a centre at 2.025 puts its near face at exactly 2.
                // With no wall the line ends at 1000.2, a reach of 1000 measured from the muzzle
                // at 0.2.
                GunRange.Wall(b, 2.025f);
            }

            line = r.Gun.bulletCreatePoint!.GameObject.AddComponent<LineRenderer>();
            line.PositionCount = 2;
            r.Gun.bulletCreatePoint.GameObject.AddComponent<GunShootCreatePoint>();
        }, shootDelayTime: 100f);
        range.Seconds(0.1);

        Assert.Equal(new Vector3(0f, 0f, 0.2f), line.GetPosition(0));
        Assert.Equal(end, line.GetPosition(1).Z, 1);
        Assert.Equal(0f, line.GetPosition(1).X, 3);
    }

    [Fact]
    public void The_counting_manager_wins_once_its_count_is_reached()
    {
        GunShootFruit[] fruit = null!;
        GunShootFruitManager manager = null!;
        using var range = new GunRange((b, _) =>
        {
            manager = b.Object("Manager").AddComponent<GunShootFruitManager>();
            fruit = new[] { GunRange.Fruit(b, 5f, -1f, true), GunRange.Fruit(b, 5f, 1f, true) };
        }, shootDelayTime: 100f);
        Assert.Same(manager, GunShootFruitManager.INSTANCE);

        fruit[0].FruitDead();
        // Killing the same fruit again must not count twice, so the count stays at 1 and the level
        // stays open until the second fruit dies.
        fruit[0].FruitDead();
        range.Seconds(0.5);
        Assert.Equal(1, manager.count);
        Assert.False(range.Level.Camera.isEnd);

        fruit[1].FruitDead();
        range.Seconds(1.2);
        Assert.True(manager.isEnd);
        Assert.True(range.HasWon);
    }

    [Theory]
    [InlineData(4, 0, 0f, false)]
    [InlineData(4, 2, 50f, false)]
    [InlineData(3, 1, 33.3f, false)]
    [InlineData(3, 3, 100f, true)]
    public void The_progress_manager_shows_the_share_shot_and_wins_on_the_last(int total, int shot, float bar, bool won)
    {
        GunShootFruit[] fruit = null!;
        ProgressBar progress = null!;
        using var range = new GunRange((b, _) =>
        {
            progress = b.Object("ProgressBar").AddComponent<ProgressBar>();
            fruit = Enumerable.Range(0, total).Select(i => GunRange.Fruit(b, 5f, i - 2f)).ToArray();
            var manager = b.Object("Manager").AddComponent<GunShootFruitManagerTwo>();
            manager.fruits = fruit;
            manager.progressBar = progress;
        }, shootDelayTime: 100f);
        // The fruit were built with managed left false, so a true flag here was set by the
        // manager. It keeps a single fruit from winning before the last one is shot.
        Assert.All(fruit, f => Assert.True(f.isManager));

        foreach (var f in fruit.Take(shot))
        {
            f.FruitDead();
        }

        range.Seconds(1.6);
        // The bar holds a percentage: one of three is 100 / 3, or 33.3 to one decimal, and two of
        // four is 50.
        Assert.Equal(bar, progress.thisValue, 1);
        Assert.Equal(won, range.HasWon);
    }
}
