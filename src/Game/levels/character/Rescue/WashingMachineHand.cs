using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// The net in the player's hand. Once its first second is past, the first body part tagged
/// "net" that it sweeps over is caught: the hinge that keeps the person in the drum is let go and
/// the part is tied to the net, its position locked to it and its turning sprung, so the person
/// comes out with the net.
/// </summary>
public sealed class WashingMachineHand : Component
{
    public const string NetTag = "net";
    public const float CatchAfter = 1f;
    public static readonly JointDrive TieDrive = new(100f, 10f);

    /// <summary>Holds the person in the machine by its hinge joint.</summary>
    public GameObject? connectHip;
    public bool isCatch;
    public float initTime;

    /// <summary>The joint tying the caught part to the net (the exit volume breaks it).</summary>
    public ConfigurableJoint? Joint;

    protected override void OnUpdate() => initTime += Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isCatch || initTime <= CatchAfter || !other.CompareTag(NetTag))
        {
            return;
        }

        isCatch = true;
        if (connectHip != null)
        {
            Destroy(connectHip.GetComponent<HingeJoint>());
        }

        var caught = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        var joint = caught.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = GetComponentInParent<Rigidbody>();
        joint.XMotion = ConfigurableJointMotion.Locked;
        joint.YMotion = ConfigurableJointMotion.Locked;
        joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXDrive = TieDrive;
        joint.AngularYZDrive = TieDrive;
        Joint = joint;
    }
}
