/*
 * Tests the magnet that picks up a skull, the stone that polishes a blade and the gold that the
 * hand takes. The moving piece starts clear of its target, then a test moves it or gives it speed
 * and runs the host. Success is read from the component's own state and from the camera's isEnd.
 * Grinder builds the stone's scene for two tests, which dispose of the level themselves.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The magnet, the grinding stone and the golden prize on small fixtures.</summary>
public sealed class SmashingComponentTests
{
    [Theory]
    [InlineData(Magnet.SkullName, true)]
    [InlineData("Stone", false)]
    public void The_magnet_catches_only_the_skull_snaps_it_to_its_poles_lifts_the_hand_and_wins(string name, bool caught)
    {
        Magnet magnet = null!;
        GameObject skull = null!;
        GameObject hand = null!;
        using var level = new LevelFixture(b =>
        {
            hand = b.Object("HandTarget");
            // Starts two units from the ball, so nothing can be caught before MoveTo brings the
            // magnet over.
            var m = LevelFixture.Volume(b, "Magnet", new Vector3(2f, 0f, 0f), 0.3f);
            m.AddComponent<Rigidbody>().IsKinematic = true;
            magnet = m.AddComponent<Magnet>();
            magnet.rightHand = hand.Transform;
            skull = LevelFixture.Ball(b, name, Vector3.Zero, 0.05f);
        });

        level.MoveTo(magnet.GameObject, Vector3.Zero);
        Assert.Equal(caught, magnet.isCatch);
        if (!caught)
        {
            // Waiting longer than the winning case takes shows that no win comes late for the
            // wrong object.
            level.Host.RunSeconds(2);
            Assert.False(level.Camera.isEnd);
            return;
        }

        // A caught skull stops colliding and becomes the magnet's child, which is why its place is
        // then checked in local space.
        Assert.False(skull.GetComponent<SphereCollider>()!.Enabled);
        Assert.Same(magnet.Transform, skull.Transform.Parent);
        Assert.Contains(HapticKind.RigidImpact, level.Haptics.Played);
        // The snap is over by 0.55 seconds; the lift and the win are over by 1.4.
        level.Host.RunSeconds(0.55);
        Assert.True(Vector3.Distance(skull.Transform.LocalPosition, Magnet.HeldAt) < 1e-3f);
        level.Host.RunSeconds(0.85);
        Assert.Equal(Magnet.LiftHeight, hand.Transform.Position.Y, 2);
        Assert.True(level.Camera.isEnd);
        Assert.Equal(1f + 1f, magnet.GetComponent<Rigidbody>()!.Mass, 3);
    }

    [Fact]
    public void A_second_skull_is_not_caught_once_one_is_held()
    {
        Magnet magnet = null!;
        GameObject first = null!, second = null!;
        using var level = new LevelFixture(b =>
        {
            var m = LevelFixture.Volume(b, "Magnet", new Vector3(2f, 0f, 0f), 0.3f);
            m.AddComponent<Rigidbody>().IsKinematic = true;
            magnet = m.AddComponent<Magnet>();
            first = LevelFixture.Ball(b, Magnet.SkullName, Vector3.Zero, 0.05f);
            second = LevelFixture.Ball(b, Magnet.SkullName, new Vector3(0f, 0.05f, 0f), 0.05f);
        });
        level.MoveTo(magnet.GameObject, Vector3.Zero);
        // Both skulls lie within reach, 0.05 apart. Either may be the one taken, so the test
        // counts children and does not name one.
        Assert.Equal(1, new[] { first, second }.Count(s => s.Transform.Parent == magnet.Transform));
    }

    /// <summary>
    /// Hands back a live level, which the caller must dispose. The blade hangs at height 2,
    /// kinematic and without gravity, so it stays off the stone until a test lowers it. The disc is
    /// never assigned: the stone has to find its rotateObj under the wheel.
    /// </summary>
    private static (LevelFixture Level, SharpeningStone Stone, Material Steel, GameObject Blade) Grinder()
    {
        SharpeningStone stone = null!;
        GameObject blade = null!;
        Material steel = null!;
        var level = new LevelFixture(b =>
        {
            var wheel = b.Object("Wheel");
            wheel.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.1f, 0.5f);
            var disc = b.Object("Disc");
            disc.Transform.SetParent(wheel.Transform, false);
            stone = wheel.AddComponent<SharpeningStone>();
            var spark = b.Object("Spark");
            spark.SetActive(false);
            stone.fireSpark = spark;
            blade = Primitives.CreateObject(PrimitiveType.Box, "Blade", Color.White, null);
            blade.Transform.Position = new Vector3(0f, 2f, 0f);
            blade.Transform.LocalScale = new Vector3(0.4f, 0.02f, 0.06f);
            var body = blade.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = true;
            blade.AddComponent<BoxCollider>();
            // The tests watch this very material, so the stone has to polish it and not a copy.
            steel = blade.GetComponent<MeshRenderer>()!.SharedMaterial;
            steel.Smoothness = 0f;
            stone.sword = blade;
        });
        return (level, stone, steel, blade);
    }

    [Fact]
    public void The_stone_spins_on_its_own_and_nothing_polishes_until_steel_touches_it()
    {
        var (level, stone, steel, _) = Grinder();
        using (level)
        {
            var before = stone.rotateObj!.Rotation;
            level.Host.RunSeconds(0.5);
            Assert.NotEqual(before, stone.rotateObj.Rotation);
            Assert.Equal(0f, stone.timer);
            Assert.Equal(0f, steel.Smoothness);
        }
    }

    [Fact]
    public void Three_seconds_of_grinding_polish_the_blade_from_matte_to_smooth_with_sparks_then_win()
    {
        var (level, stone, steel, blade) = Grinder();
        using (level)
        {
            var body = blade.GetComponent<Rigidbody>()!;
            // Made dynamic so that gravity keeps the blade pressed on the wheel and the contact
            // lasts.
            body.IsKinematic = false;
            body.UseGravity = true;
            // The wheel's top is at 0.05 and half the blade's thickness is 0.01, so it would rest
            // at 0.06. Starting at 0.059 puts it in touch from the beginning.
            blade.Transform.Position = new Vector3(0f, 0.059f, 0f);
            level.Host.RunSeconds(1.5);
            // Smoothness follows the timer over three seconds: 1.2 / 3 is 0.4 and 1.6 / 3 is about
            // 0.53. The ranges leave room for a contact that starts late or skips frames.
            Assert.InRange(stone.timer, 1.2f, 1.6f);
            Assert.InRange(steel.Smoothness, 0.4f, 0.55f);
            Assert.NotNull(Engine.Core.World.Find("Spark(Clone)"));
            Assert.False(level.Camera.isEnd);

            // Brings the total to 3.2 seconds, just past the three needed.
            level.Host.RunSeconds(1.7);
            Assert.Equal(1f, steel.Smoothness);
            Assert.True(level.Camera.isEnd);
        }
    }

    [Theory]
    [InlineData(GameNames.HandTag, true)]
    [InlineData("Untagged", false)]
    public void The_gold_is_taken_only_by_the_hand(string tag, bool taken)
    {
        GoldEgg gold = null!;
        GameObject shown = null!, hand = null!;
        using var level = new LevelFixture(b =>
        {
            var bar = b.Object("GoldBar");
            bar.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            shown = b.Object("InHand");
            shown.SetActive(false);
            gold = bar.AddComponent<GoldEgg>();
            gold.handEgg = shown;
            // The name is the same in both rows, so the tag alone decides.
            hand = LevelFixture.Ball(b, GameNames.Hand, new Vector3(0.5f, 0f, 0f), 0.05f, tag);
            var body = hand.GetComponent<Rigidbody>()!;
            body.IsKinematic = false;
            body.UseGravity = false;
        });
        // At speed 2 the hand covers the 0.4 to the bar's face in 0.2 seconds, half the time
        // allowed.
        hand.GetComponent<Rigidbody>()!.Velocity = new Vector3(-2f, 0f, 0f);
        level.Host.RunSeconds(0.4);
        Assert.Equal(taken, shown.ActiveSelf);
        Assert.Equal(!taken, gold.GameObject.ActiveSelf);
        Assert.Equal(taken, level.Camera.isEnd);
    }
}
