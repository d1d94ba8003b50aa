/*
 * Turns locked, limited and free axis settings into Jitter constraints, and adds spring drives
 * that change body velocities directly. Build reads the current poses, stores the joint frame,
 * anchors and starting relative rotation in local space, then picks the linear and angular
 * constraints that fit the motions. Drive relies on that stored state to push the bodies toward
 * the targets and notes its effort in driveLoad, which Load compares with the constraint impulses.
 * Throughout, Body2 is the joint's own body and Body1 the connected side. The two sealed classes
 * at the end choose starting motions and limits.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Handful.Engine.Physics;

/// <summary>
/// A joint with a frame (<see cref="Joint.Axis"/> as X, <see cref="SecondaryAxis"/> as Y) in which
/// each linear and angular axis is locked, limited or free, with drives that pull the body toward
/// <see cref="TargetRotation"/> and <see cref="TargetPosition"/>. The target rotation is relative to
/// the pose at build time: identity holds the starting pose.
/// </summary>
public abstract class ArticulatedJoint : Joint
{
    /// <summary>
    /// Degrees of swing left to a locked axis when the other swing is not locked, because both then
    /// share one cone.
    /// </summary>
    private const float LockedSwing = 0.5f;
    /// <summary>
    /// Widest cone half-angle in degrees; a free swing gets it when the other swing still needs the
    /// cone.
    /// </summary>
    private const float OpenSwing = 175f;

    private Vector3 secondaryAxis = Vector3.UnitY;
    private ConfigurableJointMotion xMotion, yMotion, zMotion;
    private ConfigurableJointMotion angularXMotion, angularYMotion, angularZMotion;
    private float linearLimit;
    private float lowAngularXLimit, highAngularXLimit, angularYLimit, angularZLimit;

    /// <summary>
    /// Rotation of the own body as seen from Body1, taken in Build. DriveRotation combines it with
    /// TargetRotation to find its goal.
    /// </summary>
    [NotCopied]
    private Quaternion startRelative = Quaternion.Identity;

    /// <summary>
    /// Unit main axis in the own body's space. The drives rotate it by the current orientation, so
    /// their frame turns with the body.
    /// </summary>
    [NotCopied]
    private Vector3 ownAxisX = Vector3.UnitX;

    [NotCopied]
    private Vector3 ownAxisY = Vector3.UnitY;

    [NotCopied]
    private Vector3 ownLocalAnchor;

    /// <summary>
    /// Local to Body1 when there is a connected body, otherwise a world point, so any reader must
    /// repeat the test on rt.Connected.
    /// </summary>
    [NotCopied]
    private Vector3 connectedLocalAnchor;

    /// <summary>
    /// Largest drive impulse divided by dt in the latest Drive call, kept for Load.
    /// </summary>
    [NotCopied]
    private float driveLoad;

    protected ArticulatedJoint(ConfigurableJointMotion linear, ConfigurableJointMotion angular)
    {
        xMotion = yMotion = zMotion = linear;
        angularXMotion = angularYMotion = angularZMotion = angular;
    }

    public Vector3 SecondaryAxis
    {
        get => secondaryAxis;
        set
        {
            secondaryAxis = value;
            Changed();
        }
    }

    public ConfigurableJointMotion XMotion { get => xMotion; set => Set(ref xMotion, value); }

    public ConfigurableJointMotion YMotion { get => yMotion; set => Set(ref yMotion, value); }

    public ConfigurableJointMotion ZMotion { get => zMotion; set => Set(ref zMotion, value); }

    public ConfigurableJointMotion AngularXMotion { get => angularXMotion; set => Set(ref angularXMotion, value); }

    public ConfigurableJointMotion AngularYMotion { get => angularYMotion; set => Set(ref angularYMotion, value); }

    public ConfigurableJointMotion AngularZMotion { get => angularZMotion; set => Set(ref angularZMotion, value); }

    /// <summary>How far limited linear axes may travel from the anchor.</summary>
    public float LinearLimit { get => linearLimit; set => Set(ref linearLimit, Math.Max(0f, value)); }

    /// <summary>Twist limits about the main axis, in degrees.</summary>
    public float LowAngularXLimit { get => lowAngularXLimit; set => Set(ref lowAngularXLimit, value); }

    public float HighAngularXLimit { get => highAngularXLimit; set => Set(ref highAngularXLimit, value); }

    /// <summary>Swing limit about the secondary axis, in degrees either way.</summary>
    public float AngularYLimit { get => angularYLimit; set => Set(ref angularYLimit, Math.Abs(value)); }

    /// <summary>Swing limit about the third axis, in degrees either way.</summary>
    public float AngularZLimit { get => angularZLimit; set => Set(ref angularZLimit, Math.Abs(value)); }

    /// <summary>
    /// Drives and targets are read afresh in each Drive call, so changing them needs no rebuild. A
    /// default JointDrive has zero spring and damper and is therefore inactive.
    /// </summary>
    public JointDrive XDrive { get; set; }

    public JointDrive YDrive { get; set; }

    public JointDrive ZDrive { get; set; }

    public JointDrive AngularXDrive { get; set; }

    public JointDrive AngularYZDrive { get; set; }

    public JointDrive SlerpDrive { get; set; }

    public RotationDriveMode RotationDriveMode { get; set; }

    /// <summary>Wanted rotation of this body relative to its starting pose, in its own starting frame.</summary>
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>Wanted offset of this body's anchor from the connected anchor, in the joint frame.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>
    /// Aims the drive at a wanted local rotation (relative to the parent, as an animated twin has it),
    /// given the local rotation this object had when the joint was made.
    /// </summary>
    public void SetTargetRotationLocal(Quaternion targetLocalRotation, Quaternion startLocalRotation) =>
        TargetRotation = Quaternion.Normalize(Quaternion.Inverse(startLocalRotation) * targetLocalRotation);

    /// <summary>
    /// Stores a setting and asks for a rebuild, even when the value is unchanged. The rebuild
    /// captures startRelative again, so TargetRotation is then measured from the pose at that
    /// moment.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        field = value;
        Changed();
    }

    internal override void Build(JointRuntime rt)
    {
        var world = rt.World.Native;
        var b1 = rt.Body1;
        var b2 = rt.Body2;
        Quaternion q1 = b1.Orientation;
        Quaternion q2 = b2.Orientation;
        startRelative = Quaternion.Normalize(Quaternion.Inverse(q1) * q2);

        var axisLocal = Axis.LengthSquared() > 1e-9f ? Vector3.Normalize(Axis) : Vector3.UnitX;
        // Removes the part of the secondary axis that lies along the main one, so the frame is
        // orthogonal: main (1,0,0) with secondary (1,1,0) gives (0,1,0). Parallel or zero input
        // leaves almost nothing to normalize, hence the fallback to Perpendicular.
        var secondaryLocal = secondaryAxis - Vector3.Dot(secondaryAxis, axisLocal) * axisLocal;
        secondaryLocal = secondaryLocal.LengthSquared() > 1e-9f ? Vector3.Normalize(secondaryLocal) : Perpendicular(axisLocal);
        ownAxisX = axisLocal;
        ownAxisY = secondaryLocal;
        var x = Vector3.Transform(axisLocal, q2);
        var y = Vector3.Transform(secondaryLocal, q2);
        // The cross product of two perpendicular unit vectors is already a unit vector, so the
        // third axis needs no normalizing.
        var z = Vector3.Cross(x, y);

        var (own, connected) = AnchorPoints();
        ownLocalAnchor = Vector3.Transform(own - (Vector3)b2.Position, Quaternion.Inverse(q2));
        connectedLocalAnchor = rt.Connected != null ? Vector3.Transform(connected - (Vector3)b1.Position, Quaternion.Inverse(q1)) : connected;

        BuildLinear(rt, world, b1, b2, own, connected, x, y, z);
        BuildAngular(rt, world, b1, b2, x, y);
    }

    /// <summary>
    /// Chooses one constraint by the number of locked axes: three make a ball socket, two a line,
    /// one a plane. With none locked, a distance limit is added if an axis is limited, and nothing
    /// if all are free.
    /// </summary>
    private void BuildLinear(JointRuntime rt, Jitter2.World world, JBody b1, JBody b2, Vector3 own, Vector3 connected, Vector3 x, Vector3 y, Vector3 z)
    {
        Span<ConfigurableJointMotion> motions = stackalloc ConfigurableJointMotion[] { xMotion, yMotion, zMotion };
        Span<Vector3> axes = stackalloc Vector3[] { x, y, z };
        // Each index keeps the last match of its kind, so free is unique only when two axes are
        // locked, and held only when one is. The branches below use them in just those cases.
        int locked = 0, free = -1, held = -1;
        for (int i = 0; i < 3; i++)
        {
            if (motions[i] == ConfigurableJointMotion.Locked)
            {
                locked++;
                held = i;
            }
            else
            {
                free = i;
            }
        }

        if (locked == 3)
        {
            var socket = rt.Add(world.CreateConstraint<BallSocket>(b1, b2));
            socket.Initialize(own);
            // Initialize places both anchors at the own point; moving Anchor1 afterwards makes the
            // solver draw the bodies together when the configured anchors are apart.
            socket.Anchor1 = connected;
        }
        else if (locked == 2)
        {
            var line = rt.Add(world.CreateConstraint<PointOnLine>(b1, b2));
            // The limit is applied both ways from the connected anchor: 0.5 allows travel from
            // -0.5 to 0.5 along the line.
            var range = motions[free] == ConfigurableJointMotion.Limited ? new Jitter2.Dynamics.Constraints.LinearLimit(-linearLimit, linearLimit) : Jitter2.Dynamics.Constraints.LinearLimit.Full;
            line.Initialize(axes[free], connected, own, range);
        }
        else if (locked == 1)
        {
            var plane = rt.Add(world.CreateConstraint<PointOnPlane>(b1, b2));
            plane.Initialize(axes[held], connected, own, Jitter2.Dynamics.Constraints.LinearLimit.Fixed);
        }
        else if (motions[0] == ConfigurableJointMotion.Limited || motions[1] == ConfigurableJointMotion.Limited || motions[2] == ConfigurableJointMotion.Limited)
        {
            // All axes limited: a sphere of the limit's radius around the anchor.
            var distance = rt.Add(world.CreateConstraint<DistanceLimit>(b1, b2));
            distance.Initialize(connected, own, new Jitter2.Dynamics.Constraints.LinearLimit(0f, linearLimit));
        }
    }

    /// <summary>
    /// Tests the most restricted cases first and returns early, so a fixed or hinge joint does not
    /// also receive twist and cone constraints. With all three axes free it adds nothing.
    /// </summary>
    private void BuildAngular(JointRuntime rt, Jitter2.World world, JBody b1, JBody b2, Vector3 x, Vector3 y)
    {
        var twist = angularXMotion;
        var swingY = angularYMotion;
        var swingZ = angularZMotion;
        if (twist == ConfigurableJointMotion.Locked && swingY == ConfigurableJointMotion.Locked && swingZ == ConfigurableJointMotion.Locked)
        {
            rt.Add(world.CreateConstraint<FixedAngle>(b1, b2)).Initialize();
            return;
        }

        if (swingY == ConfigurableJointMotion.Locked && swingZ == ConfigurableJointMotion.Locked)
        {
            // Only the twist may move: a hinge about the main axis.
            var hinge = rt.Add(world.CreateConstraint<HingeAngle>(b1, b2));
            hinge.Initialize(x, twist == ConfigurableJointMotion.Limited ? AngularLimit.FromDegree(lowAngularXLimit, highAngularXLimit) : AngularLimit.Full);
            return;
        }

        if (twist != ConfigurableJointMotion.Free)
        {
            var t = rt.Add(world.CreateConstraint<TwistAngle>(b1, b2));
            if (twist == ConfigurableJointMotion.Locked)
            {
                t.Initialize(x, x);
            }
            else
            {
                t.Initialize(x, x, AngularLimit.FromDegree(lowAngularXLimit, highAngularXLimit));
            }
        }

        // Two free swings need no cone; building one would hold them to OpenSwing.
        if (swingY == ConfigurableJointMotion.Free && swingZ == ConfigurableJointMotion.Free)
        {
            return;
        }

        // Tilting the main axis toward the secondary one is a turn about the third axis.
        float alongY = SwingLimit(swingZ, angularZLimit);
        // The limits cross over here: a Y limit of 30 and a Z limit of 40 give a cone that opens
        // 40 degrees toward y and 30 toward z.
        float alongZ = SwingLimit(swingY, angularYLimit);
        var cone = rt.Add(world.CreateConstraint<EllipticalConeLimit>(b1, b2));
        cone.Initialize(x, y, AngularLimit.FromDegree(0f, alongY), AngularLimit.FromDegree(0f, alongZ));
    }

    /// <summary>
    /// Gives the cone half-angle in degrees. Limited values are clamped so that the cone neither
    /// closes to zero nor reaches 180: 0 becomes 0.5, 40 stays 40 and 200 becomes 175.
    /// </summary>
    private static float SwingLimit(ConfigurableJointMotion motion, float limit) => motion switch
    {
        ConfigurableJointMotion.Locked => LockedSwing,
        ConfigurableJointMotion.Limited => Math.Clamp(limit, LockedSwing, OpenSwing),
        _ => OpenSwing,
    };

    /// <summary>
    /// Expects a unit vector. Crossing with X fails when v is nearly parallel to it, so from 0.9
    /// upward Y is used instead; either way the product is long enough to normalize.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(MathF.Abs(v.X) < 0.9f ? Vector3.Cross(v, Vector3.UnitX) : Vector3.Cross(v, Vector3.UnitY));

    internal override void Drive(JointRuntime rt, float dt)
    {
        // Cleared before any early return, so that an idle drive does not leave an old load for
        // Load to report.
        driveLoad = 0f;
        var b1 = rt.Body1;
        var b2 = rt.Body2;
        bool dyn1 = b1.MotionType == MotionType.Dynamic;
        bool dyn2 = b2.MotionType == MotionType.Dynamic;
        if (!dyn1 && !dyn2)
        {
            return;
        }

        // Both drives raise driveLoad to their own value if it is larger, so it ends as the
        // greater of the two and not their sum.
        DriveRotation(b1, b2, dyn1, dyn2, dt);
        DrivePosition(rt, b1, b2, dyn1, dyn2, dt);
    }

    /// <summary>
    /// Finds one angular impulse that moves the own body toward the goal rotation, and applies it
    /// with opposite signs to the two bodies.
    /// </summary>
    private void DriveRotation(JBody b1, JBody b2, bool dyn1, bool dyn2, float dt)
    {
        Quaternion q1 = b1.Orientation;
        Quaternion q2 = b2.Orientation;
        var x = Vector3.Transform(ownAxisX, q2);
        var y = Vector3.Transform(ownAxisY, q2);
        var z = Vector3.Cross(x, y);
        Mat3 k, c;
        float maxForce;
        if (RotationDriveMode == RotationDriveMode.Slerp)
        {
            var d = SlerpDrive;
            if (!d.IsActive)
            {
                return;
            }

            k = Mat3.Scale(d.PositionSpring);
            c = Mat3.Scale(d.PositionDamper);
            maxForce = d.MaximumForce;
        }
        else
        {
            var dx = AngularXDrive;
            var dyz = AngularYZDrive;
            if (!dx.IsActive && !dyz.IsActive)
            {
                return;
            }

            // Builds stiffness in world space from the three joint axes, so twist and swing can
            // have different springs in one matrix. The damping matrix below follows the same
            // pattern.
            k = Mat3.Outer(x, dx.PositionSpring) + Mat3.Outer(y, dyz.PositionSpring) + Mat3.Outer(z, dyz.PositionSpring);
            c = Mat3.Outer(x, dx.PositionDamper) + Mat3.Outer(y, dyz.PositionDamper) + Mat3.Outer(z, dyz.PositionDamper);
            // One cap covers the whole impulse, so the stricter active drive decides: maxima of 50
            // and 200 give 50. An inactive drive is left out, or its unused maximum could hold
            // back the other.
            maxForce = Math.Min(dx.IsActive ? dx.MaximumForce : float.MaxValue, dyz.IsActive ? dyz.MaximumForce : float.MaxValue);
        }

        // Read right to left: the target turn in the starting frame, then the starting pose
        // relative to Body1, then Body1's present rotation. With an identity target the goal is
        // the starting pose carried along by Body1.
        var goal = q1 * startRelative * TargetRotation;
        var error = RotationMath.ToRotationVector(Quaternion.Normalize(q2 * Quaternion.Inverse(goal)));
        Vector3 w1 = b1.AngularVelocity;
        Vector3 w2 = b2.AngularVelocity;
        var relative = w2 - w1;
        // On target and not turning relative to each other, so there is nothing to correct. The
        // thresholds are on squared lengths, which makes them 1e-5 in radians and radians per
        // second.
        if (error.LengthSquared() < 1e-10f && relative.LengthSquared() < 1e-10f)
        {
            return;
        }

        // A zero inverse inertia makes a body that is not dynamic act as immovable in the solve.
        var inv1 = dyn1 ? Mat3.From(b1.Data.InverseInertiaWorld) : Mat3.Zero;
        var inv2 = dyn2 ? Mat3.From(b2.Data.InverseInertiaWorld) : Mat3.Zero;

        // Implicit spring-damper: the impulse is solved against the velocity it produces, so stiff drives do not blow up.
        var soft = k * (dt * dt) + c * dt;
        var system = Mat3.Identity + soft * (inv1 + inv2);
        // Comes from impulse = -dt * (k * (error + dt * w) + c * w), where w is the relative
        // velocity after the impulse. Moving the impulse terms to the left gives system, and the
        // rest stays here.
        var rhs = -(k * error) * dt - soft * relative;
        if (!system.Solve(rhs, out var impulse))
        {
            return;
        }

        float cap = maxForce * dt;
        float size = impulse.Length();
        // Scales the whole vector instead of each component, so the capped impulse keeps its
        // direction.
        if (size > cap)
        {
            impulse *= cap / size;
        }

        driveLoad = Math.Max(driveLoad, impulse.Length() / dt);
        if (dyn2)
        {
            b2.AngularVelocity = w2 + inv2 * impulse;
        }

        if (dyn1)
        {
            b1.AngularVelocity = w1 - inv1 * impulse;
        }
    }

    /// <summary>
    /// Pulls the own anchor toward the connected anchor plus TargetPosition, one joint axis at a
    /// time. It reads and writes the linear velocities of the bodies, so this drive adds no spin.
    /// </summary>
    private void DrivePosition(JointRuntime rt, JBody b1, JBody b2, bool dyn1, bool dyn2, float dt)
    {
        var dx = XDrive;
        var dy = YDrive;
        var dz = ZDrive;
        if (!dx.IsActive && !dy.IsActive && !dz.IsActive)
        {
            return;
        }

        Quaternion q2 = b2.Orientation;
        var own = (Vector3)b2.Position + Vector3.Transform(ownLocalAnchor, q2);
        var other = rt.Connected != null ? (Vector3)b1.Position + Vector3.Transform(connectedLocalAnchor, (Quaternion)b1.Orientation) : connectedLocalAnchor;
        var x = Vector3.Transform(ownAxisX, q2);
        var y = Vector3.Transform(ownAxisY, q2);
        var z = Vector3.Cross(x, y);
        // The target offset is laid out along the own body's current axes, so it swings round as
        // that body turns.
        var target = x * TargetPosition.X + y * TargetPosition.Y + z * TargetPosition.Z;
        var offset = own - other - target;
        Vector3 relative = (Vector3)b2.Velocity - (Vector3)b1.Velocity;
        // A body that is not dynamic counts as infinitely heavy and adds 0. Drive has already made
        // sure that at least one body is dynamic.
        float inv = (dyn1 ? 1f / b1.Mass : 0f) + (dyn2 ? 1f / b2.Mass : 0f);
        var impulse = AxisImpulse(x, dx, offset, relative, inv, dt) + AxisImpulse(y, dy, offset, relative, inv, dt) + AxisImpulse(z, dz, offset, relative, inv, dt);
        if (impulse == Vector3.Zero)
        {
            return;
        }

        driveLoad = Math.Max(driveLoad, impulse.Length() / dt);
        if (dyn2)
        {
            b2.Velocity = (Vector3)b2.Velocity + impulse / b2.Mass;
        }

        if (dyn1)
        {
            b1.Velocity = (Vector3)b1.Velocity - impulse / b1.Mass;
        }
    }

    /// <summary>
    /// Scalar form of the implicit solve in DriveRotation. With spring 100, damper 10, dt 0.01,
    /// offset 0.5, no velocity and inverse mass 1, soft is 0.01 + 0.1 = 0.11 and p is -0.5 / 1.11,
    /// about -0.45. A MaximumForce of 20 caps that at -0.2.
    /// </summary>
    private static Vector3 AxisImpulse(Vector3 axis, JointDrive drive, Vector3 offset, Vector3 relative, float inverseMass, float dt)
    {
        if (!drive.IsActive)
        {
            return Vector3.Zero;
        }

        float soft = dt * dt * drive.PositionSpring + dt * drive.PositionDamper;
        float p = -(dt * drive.PositionSpring * Vector3.Dot(offset, axis) + soft * Vector3.Dot(relative, axis)) / (1f + soft * inverseMass);
        float cap = drive.MaximumForce * dt;
        // MaximumForce must not be negative, because Math.Clamp throws when its lower bound is
        // above the upper one.
        return axis * Math.Clamp(p, -cap, cap);
    }

    /// <summary>
    /// Divides impulse by sub-step time to get an average load: 0.5 over 0.01 s is 50. The largest
    /// value counts, not the sum.
    /// </summary>
    internal override (float Force, float Torque) Load(JointRuntime rt, float substep)
    {
        float force = 0f, torque = 0f;
        foreach (var c in rt.Constraints)
        {
            switch (c)
            {
                case BallSocket s:
                    force = Math.Max(force, s.Impulse.Length() / substep);
                    break;
                case PointOnLine l:
                    force = Math.Max(force, l.Impulse.Length() / substep);
                    break;
                case FixedAngle f:
                    torque = Math.Max(torque, f.Impulse.Length() / substep);
                    break;
                case HingeAngle h:
                    torque = Math.Max(torque, h.Impulse.Length() / substep);
                    break;
            }
        }

        return (Math.Max(force, driveLoad), torque);
    }
}

/// <summary>A joint whose every axis can be locked, limited or free; all free by default.</summary>
public sealed class ConfigurableJoint : ArticulatedJoint
{
    /// <summary>
    /// With every axis free, Build adds no constraint, so the bodies are tied only by active drives
    /// until a motion is changed.
    /// </summary>
    public ConfigurableJoint()
        : base(ConfigurableJointMotion.Free, ConfigurableJointMotion.Free)
    {
    }
}

/// <summary>A ball joint for ragdoll limbs: anchored in place, with a twist range and two swing limits.</summary>
public sealed class CharacterJoint : ArticulatedJoint
{
    /// <summary>
    /// Locked linear axes give a ball socket, and limited angular ones a twist range plus a cone.
    /// The setters below also call Changed, which does nothing while Runtime is still null.
    /// </summary>
    public CharacterJoint()
        : base(ConfigurableJointMotion.Locked, ConfigurableJointMotion.Limited)
    {
        LowTwistLimit = -20f;
        HighTwistLimit = 70f;
        Swing1Limit = 40f;
        Swing2Limit = 40f;
    }

    /// <summary>
    /// These four properties keep no value of their own; they pass through to the base limits, so
    /// setting one also asks for a rebuild.
    /// </summary>
    public float LowTwistLimit { get => LowAngularXLimit; set => LowAngularXLimit = value; }

    public float HighTwistLimit { get => HighAngularXLimit; set => HighAngularXLimit = value; }

    /// <summary>Swing about the secondary axis, in degrees.</summary>
    public float Swing1Limit { get => AngularYLimit; set => AngularYLimit = value; }

    /// <summary>Swing about the third axis, in degrees.</summary>
    public float Swing2Limit { get => AngularZLimit; set => AngularZLimit = value; }
}
