using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// Something that can land on a head (a hat knocked off a shelf). Landing there, it stays on it,
/// no longer knocks against it, and the face in the scene turns sad.
/// </summary>
public sealed class PersonHeadTrigger : Component
{
    public SphereCollider? head;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Body)
        {
            return;
        }

        Transform.SetParent(other.Transform, true);
        Haptics.MediumImpact();
        if (head != null && other.GameObject.GetComponent<CapsuleCollider>() is { } capsule)
        {
            Engine.Physics.Physics.IgnoreCollision(head, capsule);
        }

        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        World.FindObjectOfType<FaceController>()?.SetFace("sad");
    }
}
