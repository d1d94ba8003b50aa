/*
 * Checks the breakable piñata and its hanging links in a small physics room. Build assembles the
 * hook, links, piñata, hidden pieces, candy template and hand, and hands them back as a Party.
 * Swing then throws the hand at the piñata, and the tests read the hit count, the active candy
 * clones and the haptics the room recorded. Time passes only when a test runs the room, so each
 * check comes after enough simulated time for its effect.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Physics.Ropes;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.RopeLaser;

public sealed class PinataTests
{
    private sealed class Party
    {
        public Pinata Pinata = null!;
        public GameObject Donkey = null!;
        public GameObject Pieces = null!;
        public Rigidbody Hand = null!;
        public GameObject Hook = null!;
        public Rigidbody[] Links = Array.Empty<Rigidbody>();
    }

    private static readonly Vector3 PinataAt = new(0f, 1f, 0f);

    /// <summary>A piñata on two links under a fixed hook, candy templates kept hidden, and a hand well to its left.</summary>
    private static HeistRoom Build(out Party party, float count = 2f, string handName = GameNames.Hand)
    {
        // A lambda cannot capture an out parameter, so the builder callback fills this local,
        // which is assigned to party after Enter returns.
        var s = new Party();
        var room = HeistRoom.Enter(b =>
        {
            s.Hook = b.Object("Hook");
            s.Hook.Transform.Position = PinataAt + new Vector3(0f, 0.6f, 0f);
            var hook = s.Hook.AddComponent<Rigidbody>();
            // The hook is the fixed end of the chain; the links below it are left dynamic.
            hook.IsKinematic = true;
            var above = s.Hook.Transform;
            var links = new List<Rigidbody>();
            for (int i = 0; i < 2; i++)
            {
                var link = b.Object("Link" + i, above);
                link.Transform.Position = PinataAt + new Vector3(0f, 0.4f - 0.2f * i, 0f);
                var body = link.AddComponent<Rigidbody>();
                body.Mass = 0.1f;
                var joint = link.AddComponent<ConfigurableJoint>();
                joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
                // The anchor offset equals the spacing between links, so it lands on the body
                // above: the first link sits at height 1.4 and anchors at 1.6, the hook's height,
                // and the second sits at 1.2 and anchors at 1.4. ConnectedBody is left unset here,
                // which is what the link test relies on.
                joint.Anchor = new Vector3(0f, 0.2f, 0f);
                link.AddComponent<PinataRope>();
                links.Add(body);
                // Each link becomes the parent of the next, and the last one of the piñata, so the
                // hierarchy mirrors the chain.
                above = link.Transform;
            }

            s.Links = links.ToArray();
            var pinata = b.Object("PinataBody", above);
            pinata.Transform.Position = PinataAt;
            var own = pinata.AddComponent<Rigidbody>();
            own.Mass = 1f;
            own.UseGravity = false;
            own.Drag = 10f;
            pinata.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
            s.Pinata = pinata.AddComponent<Pinata>();
            s.Pinata.count = count;
            s.Donkey = b.Object("Donkey", pinata.Transform);
            s.Pieces = b.Object("Pieces", pinata.Transform);
            for (int i = 0; i < 3; i++)
            {
                var piece = b.Object("Piece" + i, s.Pieces.Transform);
                piece.AddComponent<Rigidbody>().UseGravity = false;
            }

            s.Pieces.SetActive(false);
            s.Pinata.pinata = s.Donkey;
            s.Pinata.pinataParts = s.Pieces;
            var candy = b.Object("Candy");
            candy.Tag = "Candy";
            // The template stays inactive and keeps its plain name, so Candy does not count it
            // among the dropped clones.
            candy.SetActive(false);
            s.Pinata.candys = new[] { candy };
            var hand = LevelFixture.Ball(b, handName, PinataAt - new Vector3(0.6f, 0f, 0f), tag: GameNames.HandTag);
            s.Hand = hand.GetComponent<Rigidbody>()!;
            s.Hand.IsKinematic = false;
        });
        party = s;
        return room;
    }

    /// <summary>
    /// Starts the hand 0.4 to the left of wherever the piñata now hangs and sends it right at the
    /// given speed. The run time shrinks as speed grows: at 7 it is about 0.17 seconds, at 5 it is
    /// 0.2. The hand is then stopped and set 0.8 away, so that a second call begins as a separate
    /// blow.
    /// </summary>
    private static void Swing(HeistRoom room, Party party, float speed)
    {
        party.Hand.Transform.Position = party.Pinata.Transform.Position - new Vector3(0.4f, 0f, 0f);
        party.Hand.Velocity = new Vector3(speed, 0f, 0f);
        room.Run(0.5f / MathF.Max(speed, 1f) + 0.1);
        party.Hand.Velocity = Vector3.Zero;
        party.Hand.Transform.Position = party.Pinata.Transform.Position - new Vector3(0.8f, 0f, 0f);
        room.Host.RunFrames(3);
    }

    private static int Candy() => World.FindAllWithTag("Candy").Count(c => c.ActiveInHierarchy && c.Name == "Candy(Clone)");

    /// <summary>
    /// A speed of exactly 5 must not count, so the limit is exclusive. The last row keeps the
    /// hand's tag and changes only its name, so the tag alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(4f, GameNames.Hand, false)]
    [InlineData(5f, GameNames.Hand, false)]
    [InlineData(7f, GameNames.Hand, true)]
    [InlineData(7f, "LeftHand", false)]
    public void Only_a_blow_of_the_right_hand_faster_than_five_counts(float speed, string hand, bool counts)
    {
        using var room = Build(out var party, handName: hand);
        room.Run(0.5);
        Swing(room, party, speed);

        Assert.Equal(counts ? 1f : 2f, party.Pinata.count);
        Assert.Equal(counts ? Pinata.CandyPerHit : 0, Candy());
        Assert.Equal(counts, room.Flow.Haptics.Played.Contains(HapticKind.HeavyImpact));
    }

    [Fact]
    public void The_last_blow_bursts_it_into_pieces_that_fly_free_and_wins_and_the_candy_goes_after_five_seconds()
    {
        using var room = Build(out var party);
        room.Run(0.5);
        Swing(room, party, 7f);
        Swing(room, party, 7f);

        Assert.True(party.Pinata.count <= 0f);
        Assert.False(party.Donkey.ActiveInHierarchy);
        Assert.True(party.Pieces.ActiveInHierarchy);
        // The pieces must have left the piñata's own branch and hang under the hook.
        Assert.Same(party.Hook.Transform, party.Pieces.Transform.Parent);
        Assert.Contains(HapticKind.Success, room.Flow.Haptics.Played);
        Assert.True(party.Pieces.GetComponentsInChildren<Rigidbody>().All(p => p.Velocity.Length() > 0f));
        room.Run(2.2);
        Assert.True(room.Won);
        // Together with the 2.2 seconds above this makes 5.2 since the last blow, just past the
        // candy's five-second life.
        room.Run(3);
        Assert.Equal(0, Candy());
    }

    [Fact]
    public void Each_link_hangs_from_the_link_above_it()
    {
        using var room = Build(out var party);
        room.Run(0.2);
        Assert.Same(party.Hook.GetComponent<Rigidbody>(), party.Links[0].GetComponent<PinataRope>()!.joint!.ConnectedBody);
        Assert.Same(party.Links[0], party.Links[1].GetComponent<PinataRope>()!.parentRigidbody);
    }
}
