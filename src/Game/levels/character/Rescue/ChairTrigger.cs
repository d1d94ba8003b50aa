using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// The seat of a chair held still by a joint. The first body part that reaches it is tied to the
/// chair, the chair is let go to carry its sitter, the hand that brought him is drawn back, and
/// the level is won.
/// </summary>
public sealed class ChairTrigger : Component
{
    public const float HandZ = -2f;
    public const float HandSeconds = 1f;
    public const float WinDelay = 2f;

    public Rigidbody? chair;
    private int counter;
    public ConfigurableJoint? configurableJoint;
    public Transform? Hand;

    public int Counter => counter;

    protected override void OnCreate() => chair ??= GetComponentInParent<Rigidbody>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Body || counter > 0)
        {
            return;
        }

        counter++;
        Haptics.RigidImpact();
        var sitter = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        var tie = sitter.AddComponent<ConfigurableJoint>();
        tie.XMotion = ConfigurableJointMotion.Locked;
        tie.YMotion = ConfigurableJointMotion.Locked;
        tie.ZMotion = ConfigurableJointMotion.Locked;
        tie.ConnectedBody = chair;
        if (chair != null)
        {
            chair.IsKinematic = false;
        }

        Destroy(configurableJoint);
        Enabled = false;
        Hand?.MoveZTo(HandZ, HandSeconds);
        MainCamera.INSTANCE?.Win(WinDelay);
    }
}
