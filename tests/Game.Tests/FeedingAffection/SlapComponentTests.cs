/*
 * Throws a hand at a head and checks how the slap and kiss components react. Build makes the head,
 * the hip, the worn items and the parked hand, then calls the test's own callback to attach the
 * component under test. Throw does one complete strike and parks the hand again, so tests can
 * repeat it, from either side and at a chosen speed. Being knocked over shows as the hip's body no
 * longer being kinematic, and the win page follows a little later. The kiss test builds its own
 * smaller scene.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FeedingAffection;

/// <summary>The slapped head, the slapped cheek and the kissed cheek, struck by a hand thrown at them.</summary>
public sealed class SlapComponentTests
{
    private static readonly Vector3 Away = new(0f, 0f, -3f);

    private sealed class Rig
    {
        public GameObject Head = null!, Hand = null!, Hip = null!, Glasses = null!, Brim = null!, Crown = null!, Tear = null!, Star = null!;
        public readonly EndPages Pages = new();
    }

    /// <summary>A heavy head on no gravity at the origin, a hand ball waiting in front of it, and the items he wears.</summary>
    private static (LevelFixture Level, Rig Rig) Build(Action<Rig> attach, string handTag = GameNames.HandTag)
    {
        var rig = new Rig();
        var level = new LevelFixture(b =>
        {
            rig.Pages.Build(b);
            rig.Head = b.Object("Head");
            var body = rig.Head.AddComponent<Rigidbody>();
            // Heavy enough that the hand's own impact hardly moves it, and free of gravity so it
            // stays near the origin between throws.
            body.Mass = 1000f;
            body.UseGravity = false;
            rig.Head.AddComponent<SphereCollider>().Radius = 0.15f;
            rig.Hip = b.Object("Hip");
            rig.Hip.Transform.Position = new Vector3(0f, -1f, 0f);
            rig.Hip.AddComponent<Rigidbody>().IsKinematic = true;
            rig.Glasses = Item(b, "Glasses", rig.Head.Transform);
            rig.Brim = Item(b, "Brim", rig.Head.Transform);
            rig.Crown = Item(b, "Crown", rig.Head.Transform);
            rig.Tear = b.Object("Tear");
            rig.Tear.SetActive(false);
            rig.Star = b.Object("Star");
            // Inactive, so the count of pops sees only the copies made by a reaction and comes to
            // zero when there was none.
            rig.Star.AddComponent<EmojiPop>();
            rig.Star.SetActive(false);
            rig.Hand = b.Object(GameNames.Hand);
            rig.Hand.Tag = handTag;
            rig.Hand.Transform.Position = Away;
            var hand = rig.Hand.AddComponent<Rigidbody>();
            hand.UseGravity = false;
            hand.IsKinematic = true;
            rig.Hand.AddComponent<SphereCollider>().Radius = 0.05f;
            // Runs last, because the components attached here are given the hip, items, tear and
            // star made above.
            attach(rig);
        });
        rig.Pages.Hook(level.Camera);
        return (level, rig);
    }

    private static GameObject Item(Engine.Scenes.SceneBuilder b, string name, Transform head)
    {
        var item = b.Object(name);
        item.Transform.SetParent(head, false);
        // Half a unit above the centre of a head of radius 0.15, out of the hand's way, so only
        // the component can set an item loose.
        item.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var box = item.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.05f);
        box.IsTrigger = true;
        // Kinematic and a trigger while worn; Free looks for the reverse of both.
        item.AddComponent<Rigidbody>().IsKinematic = true;
        return item;
    }

    /// <summary>Throws the hand at the head (wherever the last slap left it) from <paramref name="from"/> beside it at <paramref name="speed"/>, lets it strike, and takes it away again.</summary>
    private static void Throw(LevelFixture level, Rig rig, Vector3 from, float speed)
    {
        var hand = rig.Hand.GetComponent<Rigidbody>()!;
        // Comes first, because a kinematic body would not be carried by the velocity set below.
        hand.IsKinematic = false;
        hand.Position = rig.Head.Transform.Position + from;
        hand.Velocity = Vector3.Normalize(-from) * speed;
        // From 0.5 away the surfaces are 0.3 apart, after radii of 0.15 and 0.05. At speed 8 that
        // takes about three frames and at speed 4 about five, so even the pat lands within the
        // eight.
        level.Host.RunFrames(8);
        hand.IsKinematic = true;
        hand.Position = Away;
        // Lets the contact end with the hand parked, so the next throw arrives as a new hit.
        level.Host.RunFrames(2);
    }

    private static SlapHead Head(Rig rig, bool glassed = false, bool hat = false, bool cat = false)
    {
        var slap = rig.Head.AddComponent<SlapHead>();
        slap.Hip = rig.Hip;
        slap.emoji = rig.Star;
        slap.emojiLocation = rig.Head.Transform;
        slap.tears = new[] { rig.Tear };
        // The glasses and hat pieces are assigned in every case; only these flags decide whether
        // he counts as wearing them.
        slap.isGlassed = glassed;
        slap.glassed = rig.Glasses;
        slap.isHat = hat;
        slap.slapItems = new[] { rig.Brim, rig.Crown };
        slap.isCat = cat;
        return slap;
    }

    /// <summary>
    /// Speeds 8 and 4 lie on either side of the limit for a reaction. The forearm is tried with and
    /// without the cat flag, which alone changes its result, and the untagged row keeps the flag on
    /// to show that it does not let everything through.
    /// </summary>
    public static TheoryData<string, string, bool, float, int> Hits => new()
    {
        { "a hard slap", GameNames.HandTag, false, 8f, 1 },
        { "a pat", GameNames.HandTag, false, 4f, 0 },
        { "a forearm, on a person", GameNames.ArmTag, false, 8f, 0 },
        { "a cat's foreleg, on the cat's owner", GameNames.ArmTag, true, 8f, 1 },
        { "anything else", "Untagged", true, 8f, 0 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Only_a_fast_hand_makes_him_react(string hit, string tag, bool cat, float speed, int reactions)
    {
        SlapHead slap = null!;
        var (level, rig) = Build(r => slap = Head(r, cat: cat), tag);
        using var _ = level;
        Throw(level, rig, new Vector3(0f, 0f, -0.5f), speed);

        Assert.True(reactions == slap.Reactions, hit);
        Assert.Equal(reactions, slap.EnterCount);
        Assert.Equal(reactions > 0, rig.Tear.ActiveSelf);
        Assert.Equal(reactions * SlapHead.EmojiCount, World.FindObjectsOfType<EmojiPop>().Count);
        if (reactions > 0)
        {
            Assert.True(PlatformHaptics(level).Contains(HapticKind.RigidImpact) && PlatformHaptics(level).Contains(HapticKind.HeavyImpact));
        }
    }

    private static IReadOnlyList<HapticKind> PlatformHaptics(LevelFixture level) => level.Haptics.Played;

    [Fact]
    public void A_slap_pushes_the_head_away_from_the_hand_along_depth()
    {
        SlapHead slap = null!;
        var (level, rig) = Build(r => slap = Head(r));
        using var _ = level;
        Throw(level, rig, new Vector3(0f, 0f, 0.5f), 8f);
        // The threshold is more than the impact alone would give: a hand of mass 1 bouncing
        // straight back at speed 8 could lend a mass of 1000 only 2 * 8 / 1000 = 0.016. The rest
        // has to come from the component's push.
        Assert.True(rig.Head.GetComponent<Rigidbody>()!.Velocity.Z < -0.05f, "hit from behind, pushed forward... toward -z");
    }

    [Fact]
    public void Slaps_a_second_apart_count_and_the_fifth_knocks_him_over_and_wins()
    {
        SlapHead slap = null!;
        var (level, rig) = Build(r => slap = Head(r, glassed: true, hat: true));
        using var _ = level;
        var seen = new List<(int Count, bool Glasses, bool Brim, bool Crown)>();
        for (int i = 0; i < 5; i++)
        {
            Throw(level, rig, new Vector3(0f, 0f, -0.5f), 8f);
            // Noted just after the strike, so the count already includes it. A piece that goes at
            // the reaction finding 2 counted therefore first shows as free beside a count of 3.
            seen.Add((slap.EnterCount, Free(rig.Glasses), Free(rig.Brim), Free(rig.Crown)));
            // Together with the frames of the throw this keeps the strikes more than a second
            // apart, so each of the five can count.
            level.Host.RunSeconds(1.05);
        }

        // The glasses go at the reaction that finds more than 2 counted, the brim at 2 and the crown at 4.
        Assert.Equal(new[] { (1, false, false, false), (2, false, false, false), (3, false, true, false), (4, true, true, false), (5, true, true, true) }, seen);
        Assert.False(rig.Hip.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Null(rig.Glasses.Transform.Parent);
        level.Host.RunSeconds(2.5);
        Assert.True(rig.Pages.Won);
    }

    /// <summary>
    /// An item is loose only when its body moves freely and its collider is solid. The patterns are
    /// false for null, so an item without either component is not taken as loose.
    /// </summary>
    private static bool Free(GameObject item) => item.GetComponent<Rigidbody>() is { IsKinematic: false } && item.GetComponent<Collider>() is { IsTrigger: false };

    [Fact]
    public void The_cheek_counts_swings_across_depth_only_shows_a_tear_at_the_second_and_drops_him_at_the_fourth()
    {
        SlapHW cheek = null!;
        var (level, rig) = Build(r =>
        {
            cheek = r.Head.AddComponent<SlapHW>();
            cheek.emoji = r.Star;
            cheek.emojiLocation = r.Head.Transform;
            cheek.tear = r.Tear;
            cheek.hip = r.Hip.GetComponent<Rigidbody>();
        });
        using var _ = level;

        // Up from below, fast: not a swing across his cheek.
        Throw(level, rig, new Vector3(0f, -0.5f, 0f), 9f);
        // The swing was fast enough, at 9 against the 8 used below, so it is the direction alone
        // that keeps it from counting.
        Assert.Equal(0, cheek.Counter);

        var tears = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // Alternates sides, so swings toward +z and toward -z must both count. There is no
            // wait between them: a throw takes only ten frames, and the cheek still counts all
            // four.
            Throw(level, rig, new Vector3(0f, 0f, i % 2 == 0 ? -0.5f : 0.5f), 8f);
            tears.Add(rig.Tear.ActiveSelf);
        }

        Assert.Equal(4, cheek.Counter);
        // The tear stays on once it has appeared, through the third and fourth swings.
        Assert.Equal(new[] { false, true, true, true }, tears);
        Assert.False(rig.Hip.GetComponent<Rigidbody>()!.IsKinematic);
        level.Host.RunSeconds(2.5);
        Assert.True(rig.Pages.Won);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(GameLayers.Hand, false)]
    [InlineData(GameLayers.Body, false)]
    public void Her_cheek_is_kissed_only_by_lips_on_the_default_layer(int layer, bool kissed)
    {
        KissTrigger kiss = null!;
        GameObject lips = null!;
        using var level = new LevelFixture(b =>
        {
            kiss = LevelFixture.Volume(b, "Cheek", Vector3.Zero).AddComponent<KissTrigger>();
            lips = LevelFixture.Ball(b, "Lips", Away);
            // Set while the lips are still far off, so the layer is already in place when they
            // touch the cheek.
            lips.Layer = layer;
        });
        level.MoveTo(lips, Vector3.Zero);

        // The kiss, the end of the level and the success haptic go together: all three happen on
        // the default layer and none on the others.
        Assert.Equal(kissed, kiss.IsEnd);
        Assert.Equal(kissed, level.Camera.isEnd);
        Assert.Equal(kissed, level.Haptics.Played.Contains(HapticKind.Success));
    }
}
