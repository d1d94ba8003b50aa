using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>The first teat the hand closes on holds on to it: the hand is joined to the teat.</summary>
public sealed class NippleTrigger : Component
{
    private bool isConnected;

    public bool IsConnected => isConnected;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isConnected || !other.CompareTag(MilkTrigger.NippleTag) || Transform.Parent == null)
        {
            return;
        }

        isConnected = true;
        var joint = Transform.Parent.GameObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = other.AttachedRigidbody;
    }
}
