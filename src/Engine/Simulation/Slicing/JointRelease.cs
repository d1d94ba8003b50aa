using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Engine.Simulation.Slicing;

/// <summary>Lets go of every joint that ties an object's hierarchy to anything outside it.</summary>
internal static class JointRelease
{
    public static void ReleaseAll(GameObject part)
    {
        var root = part.Transform;
        foreach (var joint in part.GetComponentsInChildren<Joint>(includeInactive: true))
        {
            var other = joint.ConnectedBody;
            if (other == null || !other.Transform.IsChildOf(root))
            {
                Release(joint);
            }
        }

        foreach (var joint in World.FindObjectsOfType<Joint>())
        {
            if (joint.ConnectedBody is { } body && body.Transform.IsChildOf(root) && !joint.Transform.IsChildOf(root))
            {
                Release(joint);
            }
        }
    }

    private static void Release(Joint joint)
    {
        // Off now, gone at the end of the frame: the limb comes free on this very step.
        joint.Enabled = false;
        Component.Destroy(joint);
    }
}
