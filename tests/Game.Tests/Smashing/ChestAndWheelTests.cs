/*
 * Two unrelated props are covered. The chest is compared before and after a ball enters its
 * volume. The wheel is checked first through PrizeAt, which turns a tilt in degrees into a prize,
 * and then as a live object that swings with game time stopped until StopWheel halts it and
 * returns the prize for where it stands.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The treasure chest's first touch and the prize wheel's swing and stop.</summary>
public sealed class ChestAndWheelTests
{
    [Fact]
    public void Anything_entering_the_chest_opens_it_and_shows_its_coins()
    {
        Chest chest = null!;
        GameObject stick = null!;
        using var level = new LevelFixture(b =>
        {
            chest = LevelFixture.Volume(b, "Chest", Vector3.Zero, 0.4f).AddComponent<Chest>();
            chest.chestOpen = chest.GameObject.AddComponent<Animator>();
            chest.CoinFX = b.Object("CoinFX");
            chest.CoinFX.SetActive(false);
            stick = LevelFixture.Ball(b, "Stick", new Vector3(2f, 0f, 0f));
        });

        level.Host.RunFrames(3);
        Assert.False(chest.chestOpen!.GetBool(Chest.OpenFlag) || chest.CoinFX!.ActiveSelf);
        level.MoveTo(stick, Vector3.Zero);
        Assert.True(chest.chestOpen!.GetBool(Chest.OpenFlag) && chest.CoinFX!.ActiveSelf);
    }

    /// <summary>
    /// The rows sit close to both sides of each band's edge: above 20 gives 2, 20 down to -42.5
    /// gives 3, -43 down to -74.5 gives 4, and -75 and below gives 5. Angles past 180 wrap first,
    /// so 350 counts as -10 and gives 3, while 200 counts as -160 and gives 5.
    /// </summary>
    [Theory]
    [InlineData(90f, 2)]
    [InlineData(20.5f, 2)]
    [InlineData(20f, 3)]
    [InlineData(0f, 3)]
    [InlineData(-42.5f, 3)]
    [InlineData(-43f, 4)]
    [InlineData(-74.5f, 4)]
    [InlineData(-75f, 5)]
    [InlineData(-90f, 5)]
    [InlineData(200f, 5)]
    [InlineData(350f, 3)]
    public void The_wheel_stopped_at_a_tilt_names_its_prize_band(float z, int prize)
    {
        Assert.Equal(prize, PrizeWheel.PrizeAt(z));
    }

    private static float Tilt(PrizeWheel wheel)
    {
        float z = wheel.Transform.LocalEulerAngles.Z;
        // Folds the angle into -180 to 180 so that a swing to either side can be compared as a
        // signed number: 275 becomes -85.
        return z >= 180f ? z - 360f : z;
    }

    [Fact]
    public void The_wheel_swings_a_quarter_each_way_while_the_game_is_paused_and_stops_where_it_is()
    {
        PrizeWheel wheel = null!;
        using var level = new LevelFixture(b => wheel = b.Object("Wheel").AddComponent<PrizeWheel>());
        Time.TimeScale = 0f;
        try
        {
            // The host's clock still advances at a time scale of zero, so the wheel moves only if
            // it uses unscaled time. It should be near -90 after 0.8 s, near 90 after 1.6 s and
            // back around the middle after 2 s.
            level.Host.RunSeconds(0.8);
            Assert.InRange(Tilt(wheel), -90.5f, -85f);
            level.Host.RunSeconds(0.8);
            Assert.InRange(Tilt(wheel), 85f, 90.5f);
            level.Host.RunSeconds(0.4);
            float mid = Tilt(wheel);
            Assert.InRange(mid, -15f, 15f);

            int prize = wheel.StopWheel();
            // Anything from -15 to 15 lies well inside the band for 3, so the prize does not
            // depend on the exact frame of the stop.
            Assert.Equal(3, prize);
            level.Host.RunSeconds(0.5);
            Assert.Equal(wheel.Transform.LocalEulerAngles.Z, wheel.Transform.EulerAngles.Z, 3);
            Assert.InRange(Tilt(wheel) - mid, -1e-3f, 1e-3f);
        }
        finally
        {
            // The time scale is static and outlives this level, so it is put back even when an
            // assertion fails; otherwise later tests would run with game time stopped.
            Time.TimeScale = 1f;
        }
    }
}
