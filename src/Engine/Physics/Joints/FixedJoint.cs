using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;
using Jitter2.Dynamics.Constraints;

namespace Handful.Engine.Physics;

/// <summary>Holds this body rigidly to the connected body (or to the world), in the pose they had when it was built.</summary>
public sealed class FixedJoint : Joint
{
    [NotCopied]
    private WeldJoint? weld;

    internal override void Build(JointRuntime rt)
    {
        var (own, connected) = AnchorPoints();
        weld = new WeldJoint(rt.World.Native, rt.Body1, rt.Body2, own);
        weld.BallSocket.Anchor1 = connected;
        rt.AddAll(weld);
    }

    internal override (float Force, float Torque) Load(JointRuntime rt, float substep)
    {
        if (weld == null)
        {
            return (0f, 0f);
        }

        return (weld.BallSocket.Impulse.Length() / substep, weld.FixedAngle.Impulse.Length() / substep);
    }
}
