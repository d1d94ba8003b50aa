/*
 * Checks that a hand's pose calls reach its finger and that the finger's joints arrive at the
 * wanted angles, in one frame or eased over many. Build makes a headless host with a single scene,
 * a three-joint finger under a HandController, and runs one frame before returning both. A test
 * then changes the pose through the controller or the finger, runs frames, and AssertPose compares
 * the joints with a table of Euler angles. The caller disposes the host, while the temp folder
 * belongs to the test class instance. The last theory repeats the check on the hands of a fully
 * built character, through KitLevel.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Tests.Kit;

public sealed class HandPoseTests : IDisposable
{
    /// <summary>
    /// One Euler triple per joint, in degrees. The two tables lie more than 50 degrees apart at
    /// each joint, so within the tolerances used here one pose can't pass for the other.
    /// </summary>
    private static readonly Vector3[] Grip = { new(70f, 0f, 0f), new(80f, 0f, 10f), new(60f, 20f, 0f) };
    private static readonly Vector3[] Open = { new(5f, 0f, 0f), new(4f, 0f, 0f), new(3f, 0f, 0f) };

    private sealed class Rig
    {
        public Finger Finger = null!;
        public HandController Hand = null!;
    }

    private readonly TempFolder dir = new("hand");

    public void Dispose() => dir.Dispose();

    private (HeadlessHost Host, Rig Rig) Build(Action<Finger> settings)
    {
        var rig = new Rig();
        var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "hand", b =>
            {
                var hand = b.Object("Hand");
                var j1 = b.Object("J1", hand.Transform);
                var j2 = b.Object("J2", j1.Transform);
                var j3 = b.Object("J3", j2.Transform);
                var finger = j1.AddComponent<Finger>();
                finger.fingerPart_1 = j1.Transform;
                finger.fingerPart_2 = j2.Transform;
                finger.fingerPart_3 = j3.Transform;
                finger.gripRotations = Grip;
                finger.openRotations = Open;
                // Runs after the defaults and before the first frame, so a test can replace the
                // pose tables as well as the flags and the finger still starts from its values.
                settings(finger);
                rig.Finger = finger;
                rig.Hand = hand.AddComponent<HandController>();
                rig.Hand.fingers = new[] { finger };
            }),
        });
        host.RunFrame();
        return (host, rig);
    }

    private static void AssertPose(Finger f, Vector3[] pose, float tolerance = 0.05f)
    {
        var joints = new[] { f.fingerPart_1!, f.fingerPart_2!, f.fingerPart_3! };
        for (int k = 0; k < 3; k++)
        {
            var want = EulerMath.FromEuler(pose[k]);
            // The angle between two rotations is twice the arc cosine of their dot product; a dot
            // of 0.5, for instance, is 120 degrees. Abs is needed because a quaternion and its
            // negation are the same rotation, and Clamp because rounding can push the dot just
            // above 1, where Acos gives NaN.
            float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(want, joints[k].LocalRotation)), 0f, 1f)) * EulerMath.Rad2Deg;
            // The extra 0.05 lets callers pass a tolerance of 0. Near a dot of 1 a single float
            // rounding step already reads as about 0.04 degrees, so an exact comparison would fail
            // on correct poses.
            Assert.True(angle < tolerance + 0.05f, $"joint {k + 1} is {angle:0.00} degrees off");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_switches_every_finger_between_grip_and_open(bool easing)
    {
        var (host, rig) = Build(f =>
        {
            f.isLerp = easing;
            f.changeSpeed = 30f;
        });
        using var _ = host;
        // Compares references: after its first frame the finger targets the open array itself, not
        // a copy with equal values.
        Assert.Same(rig.Finger.openRotations, rig.Finger.targetRotations);

        rig.Hand.ChangePoseGrip();
        Assert.Same(rig.Finger.gripRotations, rig.Finger.targetRotations);
        // Without easing one frame must be enough. With it, speed 30 at 1/60 s halves the gap each
        // frame, and a joint stops once it is within one degree, hence the 1.5 degree tolerance
        // however many frames run.
        host.RunFrames(easing ? 120 : 1);
        AssertPose(rig.Finger, Grip, easing ? 1.5f : 0f);

        rig.Hand.ChangePoseOpen();
        host.RunFrames(easing ? 120 : 1);
        AssertPose(rig.Finger, Open, easing ? 1.5f : 0f);
    }

    [Fact]
    public void A_frozen_finger_keeps_its_pose_until_released()
    {
        var (host, rig) = Build(_ => { });
        using var _h = host;
        host.RunFrame();
        rig.Finger.DoMove = false;
        rig.Hand.ChangePoseGrip();
        host.RunFrames(3);
        AssertPose(rig.Finger, Open);

        // The grip was requested while the finger was frozen. Reaching it one frame after release
        // shows that the request was kept and only the movement was held back.
        rig.Finger.DoMove = true;
        host.RunFrame();
        AssertPose(rig.Finger, Grip);
    }

    [Fact]
    public void Easing_moves_by_the_clamped_fraction_and_leaves_a_joint_within_one_degree_alone()
    {
        var (host, rig) = Build(f =>
        {
            f.isLerp = true;
            f.changeSpeed = 6f;
            f.openRotations = new[] { new Vector3(0.6f, 0f, 0f), Vector3.Zero, Vector3.Zero };
        });
        using var _h = host;
        var j1 = rig.Finger.fingerPart_1!;
        // Puts the joint 0.6 degrees from its open target, inside the one degree dead zone, so
        // five frames must leave it exactly at identity.
        j1.LocalRotation = Quaternion.Identity;
        host.RunFrames(5);
        Assert.Equal(Quaternion.Identity, j1.LocalRotation);

        // The grip turns this joint 70 degrees about X, so a tenth of the way from identity is 7
        // degrees, checked to one decimal.
        rig.Finger.ChangePoseGrip();
        host.RunFrame();
        // One frame at 1/60 s and speed 6 goes a tenth of the way.
        Assert.Equal(7f, j1.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void A_finger_set_to_keep_its_target_starts_toward_zero()
    {
        var (host, rig) = Build(f =>
        {
            f.isTarget = true;
            f.isLerp = false;
        });
        using var _h = host;
        // Turns one joint well away from zero by hand; otherwise the zero pose below could hold
        // without the finger having moved anything.
        rig.Finger.fingerPart_2!.LocalRotation = EulerMath.FromEuler(40f, 0f, 0f);
        host.RunFrame();
        AssertPose(rig.Finger, new Vector3[3]);
        Assert.NotSame(rig.Finger.openRotations, rig.Finger.targetRotations);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_built_hands_close_into_fists_and_open_again(bool right)
    {
        using var level = KitLevel.Enter();
        var hand = right ? level.Hero.RightHandController : level.Hero.LeftHandController;
        Assert.Equal(5, hand.fingers.Length);
        hand.ChangePoseGrip();
        level.Frames(60);
        foreach (var f in hand.fingers)
        {
            // Each finger is measured against its own table, so the fingers of a built hand may
            // have different poses.
            AssertPose(f, f.gripRotations, 1.5f);
        }

        hand.ChangePoseOpen();
        level.Frames(60);
        foreach (var f in hand.fingers)
        {
            AssertPose(f, f.openRotations, 1.5f);
        }
    }
}
