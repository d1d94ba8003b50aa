using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>One link of a piñata's rope: it hangs from the link (or hook) it is a child of, so a chain of them sways as a rope.</summary>
public sealed class PinataRope : Component
{
    public Rigidbody? parentRigidbody;
    public ConfigurableJoint? joint;

    protected override void OnStart()
    {
        parentRigidbody = Transform.Parent?.GameObject.GetComponent<Rigidbody>();
        joint = GetComponent<ConfigurableJoint>();
        if (joint != null)
        {
            joint.ConnectedBody = parentRigidbody;
        }
    }
}
