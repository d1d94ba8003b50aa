/*
 * Checks which blows straighten a sword's bent segments, one at a time and in order. Anvil builds
 * the sword with its striker parked above, and Blow sends that striker down and puts it back.
 * Blows less than a second apart do not count, so the tests run the host between them. The callers
 * dispose of the level Anvil returns.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Smashing;

/// <summary>The bent sword on its anvil: which blows straighten a bend, how often, and when it is done.</summary>
public sealed class SwordTests
{
    private static (LevelFixture Level, Sword Sword, Rigidbody Hand) Anvil(int segments = 5, string striker = GameNames.Hand)
    {
        Sword sword = null!;
        Rigidbody hand = null!;
        var level = new LevelFixture(b =>
        {
            var go = b.Object("Sword");
            go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.05f, 0.1f);
            sword = go.AddComponent<Sword>();
            var spark = b.Object("Spark");
            spark.SetActive(false);
            sword.fireSpark = spark;
            sword.swordParts = Enumerable.Range(0, segments).Select(i =>
            {
                var seg = b.Object("Segment" + i);
                seg.Transform.SetParent(go.Transform, false);
                // A bend is any local rotation other than identity; straightening sets it back to
                // identity.
                seg.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
                return seg.Transform;
            }).ToArray();
            var fist = LevelFixture.Ball(b, striker, new Vector3(0f, 3f, 0f), 0.05f);
            hand = fist.GetComponent<Rigidbody>()!;
            hand.IsKinematic = false;
            hand.UseGravity = false;
        });
        return (level, sword, hand);
    }

    /// <summary>
    /// Starts higher for a faster blow, at 0.26 for speed 8 and 0.19 for 4.5, so the fist passes
    /// height 0.1 after 0.02 seconds at either speed. It is then lifted away and stopped, and two
    /// frames let the contact end, so the next blow is a new one.
    /// </summary>
    private static void Blow(LevelFixture level, Rigidbody hand, float speed)
    {
        hand.Transform.Position = new Vector3(0f, 0.1f + speed * 0.02f, 0f);
        hand.Velocity = new Vector3(0f, -speed, 0f);
        level.Host.RunSeconds(0.15);
        hand.Transform.Position = new Vector3(0f, 3f, 0f);
        hand.Velocity = Vector3.Zero;
        level.Host.RunFrames(2);
    }

    [Theory]
    [InlineData(8f, 1.1, 1f)]
    [InlineData(4.5f, 1.1, 0f)]
    [InlineData(8f, 0.3, 0f)]
    public void A_blow_straightens_the_first_bend_only_if_hard_and_a_second_after_the_last(float speed, double after, float straightened)
    {
        var (level, sword, hand) = Anvil();
        using (level)
        {
            level.Host.RunSeconds(1.1);
            // This first blow counts in each row; the row's values describe the second. A wait of
            // 0.3 plus the time Blow itself takes is still under a second, so that row fails by
            // its timing alone.
            Blow(level, hand, 8f);
            Assert.Equal(1f, sword.count);
            Assert.Equal(Quaternion.Identity, sword.swordParts[0].LocalRotation);
            level.Host.RunSeconds(after);
            Blow(level, hand, speed);
            Assert.Equal(1f + straightened, sword.count);
            Assert.Equal(straightened > 0f, sword.swordParts[1].LocalRotation == Quaternion.Identity);
        }
    }

    [Fact]
    public void Five_straightened_bends_win_with_sparks_and_a_straight_sword_takes_no_more()
    {
        // Six segments and five blows leave one bend, so the win comes from the count and not from
        // a fully straight sword.
        var (level, sword, hand) = Anvil(segments: 6);
        using (level)
        {
            for (int i = 0; i < 5; i++)
            {
                level.Host.RunSeconds(1.1);
                Blow(level, hand, 8f);
            }

            Assert.Equal(5f, sword.count);
            Assert.Equal(5, level.Haptics.Played.Count(k => k == HapticKind.HeavyImpact));
            level.Host.RunSeconds(1.2);
            Assert.True(level.Camera.isEnd);

            // Removes the last bend by hand. The next blow is hard and well spaced, yet finds
            // nothing to straighten, so the count stays at 5.
            sword.swordParts[5].LocalRotation = Quaternion.Identity;
            level.Host.RunSeconds(1.1);
            Blow(level, hand, 8f);
            Assert.Equal(5f, sword.count);
        }
    }

    [Fact]
    public void Only_the_hand_or_what_its_body_carries_is_a_blow()
    {
        // The same blow straightens a bend in the other tests; here just the striker's name
        // differs.
        var (level, sword, hand) = Anvil(striker: "Stick");
        using (level)
        {
            level.Host.RunSeconds(1.1);
            Blow(level, hand, 8f);
            Assert.Equal(0f, sword.count);
        }
    }
}
