using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>
/// A ball held to the palm by a fixed joint, its sphere a trigger so it passes through the rim
/// while carried. Brought into the hoop's upper volume (after its first half second), it lets go:
/// the joint breaks, the sphere turns solid, and the ball drops through the hoop by itself.
/// </summary>
public sealed class Level6BasketballController : Component
{
    public const float ArmedAfter = 0.5f;

    public FixedJoint? joint;
    private float delayTime;

    protected override void OnCreate() => joint = GetComponent<FixedJoint>();

    protected override void OnUpdate() => delayTime += Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != GameNames.HoopUpperVolume || delayTime <= ArmedAfter || !Holds())
        {
            return;
        }

        joint!.BreakForce = 0f;
        if (GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.IsTrigger = false;
        }

        joint = null;
    }

    private bool Holds() => joint.Alive() && !joint!.IsBroken;
}
