/*
 * Checks the guillotine's timed cycle and the egg that cracks under a punch. Each test builds its
 * scene in a LevelFixture, lets the host run for a chosen time and reads the state at that moment.
 * The egg learns the hits left through IHitsLeft, which CountedHits supplies here.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Slicing;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The guillotine's timed drop and the cracking egg, on small fixtures.</summary>
public sealed class SharedSmashingComponentTests
{
    /// <summary>A seconds-into-the-scene, where the blade is then, and whether its knife cuts.</summary>
    [Theory]
    [InlineData(0.9, "up", false)]
    [InlineData(1.3, "falling", true)]
    [InlineData(1.8, "down", false)]
    [InlineData(3.0, "rising", false)]
    [InlineData(4.6, "up", false)]
    [InlineData(5.3, "falling", true)]
    public void The_blade_rests_a_second_falls_in_half_a_second_and_climbs_back_in_two_cutting_only_as_it_falls(double seconds, string where, bool cuts)
    {
        // The times sample one cycle and the start of the next: the fall begins at 1 second, so
        // 1.3 is inside it and 1.8 after it, and 5.3 lies in the second fall, which shows that the
        // cycle repeats.
        Guilhotina blade = null!;
        Knife knife = null!;
        using var level = new LevelFixture(b =>
        {
            var frame = b.Object("Frame");
            var go = b.Object("Blade");
            go.Transform.SetParent(frame.Transform, false);
            knife = go.AddComponent<Knife>();
            blade = go.AddComponent<Guilhotina>();
        });

        level.Host.RunSeconds(seconds);
        float z = blade.Transform.LocalPosition.Z;
        // A slice id other than zero is what marks the knife as cutting.
        Assert.Equal(cuts, knife.SliceId != 0);
        switch (where)
        {
            case "up":
                Assert.True(blade.isOrigin && !blade.isDown && z == 0f, $"z {z}");
                break;
            case "falling":
                Assert.True(blade.isDown && !blade.isOrigin && z > 0f && z < Guilhotina.DownAt.Z, $"z {z}");
                break;
            case "down":
                // Resting low and climbing both have the two flags off, so the height tells them
                // apart. The exact comparison requires the blade to end on DownAt and not merely
                // near it.
                Assert.True(!blade.isDown && !blade.isOrigin && z == Guilhotina.DownAt.Z, $"z {z}");
                break;
            default:
                Assert.True(!blade.isDown && !blade.isOrigin && z > 0f && z < Guilhotina.DownAt.Z, $"z {z}");
                break;
        }
    }

    [Fact]
    public void A_longer_delay_holds_the_blade_up_longer()
    {
        Guilhotina blade = null!;
        using var level = new LevelFixture(b => blade = b.Object("Blade").AddComponent<Guilhotina>());
        // Changed after the scene is built and still obeyed. At 1.3 seconds a blade with the usual
        // delay is already falling; this one starts at 1.5, and 1.7 is inside its half-second
        // fall.
        blade.delayTime = 1.5f;
        level.Host.RunSeconds(1.3);
        Assert.True(blade.isOrigin);
        level.Host.RunSeconds(0.4);
        Assert.True(blade.isDown);
    }

    /// <summary>A piñata stand-in that only says how many hits it has left.</summary>
    private sealed class CountedHits : Component, IHitsLeft
    {
        public float left = 4f;

        public float HitsLeft => left;
    }

    [Theory]
    [InlineData(3f, 8f, CrackTheEgg.Crack1)]
    [InlineData(2f, 8f, CrackTheEgg.Crack2)]
    [InlineData(1f, 8f, CrackTheEgg.Crack3)]
    [InlineData(4f, 8f, null)]
    [InlineData(0f, 8f, null)]
    [InlineData(3f, 3f, null)]
    public void A_hard_punch_plays_the_crack_for_the_hits_left_on_the_pinata(float left, float speed, string? clip)
    {
        // Three, two and one hits left choose the first, second and third crack. Four and zero
        // have no clip, and a speed of 3 is too soft even with three left.
        ClipPlayer clips = null!;
        Rigidbody hand = null!;
        using var level = new LevelFixture(b =>
        {
            var egg = b.Object("GiantEgg");
            egg.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            egg.AddComponent<CountedHits>().left = left;
            var shell = b.Object("Shell");
            clips = shell.AddComponent<ClipPlayer>();
            foreach (var name in new[] { CrackTheEgg.Crack1, CrackTheEgg.Crack2, CrackTheEgg.Crack3 })
            {
                // The scale stays at one throughout; the clip just has to last a second, so that
                // it is still playing when checked at 0.25.
                clips.Add(new AnimationClip(name).LocalScale("", (0f, Vector3.One), (1f, Vector3.One)));
            }

            egg.AddComponent<CrackTheEgg>().egg = shell;
            // The egg's face is at x -0.25, at most 0.35 away. Even at speed 3 the fist is there
            // within 0.12 seconds, so the soft punch fails by its speed and not by missing.
            var fist = LevelFixture.Ball(b, GameNames.Hand, new Vector3(-0.6f, 0f, 0f), 0.08f);
            hand = fist.GetComponent<Rigidbody>()!;
            hand.IsKinematic = false;
            hand.UseGravity = false;
        });

        hand.Velocity = new Vector3(speed, 0f, 0f);
        level.Host.RunSeconds(0.25);
        Assert.Equal(clip, clips.IsPlaying ? clips.CurrentClip?.Name : null);
    }
}
