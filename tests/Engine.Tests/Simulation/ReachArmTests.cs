/*
 * Tests an arm that drives a physical hand toward a target through a shoulder, upper arm and
 * forearm, and a limit on a body's rotation. Build makes the arm at full stretch along +X with the
 * target on the hand, and runs the first frames. A test then moves the target or changes the arm's
 * settings, runs the host for a while, and compares the hand's body with the target or the arm's
 * geometry. Positions are written as offsets from one shared shoulder point, so an offset's length
 * can be read directly against the arm's 0.58.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Reach;

namespace Handful.Engine.Tests.Simulation;

public class ReachArmTests
{
    private static readonly Vector3 ShoulderAt = new(0.2f, 1.4f, 0);

    private sealed class Rig
    {
        public ReachArm Arm = null!;
        public Transform Handle = null!;
        public Rigidbody Hand = null!;
        public Transform Finger = null!;
    }

    /// <summary>A right arm held out along +X: shoulder, upper arm 0.3, forearm 0.28, a physical hand with a finger.</summary>
    private static SimHost Build(out Rig rig, Action<Handful.Engine.Scenes.SceneBuilder>? more = null)
    {
        // A lambda cannot capture an out parameter, so the parts are collected in a local and
        // handed over afterwards. Start runs the first frame, by which time the callback has
        // filled every field.
        Rig r = new();
        var host = SimHost.Start(b =>
        {
            more?.Invoke(b);
            var body = b.Object("Body");
            var shoulder = b.Object("RightShoulder", body.Transform);
            shoulder.Transform.Position = ShoulderAt;
            var upper = b.Object("RightArm", shoulder.Transform);
            upper.Transform.LocalPosition = Vector3.Zero;
            var fore = b.Object("RightForeArm", upper.Transform);
            fore.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
            var hand = b.Object("RightHand", fore.Transform);
            hand.Tag = "RagdollHand";
            hand.Transform.LocalPosition = new Vector3(0.28f, 0, 0);
            hand.AddComponent<SphereCollider>().Radius = 0.05f;
            r.Hand = hand.AddComponent<Rigidbody>();
            r.Finger = b.Object("Finger", hand.Transform).Transform;
            r.Finger.LocalPosition = new Vector3(0.06f, 0, 0);
            // A rotation other than identity, so that a test can tell an untouched finger from one
            // that was reset.
            r.Finger.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
            var handle = b.Object("MoveIK");
            // 0.3 + 0.28 = 0.58 puts the handle exactly on the hand's rest position, so the arm
            // has nowhere to go until a test moves the handle.
            handle.Transform.Position = ShoulderAt + new Vector3(0.58f, 0, 0);
            r.Handle = handle.Transform;
            r.Arm = body.AddComponent<ReachArm>();
            r.Arm.shoulder = shoulder.Transform;
            r.Arm.upperArm = upper.Transform;
            r.Arm.forearm = fore.Transform;
            r.Arm.hand = hand.Transform;
            r.Arm.target = handle.Transform;
        });
        rig = r;
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Offsets from the shoulder, between 0.41 and 0.54 long: inside the 0.58 reach, yet short
    /// enough that the elbow has to bend.
    /// </summary>
    public static TheoryData<Vector3> Reachable => new()
    {
        new Vector3(0.4f, -0.1f, 0.1f),
        new Vector3(0.2f, 0.3f, 0.2f),
        new Vector3(0.1f, -0.4f, -0.1f),
        new Vector3(0.5f, 0, 0.2f),
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void HandReachesTargetsInReach(Vector3 offset)
    {
        using var host = Build(out var rig);
        rig.Handle.Position = ShoulderAt + offset;
        host.RunSeconds(1.5);

        // One per cent of the arm's length, about 6 mm here.
        Assert.True(Vector3.Distance(rig.Hand.Position, rig.Handle.Position) < 0.01f * rig.Arm.Length, $"hand at {rig.Hand.Position}, target {rig.Handle.Position}");
        // The hand must have been brought there as a dynamic body, not by being switched to
        // kinematic.
        Assert.False(rig.Hand.IsKinematic);
        // The forearm is posed to meet the hand.
        var wrist = rig.Arm.forearm!.TransformPoint(new Vector3(0.28f, 0, 0));
        Assert.True(Vector3.Distance(wrist, rig.Hand.Position) < 0.01f);
    }

    [Fact]
    public void HandLeftStillForLongStillFollows()
    {
        using var host = Build(out var rig);
        // Lets the hand come to rest for a long time first; a body that has settled must still
        // start moving when the handle does.
        host.RunSeconds(5);
        rig.Handle.Position = ShoulderAt + new Vector3(0.3f, 0.2f, 0.1f);
        host.RunSeconds(1);

        Assert.True(Vector3.Distance(rig.Hand.Position, rig.Handle.Position) < 0.01f * rig.Arm.Length, $"hand at {rig.Hand.Position}");
    }

    [Fact]
    public void UnreachableTargetLeavesTheHandStillAtFullStretch()
    {
        using var host = Build(out var rig);
        // About 1.75 m from the shoulder, three times the arm's length.
        rig.Handle.Position = ShoulderAt + new Vector3(1.5f, 0.8f, 0.4f);
        host.RunSeconds(1.5);
        var before = rig.Hand.Position;
        host.RunSeconds(0.5);

        // Two positions half a second apart show a hand that never settles; the speed check below
        // catches a tremor that happens to return to the same spot.
        Assert.True(Vector3.Distance(before, rig.Hand.Position) < 0.001f, "the hand jitters");
        Assert.True(rig.Hand.Velocity.Length() < 0.01f);
        Assert.InRange(Vector3.Distance(ShoulderAt, rig.Hand.Position), rig.Arm.Length * 0.99f, rig.Arm.Length * 1.01f);
        var toward = Vector3.Normalize(rig.Handle.Position - ShoulderAt);
        // A dot product of 0.999 allows about 2.6 degrees between the hand's direction and the
        // target's.
        Assert.True(Vector3.Dot(Vector3.Normalize(rig.Hand.Position - ShoulderAt), toward) > 0.999f);
    }

    [Fact]
    public void FastDragReportsTheHandsRealSpeed()
    {
        using var host = Build(out var rig);
        // Both ends are 0.49 from the shoulder, so the whole drag stays within reach and the arm's
        // length does not slow the hand.
        var from = ShoulderAt + new Vector3(0.3f, -0.3f, -0.25f);
        var to = ShoulderAt + new Vector3(0.3f, -0.3f, 0.25f);
        rig.Handle.Position = from;
        host.RunSeconds(1);

        // 0.5 m in 1/12 s: 6 m/s.
        float fastest = 0;
        for (int i = 1; i <= 5; i++)
        {
            rig.Handle.Position = Vector3.Lerp(from, to, i / 5f);
            var at = rig.Hand.Position;
            host.RunFrames(1);
            // Keeps the peak, since the hand may need some of the five frames to pick up speed.
            fastest = MathF.Max(fastest, rig.Hand.Velocity.Length());
        }

        Assert.True(fastest > 5f, $"fastest {fastest}");
        Assert.True(fastest < 12f, $"fastest {fastest}");
    }

    /// <summary>Notes the speed of the hand's own body when it hits, as the levels judge a slap.</summary>
    private sealed class SlapMeter : Component
    {
        public float Speed;
        public string? Hitter;

        /// <summary>
        /// The collision's Rigidbody is the other body, here the hand. Its velocity is read at the
        /// moment of the callback. A collider without a body gives a null name and speed 0, so
        /// Hitter stays null and the drag loop goes on.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision collision)
        {
            Hitter = collision.Rigidbody?.Name;
            Speed = collision.Rigidbody?.Velocity.Length() ?? 0;
        }
    }

    // At slapping speeds the solver stops the hand a centimetre short of the face with a predicted
    // contact; that still counts as the hit.
    [Fact]
    public void SlapWithAToolColliderReportsTheHandsSpeed()
    {
        SlapMeter meter = null!;
        using var game = Build(out var rig, b =>
        {
            var face = b.Object("Face");
            // The box is 0.04 thick, so its near side is at z = 0.08, across the path of a hand
            // that comes from z = -0.3.
            face.Transform.Position = ShoulderAt + new Vector3(0.35f, -0.3f, 0.1f);
            face.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.3f, 0.04f);
            meter = face.AddComponent<SlapMeter>();
        });

        // A tool held in the hand: its collider is part of the hand's body.
        var tool = new GameObject("Sphere");
        // The tool gets a collider but no Rigidbody, so a hit through it must be reported under
        // the name RightHand, not Sphere.
        tool.Transform.SetParent(rig.Hand.Transform, false);
        tool.Transform.LocalPosition = new Vector3(0.05f, 0, 0);
        tool.AddComponent<SphereCollider>().Radius = 0.06f;

        var from = ShoulderAt + new Vector3(0.3f, -0.3f, -0.3f);
        var to = ShoulderAt + new Vector3(0.3f, -0.3f, 0.4f);
        rig.Handle.Position = from;
        game.RunSeconds(1);
        // Moves the handle 0.1 m per frame, about 6 m/s at 60 frames a second, and stops at the
        // first hit. At i = 8 the factor is 8/7, and since Vector3.Lerp does not clamp, the handle
        // goes on to z = 0.5, past the end point.
        for (int i = 1; i <= 8 && meter.Hitter == null; i++)
        {
            rig.Handle.Position = Vector3.Lerp(from, to, i / 7f);
            game.RunFrames(1);
        }

        Assert.Equal("RightHand", meter.Hitter);
        Assert.True(meter.Speed > 5f, $"slap at {meter.Speed}");
    }

    [Fact]
    public void NoWeightKeepsTheRestPoseAndAnElbowPoleBendsTheArm()
    {
        using var host = Build(out var rig);
        rig.Arm.weight = 0;
        rig.Handle.Position = ShoulderAt + new Vector3(0.1f, 0.3f, 0.2f);
        host.RunSeconds(1);
        // The handle has moved, but at weight 0 the hand must stay at full stretch along +X.
        Assert.True(Vector3.Distance(rig.Hand.Position, ShoulderAt + new Vector3(0.58f, 0, 0)) < 0.006f);

        rig.Arm.weight = 1;
        rig.Arm.poleDirection = new Vector3(0, 0, 1);
        // At 0.35 from the shoulder, bones of 0.3 and 0.28 put the elbow about 0.23 off the line
        // to the hand. The pole chooses the side, so the elbow should show up on +Z; the test asks
        // for 0.1.
        rig.Handle.Position = ShoulderAt + new Vector3(0.35f, 0, 0);
        host.RunSeconds(1);
        Assert.True(rig.Arm.forearm!.Position.Z > 0.1f, $"elbow at {rig.Arm.forearm.Position}");
    }

    [Fact]
    public void ShoulderSwingLimitKeepsTheUpperArmInItsCone()
    {
        using var host = Build(out var rig);
        rig.Arm.maxShoulderSwing = 45f;
        // Straight up is 90 degrees from the arm's rest direction (+X).
        rig.Handle.Position = ShoulderAt + new Vector3(0, 0.5f, 0);
        host.RunSeconds(1.5);

        var upper = Vector3.Normalize(rig.Arm.forearm!.Position - ShoulderAt);
        float swing = MathF.Acos(Vector3.Dot(upper, Vector3.UnitX)) * 180f / MathF.PI;
        // The upper bound checks the limit; the lower one checks that the arm swung up to it
        // instead of staying near rest.
        Assert.InRange(swing, 40f, 45.5f);
        // Compared with the arm's own goal, not the handle. With the upper arm at 45 degrees the
        // elbow is about 0.36 from the handle, more than the 0.28 forearm can cover.
        Assert.True(Vector3.Distance(rig.Hand.Position, rig.Arm.WristGoal) < 0.01f);
    }

    [Fact]
    public void ChestLeansTowardTargetsOutOfReach()
    {
        using var host = Build(out var rig);
        // The shoulder's parent is the Body object, which also carries the ReachArm, and it serves
        // as the chest here.
        var chest = rig.Arm.shoulder!.Parent!;
        rig.Arm.chest = chest;
        rig.Arm.bodyWeight = 1f;
        rig.Arm.maxLean = 20f;
        // Called after the chest is assigned, because the arm has already been running without
        // one.
        rig.Arm.Calibrate();
        rig.Handle.Position = ShoulderAt + new Vector3(1.2f, 0, 0);
        host.RunSeconds(1.5);

        // A unit quaternion's W is the cosine of half its angle, so 20 degrees gives about 0.985.
        // Abs is needed because q and -q are the same rotation, and the clamp keeps rounding from
        // pushing Acos into NaN. The chest starts unrotated, so this angle is the lean itself.
        float lean = 2f * MathF.Acos(Math.Clamp(MathF.Abs(chest.Rotation.W), 0, 1)) * 180f / MathF.PI;
        Assert.InRange(lean, 19f, 20.5f);
        Assert.True(rig.Arm.upperArm!.Position.X > ShoulderAt.X + 0.05f, "the shoulder should come forward with the lean");
    }

    [Fact]
    public void HandKeepsUpWhenSwungAtFullStretch()
    {
        using var host = Build(out var rig);
        rig.Arm.followSharpness = 0;
        float worstRadius = 0, travelled = 0, worstLag = 0;
        var last = rig.Hand.Position;
        for (int frame = 0; frame < 60; frame++)
        {
            // 0.1 rad per frame. The handle circles at 1.5 from the shoulder, well out of reach,
            // so the hand has to follow on an arc of the arm's length.
            float angle = frame / 60f * 6f;
            rig.Handle.Position = ShoulderAt + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 1.5f;
            // Frames 0 to 20 let the hand get up to pace; radius and lag are judged from frame 21
            // on.
            if (frame <= 20)
            {
                last = rig.Hand.Position;
            }

            host.RunFrames(1);
            if (frame > 20)
            {
                travelled += Vector3.Distance(last, rig.Hand.Position);
                last = rig.Hand.Position;
                worstRadius = MathF.Max(worstRadius, MathF.Abs(Vector3.Distance(rig.Hand.Position, ShoulderAt) - rig.Arm.Length));
                var handDir = Vector3.Normalize(rig.Hand.Position - ShoulderAt);
                var wanted = Vector3.Normalize(rig.Handle.Position - ShoulderAt);
                worstLag = MathF.Max(worstLag, MathF.Acos(Math.Clamp(Vector3.Dot(handDir, wanted), -1f, 1f)) * 180f / MathF.PI);
            }
        }

        // The wrist sweeps round at 0.58 m x 6 rad/s = 3.5 m/s; the hand keeps its pace on the arc.
        float speed = travelled / (39 / 60f);
        Assert.InRange(speed, 3.2f, 3.8f);
        Assert.InRange(rig.Hand.Velocity.Length(), 2.5f, 6f);
        Assert.True(worstRadius < 0.05f, $"hand left the arc by {worstRadius}");
        // The handle turns 5.7 degrees per frame, so the hand may be less than two frames behind.
        Assert.True(worstLag < 10f, $"hand trailed by {worstLag} degrees");
    }

    [Fact]
    public void KickedHandIsPulledBack()
    {
        using var host = Build(out var rig);
        rig.Handle.Position = ShoulderAt + new Vector3(0.4f, -0.1f, 0.1f);
        host.RunSeconds(1);
        // VelocityChange ignores mass, so the kick adds 6 m/s whatever the hand weighs.
        rig.Hand.AddForce(new Vector3(0, 0, -6f), ForceMode.VelocityChange);
        host.RunFrames(4);
        float knocked = Vector3.Distance(rig.Hand.Position, rig.Handle.Position);
        host.RunSeconds(1);

        // Makes sure the kick really displaced the hand; otherwise the return below would prove
        // nothing.
        Assert.True(knocked > 0.05f, $"kick moved the hand only {knocked}");
        Assert.True(Vector3.Distance(rig.Hand.Position, rig.Handle.Position) < 0.01f * rig.Arm.Length);
    }

    [Fact]
    public void KinematicHandStillReachesAndFingersAreLeftAlone()
    {
        using var host = Build(out var rig);
        var finger = rig.Finger.LocalRotation;
        // Set on the arm but checked on the Rigidbody, so the arm has to pass it on to the hand's
        // body.
        rig.Arm.HandKinematic = true;
        rig.Handle.Position = ShoulderAt + new Vector3(0.2f, 0.3f, 0.2f);
        host.RunSeconds(1.5);

        Assert.True(rig.Hand.IsKinematic);
        Assert.True(Vector3.Distance(rig.Hand.Position, rig.Handle.Position) < 0.01f * rig.Arm.Length);
        Assert.Equal(finger, rig.Finger.LocalRotation);
        Assert.Same(rig.Hand.Transform, rig.Finger.Parent);
    }

    [Fact]
    public void RotationLimitKeepsABodyTurningAboutItsAxisOnly()
    {
        RotationLimit limit = null!;
        Rigidbody body = null!;
        using var host = SimHost.Start(b =>
        {
            var nail = b.Object("Nail");
            nail.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.3f, 0.05f);
            body = nail.AddComponent<Rigidbody>();
            body.UseGravity = false;
            limit = nail.AddComponent<RotationLimit>();
            limit.axis = Vector3.UnitY;
            limit.min = -30f;
            limit.max = 30f;
        });
        host.RunFrames(1);
        // Spins about all three axes at once. The X and Z parts must be suppressed, while 5 rad/s
        // about Y covers the 30 degrees to the limit in about 0.1 s.
        body.AngularVelocity = new Vector3(3f, 5f, 2f);
        host.RunSeconds(1);

        var up = Vector3.Transform(Vector3.UnitY, body.Rotation);
        // 0.9999 allows a tilt of about 0.8 degrees.
        Assert.True(Vector3.Dot(up, Vector3.UnitY) > 0.9999f, $"nail tilted to {up}");
        Assert.InRange(limit.Angle, -30.01f, 30.01f);
        Assert.Equal(30f, limit.Angle, 1);
    }
}
