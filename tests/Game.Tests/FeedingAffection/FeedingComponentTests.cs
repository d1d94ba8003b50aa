/*
 * Runs the feeding pieces one at a time in small fixtures: food going into a mouth, kibble shaken
 * from a bag, kibble counted in a bowl, and milk drawn by a squeeze. Each test builds its objects
 * in the fixture's callback, drives them by moving a body or setting its velocity, then runs
 * frames or seconds and reads the component's public state. Much of what is checked is timing, so
 * the lengths of the runs matter as much as the positions. The ranges on poured kibble and milk
 * drops assume 60 frames a second.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Services;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FeedingAffection;

/// <summary>The mouth that eats, the kibble bag and the dog's bowl, and the milking pieces, each on a small fixture.</summary>
public sealed class FeedingComponentTests
{
    /// <summary>
    /// Parking place for things that must not touch the volume at the origin until the test moves
    /// them there.
    /// </summary>
    private static readonly Vector3 Away = new(3f, 3f, 3f);

    [Theory]
    [InlineData(GameLayers.Food, true)]
    [InlineData(0, false)]
    public void Food_entering_the_mouth_goes_in_shrinks_away_and_wins_after_the_chewing(int layer, bool eaten)
    {
        MouthTrigger mouth = null!;
        GameObject food = null!;
        using var level = new LevelFixture(b =>
        {
            mouth = LevelFixture.Volume(b, "Mouth", Vector3.Zero).AddComponent<MouthTrigger>();
            food = LevelFixture.Ball(b, "Burger", Away);
            food.Layer = layer;
        });
        level.MoveTo(food, Vector3.Zero, 2);

        // Comparing with the flag covers both rows: food on the right layer becomes a child of the
        // mouth, and food on layer 0 must not.
        Assert.Equal(eaten, food.Transform.Parent == mouth.Transform);
        level.Host.RunSeconds(0.6);
        // Unit scale has a length of about 1.73, so uneaten food stays far above this limit while
        // eaten food has shrunk to almost nothing.
        Assert.Equal(eaten, food.Transform.LocalScale.Length() < 1e-3f);
        Assert.False(level.Camera.isEnd, "the win waits for the chewing");
        // Brings the time since entry to about 1.6 seconds, so the win must fall between 0.6 and
        // 1.6 seconds after the food goes in.
        level.Host.RunSeconds(1.0);
        Assert.Equal(eaten, level.Camera.isEnd);
        if (eaten)
        {
            Assert.True(Vector3.Distance(food.Transform.LocalPosition, MouthTrigger.InMouth) < 1e-4f);
        }
    }

    /// <summary>
    /// The vector is the bag's offset from the bowl, and the speed lies on one side or the other of
    /// 2 units a second. The first two rows hang the bag straight above the bowl and differ only in
    /// speed. The third is fast enough, but from (1.2, 0.2) the bowl lies about 80 degrees off
    /// straight down, so only the angle can stop it pouring.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Tilts => new()
    {
        { "over the bowl, shaken", new Vector3(0f, 1f, 0f), 3f, true },
        { "over the bowl, moved slowly", new Vector3(0f, 1f, 0f), 1.5f, false },
        { "tipped away from the bowl", new Vector3(1.2f, 0.2f, 0f), 3f, false },
    };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void The_bag_pours_only_spout_toward_the_bowl_and_shaken_faster_than_two_a_second(string tilt, Vector3 bagOverBowl, float speed, bool pours)
    {
        CreateDogFood bag = null!;
        Rigidbody hand = null!;
        using var level = new LevelFixture(b =>
        {
            var holder = b.Object("RightHand");
            holder.Transform.Position = bagOverBowl;
            hand = holder.AddComponent<Rigidbody>();
            hand.UseGravity = false;
            var bagObject = b.Object("KibbleBag");
            bagObject.Transform.SetParent(holder.Transform, false);
            // Half a turn about x points the bag's own up axis downward, so the spout at local y
            // 0.15 ends up below the bag, facing the floor.
            bagObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
            bag = bagObject.AddComponent<CreateDogFood>();
            var spout = b.Object("Spout");
            spout.Transform.SetParent(bagObject.Transform, false);
            spout.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
            bag.createDogFoodLocation = spout.Transform;
            bag.dogFoodBowlLocation = b.Object("Bowl").Transform;
            var kibble = b.Object(DogFoodBlow.FoodName);
            kibble.AddComponent<Rigidbody>().UseGravity = false;
            kibble.AddComponent<DogFood>();
            // The template stays inactive and must not be counted as poured: the rows that expect
            // no pouring need the count below to be zero while it exists.
            kibble.SetActive(false);
            bag.dogFood = kibble;
        });

        // The fixture does not assign this field, so the bag has to find the body on its parent by
        // itself.
        Assert.Same(hand, bag.handRigidBogy);
        // 90 frames are a second and a half. i / 10 is an integer division, so frames 0 to 9 go
        // toward +z, 10 to 19 toward -z, and so on; at speed 3 each stroke covers about half a
        // unit.
        for (int i = 0; i < 90; i++)
        {
            // Back and forth along z, so the bag keeps its place over the bowl.
            hand.Velocity = new Vector3(0f, 0f, (i / 10 % 2 == 0 ? 1f : -1f) * speed);
            level.Host.RunFrame();
        }

        int poured = World.FindObjectsOfType<DogFood>().Count;
        // The comparison binds tighter than the equality, so this reads as pours == (poured > 0).
        Assert.True(pours == poured > 0, $"{tilt}: {poured} poured at {bag.currentAngle:0} degrees");
        if (pours)
        {
            // 1 to 3 every half second over a second and a half.
            Assert.InRange(poured, 2, 9);
        }
    }

    [Fact]
    public void The_bowl_counts_each_kibble_once_while_it_lies_there_and_wins_past_its_number()
    {
        DogFoodBlow bowl = null!;
        GameObject template = null!;
        using var level = new LevelFixture(b =>
        {
            var volume = LevelFixture.Volume(b, "BowlVolume", Vector3.Zero, 0.6f);
            bowl = volume.AddComponent<DogFoodBlow>();
            bowl.foodWinNumber = 3;
            // The camera is reached through the fixture, which is not assigned yet while this
            // callback runs, so it is hooked up just after construction.
            bowl.mainCamera = null;
            template = LevelFixture.Ball(b, DogFoodBlow.FoodName, Away, 0.02f);
            template.AddComponent<DogFood>();
            template.SetActive(false);
        });
        bowl.mainCamera = level.Camera;

        var kibbles = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            // Gives x of -0.1, 0 and 0.1, all inside the bowl's volume.
            var k = Component.Instantiate(template, new Vector3(i * 0.1f - 0.1f, 0f, 0f), Quaternion.Identity);
            k.SetActive(true);
            kibbles.Add(k);
        }

        // Ten frames in the volume would give far more than 3 if kibble were counted by the frame,
        // so a count of 3 shows that each is counted on entry only.
        level.Host.RunFrames(10);
        Assert.Equal(3, bowl.foodCount);
        Assert.Equal(3, level.Haptics.Played.Count(k => k == HapticKind.LightImpact));

        // One bounces out: it no longer counts; and the fourth is still not more than three in the bowl.
        level.MoveTo(kibbles[0], Away);
        Assert.Equal(2, bowl.foodCount);
        // Coming back restores the count to 3, which is still not a win; the fourth makes it 4,
        // the first count above foodWinNumber.
        level.MoveTo(kibbles[0], Vector3.Zero);
        var fourth = Component.Instantiate(template, new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        fourth.SetActive(true);
        level.Host.RunFrames(3);

        Assert.Equal(4, bowl.foodCount);
        Assert.True(bowl.isEnd);
        Assert.True(level.Camera.isEnd);
    }

    [Fact]
    public void A_squeeze_runs_the_milk_for_two_seconds_a_drop_a_frame_and_a_second_squeeze_does_not_lengthen_it()
    {
        Milk milk = null!;
        GameObject hand = null!, teat = null!;
        NippleTrigger grip = null!;
        using var level = new LevelFixture(b =>
        {
            ObjectPool.RegisterResource(b.Context);
            milk = b.Object("Spout").AddComponent<Milk>();
            var drop = b.Object("MilkDrop");
            drop.AddComponent<Rigidbody>();
            drop.SetActive(false);
            milk.milkDrop = drop;
            teat = LevelFixture.Ball(b, "Teat", Vector3.Zero, 0.05f, tag: MilkTrigger.NippleTag);
            hand = b.Object("MilkingHand");
            hand.Transform.Position = Away;
            hand.AddComponent<Rigidbody>().IsKinematic = true;
            var palm = b.Object("Palm");
            palm.Transform.SetParent(hand.Transform, false);
            var sense = palm.AddComponent<SphereCollider>();
            sense.IsTrigger = true;
            sense.Radius = 0.05f;
            // Both triggers sit on the palm, so a single touch of the teat starts the milk and
            // also makes the joint. The joint is looked for on the parent hand, where the
            // rigidbody is.
            palm.AddComponent<MilkTrigger>().milk = milk;
            grip = palm.AddComponent<NippleTrigger>();
        });

        level.MoveTo(hand, Vector3.Zero, 2);
        Assert.True(milk.isMilking);
        Assert.True(grip.IsConnected);
        Assert.Equal(teat.GetComponent<Rigidbody>(), hand.GetComponent<FixedJoint>()?.ConnectedBody);

        // The second squeeze comes a little after one second. If it restarted the clock, milk
        // would still be running when the next full second is over, and the check on isMilking
        // would fail.
        level.Host.RunSeconds(1.0);
        level.MoveTo(hand, Away, 2);
        level.MoveTo(hand, Vector3.Zero, 2);
        // Touching the teat again must reuse the grip already made and not add another joint to
        // the hand.
        Assert.Single(hand.GetComponents<FixedJoint>());
        level.Host.RunSeconds(1.0);
        Assert.False(milk.isMilking, "two seconds from the first squeeze");
        // One a frame for two seconds; the first frame only fetches the pool, and the earliest drops are back in it.
        Assert.InRange(World.FindObjectsOfType<Rigidbody>().Count(r => r.Name == "MilkDrop"), 100, 125);
    }
}
