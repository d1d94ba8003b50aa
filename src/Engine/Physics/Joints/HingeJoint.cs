using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Jitter2.Dynamics.Constraints;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Handful.Engine.Physics;

/// <summary>Lets this body turn about <see cref="Joint.Axis"/> through <see cref="Joint.Anchor"/>, optionally between limits.</summary>
public sealed class HingeJoint : Joint
{
    private bool useLimits;
    private JointLimits limits = new(-90f, 90f);

    [NotCopied]
    private JHinge? hinge;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            Changed();
        }
    }

    /// <summary>Angle limits in degrees, measured from the pose the hinge was built in.</summary>
    public JointLimits Limits
    {
        get => limits;
        set
        {
            limits = value;
            Changed();
        }
    }

    /// <summary>The current angle in degrees from the built pose.</summary>
    public float Angle => hinge != null && IsActive ? hinge.HingeAngle.Angle.Degree : 0f;

    internal override void Build(JointRuntime rt)
    {
        var (own, connected) = AnchorPoints();
        var axis = Transform.TransformDirection(Axis);
        var range = useLimits ? AngularLimit.FromDegree(limits.Min, limits.Max) : AngularLimit.Full;
        hinge = new JHinge(rt.World.Native, rt.Body1, rt.Body2, own, axis, range, Jitter2.Dynamics.Constraints.JointDrive.None);
        hinge.BallSocket.Anchor1 = connected;
        rt.AddAll(hinge);
    }

    internal override (float Force, float Torque) Load(JointRuntime rt, float substep)
    {
        if (hinge == null)
        {
            return (0f, 0f);
        }

        return (hinge.BallSocket.Impulse.Length() / substep, hinge.HingeAngle.Impulse.Length() / substep);
    }
}
