/*
 * Checks that joints hold, limit, drive and release physics bodies. A test builds its scene in a
 * PhysicsScene callback, which hands objects out through captured locals, then steps the
 * simulation and compares heights, positions or angles with worked-out values. AddJoint turns the
 * kind strings of the theories into joints, with Stiff and Locked tuning the two that need it.
 * BreakListener passes break events back through a list it shares with the test. A joint without a
 * ConnectedBody is expected to tie its body to a fixed point in the world.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>
    /// Three seconds of free fall would take the box down about 44 units, so a height above 4.7
    /// shows that the joint carries it. The slack of 0.3 leaves room for the spring, which
    /// stretches by about 9.81 / 500 = 0.02 under a mass of 1.
    /// </summary>
    [Theory]
    [InlineData("fixed")]
    [InlineData("hinge")]
    [InlineData("spring")]
    [InlineData("configurable")]
    [InlineData("character")]
    public void JointHoldsABodyAgainstGravity(string kind)
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(b =>
        {
            box = PhysicsScene.Box(b, "Box", new Vector3(0, 5, 0));
            var joint = AddJoint(box, kind);
            // Puts the anchor in the middle of the unit box's top face, at world height 5.5, so
            // the box hangs below its fixing point.
            joint.Anchor = new Vector3(0, 0.5f, 0);
        });

        scene.RunSeconds(3);

        Assert.True(box.Transform.Position.Y > 4.7f, $"{kind} let the box fall to {box.Transform.Position}");
        Assert.True(box.GetComponent<Joint>()!.IsActive);
    }

    /// <summary>
    /// Any kind without an arm of its own, "character" included, ends up as a CharacterJoint, so a
    /// new kind needs an arm here before a theory can use it.
    /// </summary>
    private static Joint AddJoint(GameObject go, string kind) => kind switch
    {
        "fixed" => go.AddComponent<FixedJoint>(),
        "hinge" => go.AddComponent<HingeJoint>(),
        "spring" => Stiff(go.AddComponent<SpringJoint>()),
        "configurable" => Locked(go.AddComponent<ConfigurableJoint>()),
        _ => go.AddComponent<CharacterJoint>(),
    };

    /// <summary>
    /// Makes the spring stiff enough for the callers' height checks: at 500 a mass of 10 stretches
    /// it by about 98 / 500 = 0.2 once it is at rest, and the damper takes out the bounce.
    /// </summary>
    private static SpringJoint Stiff(SpringJoint s)
    {
        s.Spring = 500f;
        s.Damper = 20f;
        return s;
    }

    /// <summary>
    /// Locks the three linear axes, because a linear axis left untouched lets the body slide, as
    /// FreeLinearAxisLetsTheBodyFall shows. The angular axes keep their defaults.
    /// </summary>
    private static ConfigurableJoint Locked(ConfigurableJoint j)
    {
        j.XMotion = j.YMotion = j.ZMotion = ConfigurableJointMotion.Locked;
        return j;
    }

    /// <summary>
    /// A mass of 10 weighs about 98, which lies between the two break forces: 50 must give way and
    /// 500 must hold. The spring's load can swing to about twice the weight while it bounces, still
    /// well under 500.
    /// </summary>
    [Theory]
    [InlineData("fixed", 50f, true)]
    [InlineData("fixed", 500f, false)]
    [InlineData("hinge", 50f, true)]
    [InlineData("spring", 50f, true)]
    [InlineData("spring", 500f, false)]
    public void JointBreaksWhenTheLoadPassesItsBreakForce(string kind, float breakForce, bool breaks)
    {
        GameObject box = null!;
        var heard = new List<float>();
        using var scene = new PhysicsScene(b =>
        {
            box = PhysicsScene.Box(b, "Box", new Vector3(0, 5, 0));
            box.GetComponent<Rigidbody>()!.Mass = 10f;
            var joint = AddJoint(box, kind);
            joint.BreakForce = breakForce;
            // The listener sits on the same object as the joint and writes into the test's own
            // list, so the count can be read after the run.
            box.AddComponent<BreakListener>().Heard = heard;
        });

        scene.RunSeconds(2);

        // The flag drives three checks that must agree: one break call was heard, the joint
        // component is gone, and the box fell. An unheld box drops about 19.6 units in two
        // seconds, far below the limit of 3.
        Assert.Equal(breaks, heard.Count == 1);
        Assert.Equal(breaks, box.GetComponent<Joint>() == null);
        Assert.Equal(breaks, box.Transform.Position.Y < 3f);
    }

    /// <summary>
    /// Breaking happens in two stages: the step that breaks the joint raises Broken and makes it
    /// inactive, and the component counts as destroyed after a further frame.
    /// </summary>
    [Theory]
    [InlineData("fixed")]
    [InlineData("spring")]
    [InlineData("configurable")]
    public void BreakForceZeroRemovesTheJointOnTheNextStep(string kind)
    {
        GameObject box = null!;
        Joint joint = null!;
        bool broken = false;
        using var scene = new PhysicsScene(b =>
        {
            box = PhysicsScene.Box(b, "Box", new Vector3(0, 5, 0));
            joint = AddJoint(box, kind);
            joint.Broken += (_, _) => broken = true;
        });
        // Lets the joint carry the box first, so the later break can come from nothing but the
        // changed force.
        scene.RunSeconds(0.5);
        Assert.True(joint.IsActive);

        // With a limit of zero, the weight the joint already carries is enough to break it on the
        // next step.
        joint.BreakForce = 0f;
        scene.RunSteps(1);

        Assert.True(broken);
        Assert.False(joint.IsActive);
        // IsDestroyed is read after one more frame, since the test expects the removal to be
        // finished by then and not within the step itself.
        scene.Host.RunFrame();
        Assert.True(joint.IsDestroyed);
        scene.RunSeconds(1);
        Assert.True(box.Transform.Position.Y < 2f);
    }

    /// <summary>
    /// Two boxes hang from one kinematic anchor through separate joints. Releasing them in turn
    /// shows that destroying one joint leaves the other alone, and that losing the connected body
    /// frees a box whose own joint was not touched.
    /// </summary>
    [Fact]
    public void DestroyingTheJointOrItsConnectedBodyLetsGo()
    {
        GameObject a = null!, b2 = null!, anchor = null!;
        using var scene = new PhysicsScene(b =>
        {
            anchor = PhysicsScene.Box(b, "Anchor", new Vector3(0, 6, 0), kinematic: true);
            a = PhysicsScene.Box(b, "A", new Vector3(0, 5, 0));
            a.AddComponent<FixedJoint>().ConnectedBody = anchor.GetComponent<Rigidbody>();
            b2 = PhysicsScene.Box(b, "B", new Vector3(3, 5, 0));
            b2.AddComponent<FixedJoint>().ConnectedBody = anchor.GetComponent<Rigidbody>();
        });
        scene.RunSeconds(0.5);
        Assert.True(a.Transform.Position.Y > 4.9f && b2.Transform.Position.Y > 4.9f);

        World.Destroy(a.GetComponent<FixedJoint>());
        scene.RunSeconds(1);
        // One second of free fall from 5 ends near 0.1, so being under 2 means released, while the
        // other box must still be within 0.1 of its start.
        Assert.True(a.Transform.Position.Y < 2f);
        Assert.True(b2.Transform.Position.Y > 4.9f);

        World.Destroy(anchor);
        scene.RunSeconds(1);
        Assert.True(b2.Transform.Position.Y < 2f);
    }

    /// <summary>
    /// Gravity is off, so the torque is the one load that could tilt or shift the door, and what
    /// remains must be a turn about the hinge axis.
    /// </summary>
    [Fact]
    public void HingeTurnsOnlyAboutItsAxisAndStaysInsideItsLimits()
    {
        GameObject door = null!;
        HingeJoint hinge = null!;
        using var scene = new PhysicsScene(b =>
        {
            door = PhysicsScene.Box(b, "Door", new Vector3(0.5f, 2, 0), new Vector3(1, 2, 0.1f));
            door.GetComponent<Rigidbody>()!.UseGravity = false;
            hinge = door.AddComponent<HingeJoint>();
            // The door is 1 wide and centred at x = 0.5, so this local offset puts the hinge line
            // on its edge at world x = 0.
            hinge.Anchor = new Vector3(-0.5f, 0, 0);
            hinge.Axis = Vector3.UnitY;
            hinge.UseLimits = true;
            hinge.Limits = new JointLimits(-30f, 30f);
        });
        scene.RunSteps(1);

        var body = door.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 50; i++)
        {
            // The torque is given again before each step, which keeps the door pressed against its
            // stop for the whole run of 50 steps, or one second.
            body.AddTorque(new Vector3(0, 20, 0));
            scene.RunSteps(1);
        }

        // The absolute value accepts either sign for the angle. The upper bound allows the limit
        // of 30 degrees to give by 2.
        Assert.InRange(MathF.Abs(hinge.Angle), 20f, 32f);
        // Turning the up vector by the door's rotation measures tilt: a Y of 0.999 corresponds to
        // about 2.6 degrees, and a turn about Y alone leaves it at 1.
        var up = Vector3.Transform(Vector3.UnitY, door.Transform.Rotation);
        Assert.True(up.Y > 0.999f, $"door tilted: up {up}");
        Assert.InRange(door.Transform.Position.Y, 1.98f, 2.02f);
    }

    /// <summary>
    /// With a mass of 1 the stretch is 9.81 / 100 = 0.098, so the box should rest near 4.902. Four
    /// seconds give the damper time to quiet the swing before the height is read.
    /// </summary>
    [Fact]
    public void SpringSettlesWhereItsPullMatchesTheWeight()
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(b =>
        {
            box = PhysicsScene.Box(b, "Box", new Vector3(0, 5, 0));
            var spring = box.AddComponent<SpringJoint>();
            spring.Spring = 100f;
            spring.Damper = 5f;
        });

        scene.RunSeconds(4);

        // Stretch = m g / k.
        Assert.InRange(box.Transform.Position.Y, 5f - 0.098f - 0.02f, 5f - 0.098f + 0.02f);
    }

    /// <summary>
    /// Gravity is off and the linear axes are locked, so the drives have only to turn the limb,
    /// from no rotation to 60 degrees about Z.
    /// </summary>
    [Fact]
    public void AngularDriveTurnsTheBodyToItsTargetRotation()
    {
        GameObject limb = null!;
        ConfigurableJoint joint = null!;
        using var scene = new PhysicsScene(b =>
        {
            limb = PhysicsScene.Box(b, "Forearm", new Vector3(0, 3, 0), new Vector3(0.2f, 1f, 0.2f));
            limb.GetComponent<Rigidbody>()!.UseGravity = false;
            joint = limb.AddComponent<ConfigurableJoint>();
            joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
            joint.AngularXDrive = new JointDrive(900f, 10f);
            joint.AngularYZDrive = new JointDrive(900f, 10f);
        });
        scene.RunSteps(1);

        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3f);
        joint.SetTargetRotationLocal(wanted, Quaternion.Identity);
        scene.RunSeconds(2);

        // The angle between two rotations is twice the arc cosine of their dot product. The
        // absolute value is needed because q and -q are the same rotation, and the clamp keeps
        // rounding above 1 from giving NaN. The limb starts 1.05 rad away and must end within
        // 0.05, about 3 degrees.
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(limb.Transform.Rotation, wanted)), 0f, 1f));
        Assert.True(angle < 0.05f, $"off target by {angle} rad");
    }

    /// <summary>
    /// The handle is moved either with MovePosition or by writing its transform, and the hand must
    /// follow through the joint in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KinematicHandleDragsADrivenHandAlong(bool sweptMoves)
    {
        GameObject handle = null!, hand = null!;
        using var scene = new PhysicsScene(b =>
        {
            handle = PhysicsScene.Box(b, "MoveIK", new Vector3(0, 2, 0), new Vector3(0.2f, 0.2f, 0.2f), kinematic: true);
            hand = PhysicsScene.Box(b, "RightHand", new Vector3(0, 1.5f, 0), new Vector3(0.3f, 0.3f, 0.3f));
            var joint = hand.AddComponent<ConfigurableJoint>();
            joint.ConnectedBody = handle.GetComponent<Rigidbody>();
            // The hand's centre is at 1.5, so an anchor 0.5 above it meets the handle's centre at
            // height 2.
            joint.Anchor = new Vector3(0, 0.5f, 0);
            joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
            joint.AngularXDrive = new JointDrive(100f, 10f);
            joint.AngularYZDrive = new JointDrive(100f, 10f);
        });
        scene.RunSeconds(0.5);
        var handleBody = handle.GetComponent<Rigidbody>()!;

        for (int i = 1; i <= 50; i++)
        {
            // Fifty moves of 0.04 take the handle to x = 2 at about 2 units a second, one move per
            // step.
            var to = new Vector3(i * 0.04f, 2, 0);
            if (sweptMoves)
            {
                handleBody.MovePosition(to);
            }
            else
            {
                handle.Transform.Position = to;
            }

            scene.RunSteps(1);
        }

        // Gives the hand a second to catch up and stop swinging before its position is read. It
        // should then hang 0.5 below the handle again.
        scene.RunSeconds(1);
        Assert.InRange(handle.Transform.Position.X, 1.99f, 2.01f);
        Assert.InRange(hand.Transform.Position.X, 1.9f, 2.1f);
        Assert.InRange(hand.Transform.Position.Y, 1.4f, 1.6f);
    }

    /// <summary>
    /// The joint's main axis is set to Y, so torque about Y is pure twist and runs into the limits
    /// of 20 degrees.
    /// </summary>
    [Fact]
    public void CharacterJointKeepsTheTwistInsideItsRange()
    {
        GameObject limb = null!;
        using var scene = new PhysicsScene(b =>
        {
            limb = PhysicsScene.Box(b, "UpperArm", new Vector3(0, 3, 0), new Vector3(0.2f, 1f, 0.2f));
            limb.GetComponent<Rigidbody>()!.UseGravity = false;
            var joint = limb.AddComponent<CharacterJoint>();
            joint.Axis = Vector3.UnitY;
            joint.SecondaryAxis = Vector3.UnitX;
            joint.LowTwistLimit = -20f;
            joint.HighTwistLimit = 20f;
        });
        scene.RunSteps(1);

        var body = limb.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 100; i++)
        {
            body.AddTorque(new Vector3(0, 5, 0));
            scene.RunSteps(1);
        }

        // A turn by t about Y takes X to (cos t, 0, -sin t), so the arc tangent of -Z over X gives
        // t back. At 20 degrees the vector is about (0.94, 0, -0.34). The range lets the limit
        // give by 4 degrees, and its lower end proves that the limb did turn.
        var forward = Vector3.Transform(Vector3.UnitX, limb.Transform.Rotation);
        float twist = MathF.Atan2(-forward.Z, forward.X) * 180f / MathF.PI;
        Assert.InRange(MathF.Abs(twist), 10f, 24f);
    }

    /// <summary>
    /// Under gravity the limited axis lets the box sink by the full limit, 5 - 0.5 = 4.5, while the
    /// locked axis ignores the same limit and keeps it at 5.
    /// </summary>
    [Theory]
    [InlineData(ConfigurableJointMotion.Limited, 4.5f)]
    [InlineData(ConfigurableJointMotion.Locked, 5f)]
    public void ConfigurableLinearAxisSlidesOnlyAsFarAsItsLimit(ConfigurableJointMotion y, float restY)
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(b =>
        {
            box = PhysicsScene.Box(b, "Piston", new Vector3(0, 5, 0));
            var joint = box.AddComponent<ConfigurableJoint>();
            joint.XMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
            joint.YMotion = y;
            joint.LinearLimit = 0.5f;
            joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Locked;
        });

        scene.RunSeconds(2);

        Assert.InRange(box.Transform.Position.Y, restY - 0.05f, restY + 0.02f);
        Assert.InRange(box.Transform.Position.X, -0.01f, 0.01f);
    }

    /// <summary>
    /// YMotion is left at its default, which the test expects to be free: the box drops about 4.9
    /// units in a second while the locked X axis keeps it in line.
    /// </summary>
    [Fact]
    public void FreeLinearAxisLetsTheBodyFall()
    {
        GameObject box = null!;
        using var scene = new PhysicsScene(b =>
        {
            box = PhysicsScene.Box(b, "Slider", new Vector3(0, 5, 0));
            var joint = box.AddComponent<ConfigurableJoint>();
            joint.XMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        });

        scene.RunSeconds(1);

        Assert.True(box.Transform.Position.Y < 1f);
        Assert.InRange(box.Transform.Position.X, -0.01f, 0.01f);
    }

    /// <summary>
    /// Collects the force reported for each break of a joint on its object.
    /// </summary>
    private sealed class BreakListener : Component, IJointBreakHandler
    {
        /// <summary>
        /// Has to be set right after AddComponent, before any step can break the joint, because
        /// OnJointBreak adds to it without a check.
        /// </summary>
        public List<float> Heard = null!;

        public void OnJointBreak(Joint joint, float breakForce) => Heard.Add(breakForce);
    }
}
