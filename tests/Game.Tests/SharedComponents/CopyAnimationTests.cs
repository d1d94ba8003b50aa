/*
 * Checks that CopyAnimation turns a jointed physics bone to the local rotation of an animated
 * twin, and that it nudges its body. Arm builds both pairs of bones and returns the parts the
 * tests steer and measure. The pose tests let the physics run and compare local rotations with
 * AngleBetween, within three degrees. The last test uses a body without joint or twin, so that
 * only the nudge acts on it.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.SharedComponents;

public sealed class CopyAnimationTests
{
    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them: 50
    /// degrees apart gives cos 25 = 0.906, and twice its arc cosine is 50 again. The absolute value
    /// is needed because q and -q are the same rotation, and the clamp because rounding just above
    /// 1 would make Acos return NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * EulerMath.Rad2Deg;

    /// <summary>
    /// A forearm jointed under a held upper arm, beside an animated twin of the same two bones.
    /// The forearm starts turned <paramref name="startEuler"/> from its parent, the twin's forearm is at <paramref name="targetEuler"/>.
    /// </summary>
    private static (Transform Bone, Transform Twin, CopyAnimation Copy) Arm(Engine.Scenes.SceneBuilder b, Vector3 startEuler, Vector3 targetEuler, bool isAnimation, bool twinSet)
    {
        var upper = b.Object("UpperArm");
        upper.Transform.Position = new Vector3(0f, 2f, 0f);
        var upperBody = upper.AddComponent<Rigidbody>();
        // A kinematic upper arm does not give way, so all the turning measured is the forearm's.
        upperBody.IsKinematic = true;
        var fore = b.Object("ForeArm", upper.Transform);
        fore.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        fore.Transform.LocalEulerAngles = startEuler;
        var body = fore.AddComponent<Rigidbody>();
        // Without gravity the joint's drive does not have to carry the forearm's weight, which
        // would pull it off the pose.
        body.UseGravity = false;
        fore.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.4f, 0.1f);
        var joint = fore.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = upperBody;
        // The forearm can turn but not slide away from its joint.
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.RotationDriveMode = RotationDriveMode.Slerp;
        joint.SlerpDrive = new JointDrive(3000f, 60f);

        var twinUpper = b.Object("UpperArm (animated)");
        // The twin stands two units aside. Only local rotations are compared, so the distance does
        // not matter.
        twinUpper.Transform.Position = new Vector3(2f, 2f, 0f);
        var twin = b.Object("ForeArm (animated)", twinUpper.Transform);
        twin.Transform.LocalEulerAngles = targetEuler;

        var copy = fore.AddComponent<CopyAnimation>();
        copy.isAnimation = isAnimation;
        copy.copyTarget = twinSet ? twin.Transform : null;
        return (fore.Transform, twin.Transform, copy);
    }

    /// <summary>
    /// After the name come the start angles, the twin's angles, isAnimation, whether a twin is set,
    /// and whether the bone should follow. The turned starts matter because a joint's target is
    /// relative to its starting pose: a bone starting at 30 degrees whose twin is also at 30 must
    /// stay put, not turn 30 further.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool, bool, bool> Poses => new()
    {
        { "from its rest pose", Vector3.Zero, new Vector3(50f, 0f, 0f), true, true, true },
        { "from a turned start", new Vector3(0f, 0f, 30f), new Vector3(40f, 0f, 0f), true, true, true },
        { "back to its start", new Vector3(0f, 0f, 30f), new Vector3(0f, 0f, 30f), true, true, true },
        { "animation off", new Vector3(0f, 0f, 30f), new Vector3(60f, 0f, 0f), false, true, false },
        { "no twin in the scene", new Vector3(0f, 0f, 30f), new Vector3(60f, 0f, 0f), true, false, false },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_bone_turns_as_its_animated_twin_does(string pose, Vector3 startEuler, Vector3 targetEuler, bool isAnimation, bool twinSet, bool follows)
    {
        (Transform Bone, Transform Twin, CopyAnimation Copy) arm = (null!, null!, null!);
        using var level = new LevelFixture(b => arm = Arm(b, startEuler, targetEuler, isAnimation, twinSet));
        var start = EulerMath.FromEuler(startEuler);
        // The component has to record the bone's starting rotation before the physics moves it, so
        // this is checked ahead of any time being run here.
        Assert.True(AngleBetween(start, arm.Copy.startingRotation) < 0.01f, pose);
        Assert.NotNull(arm.Copy.joint);

        level.Host.RunSeconds(2);

        // A bone that does not follow is expected to hold its start pose, not merely to miss the
        // twin's.
        var wanted = follows ? arm.Twin.LocalRotation : start;
        float off = AngleBetween(arm.Bone.LocalRotation, wanted);
        Assert.True(off < 3f, $"{pose}: {off:0.0} degrees from where it should be");
    }

    [Fact]
    public void The_twin_is_followed_as_it_moves()
    {
        (Transform Bone, Transform Twin, CopyAnimation Copy) arm = (null!, null!, null!);
        using var level = new LevelFixture(b => arm = Arm(b, Vector3.Zero, Vector3.Zero, true, true));
        for (int i = 1; i <= 4; i++)
        {
            // The twin goes to 20, 40, 60 and 80 degrees with a second at each. The steps are far
            // larger than the three degree limit, so a bone that stopped following fails at the
            // next one.
            arm.Twin.LocalEulerAngles = new Vector3(0f, 0f, 20f * i);
            level.Host.RunSeconds(1);
            Assert.True(AngleBetween(arm.Bone.LocalRotation, arm.Twin.LocalRotation) < 3f, $"at {20 * i} degrees the bone is at {arm.Bone.LocalEulerAngles}");
        }
    }

    [Fact]
    public void The_nudge_only_ever_pushes_toward_negative_axes_and_keeps_the_body_awake()
    {
        Rigidbody loose = null!, still = null!;
        using var level = new LevelFixture(b =>
        {
            var part = b.Object("LoosePart");
            loose = part.AddComponent<Rigidbody>();
            loose.UseGravity = false;
            part.AddComponent<SphereCollider>().Radius = 0.1f;
            // With neither a joint nor a copyTarget, the component has only its nudge left to
            // apply.
            part.AddComponent<CopyAnimation>();
            var other = b.Object("StillPart");
            // This part has no CopyAnimation and serves as the control; three units away, it is
            // not touched by the other.
            other.Transform.Position = new Vector3(3f, 0f, 0f);
            still = other.AddComponent<Rigidbody>();
            still.UseGravity = false;
            other.AddComponent<SphereCollider>().Radius = 0.1f;
        });

        var lowest = Vector3.Zero;
        for (int i = 0; i < 60; i++)
        {
            level.Host.RunFrame();
            var v = loose.Velocity;
            // Checked every frame, since a push the wrong way could be cancelled by a later one.
            // The small margin allows for rounding around zero.
            Assert.True(v.X <= 1e-6f && v.Y <= 1e-6f && v.Z <= 1e-6f, $"pushed toward {v}");
            // Min works on each axis by itself, so the three lowest values may come from different
            // frames.
            lowest = Vector3.Min(lowest, v);
        }

        Assert.True(lowest.X < 0f && lowest.Y < 0f && lowest.Z < 0f, $"never pushed along some axis: {lowest}");

        // Both bodies are put to sleep in the same way and nothing else acts on them, so if only
        // the first wakes, its CopyAnimation did it.
        loose.Sleep();
        still.Sleep();
        level.Host.RunFrames(2);
        Assert.False(loose.IsSleeping);
        Assert.True(still.IsSleeping);
    }
}
