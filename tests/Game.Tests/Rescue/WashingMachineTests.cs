/*
 * Follows a pair of hips from the drum into the net and on to the exit, using WashingMachineHand,
 * LevelTrigger and the joints between the bodies. Drum builds the level with the hips hinged at a
 * distance, and the tests then place them by hand on the net and the exit volume. A catch swaps
 * the drum's hinge for a ConfigurableJoint on the hips, and a win removes that joint again. The
 * last test uses its own fixture to check the push that WashingMachineRagdollPart gives a loose
 * body.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Rescue;

/// <summary>The net, the drum's tumble and the way out, on a bare fixture: a net, hips hinged in a drum, an exit volume.</summary>
public sealed class WashingMachineTests
{
    private static readonly Vector3 Away = new(5f, 5f, 5f);
    /// <summary>
    /// Three units from the net at the origin, so hips placed here have left the net, and the other
    /// way round.
    /// </summary>
    private static readonly Vector3 Exit = new(0f, 0f, -3f);

    private sealed class Drum : IDisposable
    {
        /// <summary>
        /// The defaults are a name and tag that both net and exit accept; a test passes others to
        /// see them refused.
        /// </summary>
        public Drum(string hipsName = LevelTrigger.HipsName, string hipsTag = WashingMachineHand.NetTag)
        {
            Level = new LevelFixture(b =>
            {
                Pages.Build(b);
                var netBody = LevelFixture.Ball(b, "Net", Vector3.Zero, 0.2f, trigger: true);
                Hand = netBody.AddComponent<WashingMachineHand>();
                Hinge = b.Object("Drum");
                Hinge.Transform.Position = Away;
                var drumBody = Hinge.AddComponent<Rigidbody>();
                // A kinematic body stays put, which gives the hinge a fixed anchor to hold the
                // hips by.
                drumBody.IsKinematic = true;
                Hips = LevelFixture.Ball(b, hipsName, Away, tag: hipsTag);
                // The hips must exist before this line, as the hinge needs their Rigidbody to
                // connect to.
                Hinge.AddComponent<HingeJoint>().ConnectedBody = Hips.GetComponent<Rigidbody>();
                Hand.connectHip = Hinge;
                Way = LevelFixture.Volume(b, "Exit", Exit, 0.5f).AddComponent<LevelTrigger>();
                Way.hand = Hand;
            });
            Pages.Attach(Level);
        }

        public LevelFixture Level { get; }
        public ResultPages Pages { get; } = new();
        public WashingMachineHand Hand { get; private set; } = null!;
        public GameObject Hinge { get; private set; } = null!;
        public GameObject Hips { get; private set; } = null!;
        public LevelTrigger Way { get; private set; } = null!;

        public void Dispose() => Level.Dispose();
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(1.3, true)]
    public void The_net_catches_the_hips_only_after_its_first_second(double wait, bool caught)
    {
        using var drum = new Drum();
        // Takes off what the net's initTime already reads, so the catch is tried at that point on
        // its own clock. With 0.1 on it, a wait of 1.3 leaves 1.2 to run.
        drum.Level.Host.RunSeconds(wait - drum.Hand.initTime);
        drum.Level.MoveTo(drum.Hips, Vector3.Zero);

        Assert.Equal(caught, drum.Hand.isCatch);
        Assert.Equal(caught, drum.Hand.Joint != null);
        // The hinge must go exactly when the net catches; otherwise the hips would be tied to drum
        // and net at once.
        Assert.Equal(!caught, drum.Hinge.GetComponent<HingeJoint>() != null);
        if (caught)
        {
            var joint = drum.Hand.Joint!;
            // The joint sits on the hips and points at the net's body, not the reverse, which is
            // why other tests look for it on the hips.
            Assert.Same(drum.Hips, joint.GameObject);
            Assert.Same(drum.Hand.GetComponent<Rigidbody>(), joint.ConnectedBody);
            Assert.Equal(ConfigurableJointMotion.Locked, joint.XMotion);
            Assert.Equal(ConfigurableJointMotion.Locked, joint.YMotion);
            Assert.Equal(ConfigurableJointMotion.Locked, joint.ZMotion);
            Assert.Equal(WashingMachineHand.TieDrive, joint.AngularXDrive);
            Assert.Equal(WashingMachineHand.TieDrive, joint.AngularYZDrive);
        }
    }

    [Fact]
    public void The_net_catches_once_only()
    {
        using var drum = new Drum();
        drum.Level.Host.RunSeconds(1.2);
        drum.Level.MoveTo(drum.Hips, Vector3.Zero);
        var first = drum.Hand.Joint;
        // Leaving and returning gives the net a second chance to catch. The checks below cover
        // both ways to go wrong: a replaced joint and an extra one beside the first.
        drum.Level.MoveTo(drum.Hips, Away);
        drum.Level.MoveTo(drum.Hips, Vector3.Zero);

        Assert.Same(first, drum.Hand.Joint);
        Assert.Single(drum.Hips.GetComponents<ConfigurableJoint>());
    }

    [Theory]
    [InlineData(LevelTrigger.HipsName, WashingMachineHand.NetTag, true)]
    [InlineData("Head", WashingMachineHand.NetTag, false)]
    [InlineData(LevelTrigger.HipsName, "Untagged", false)]
    public void Only_the_hips_tagged_net_reaching_the_way_out_break_free_and_win(string name, string tag, bool wins)
    {
        // Each losing row changes just the name or just the tag, so the two together show that
        // both are required.
        using var drum = new Drum(name, tag);
        drum.Level.Host.RunSeconds(1.2);
        drum.Level.MoveTo(drum.Hips, Vector3.Zero);
        drum.Level.MoveTo(drum.Hips, Exit);
        drum.Level.Host.RunSeconds(2.5);

        Assert.Equal(wins, drum.Pages.Won);
        if (wins)
        {
            // The tie to the net is gone after a win, so the hips are free.
            Assert.Empty(drum.Hips.GetComponents<ConfigurableJoint>());
        }
    }

    [Fact]
    public void The_drum_tumbles_a_part_only_down_and_back_and_keeps_it_awake()
    {
        Rigidbody body = null!;
        using var level = new LevelFixture(b =>
        {
            var part = LevelFixture.Ball(b, "Chest", Vector3.Zero);
            body = part.GetComponent<Rigidbody>()!;
            body.IsKinematic = false;
            // With gravity off, the downward speed checked below has to come from the ragdoll part
            // itself.
            body.UseGravity = false;
            part.AddComponent<WashingMachineRagdollPart>();
        });

        level.Host.RunSeconds(1);

        var v = body.Velocity;
        // One second of tumbling must leave speed toward the negative side on all three axes, not
        // just downward.
        Assert.True(v.X < -0.5f && v.Y < -0.5f && v.Z < -0.5f, $"velocity {v}");
        Assert.False(body.IsSleeping);
    }
}
