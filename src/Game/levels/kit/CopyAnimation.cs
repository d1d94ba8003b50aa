using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// One bone of an active ragdoll: its joint is driven so the bone turns as its animated twin
/// does, while it stays a body that can be hit. A tiny random push each frame keeps the body from
/// falling asleep, so it never freezes in a pose the animation has already left.
/// </summary>
public sealed class CopyAnimation : Component
{
    public ConfigurableJoint? joint;
    public Transform? copyTarget;
    public Quaternion startingRotation = Quaternion.Identity;
    public bool isAnimation = true;

    [NotCopied] private Rigidbody? _rigidbody;

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<Rigidbody>();
        joint = GetComponent<ConfigurableJoint>();
        startingRotation = Transform.LocalRotation;
    }

    protected override void OnUpdate()
    {
        // A bone whose twin is missing from the scene keeps its last target rather than failing every frame.
        if (isAnimation && joint != null && copyTarget != null)
        {
            joint.SetTargetRotationLocal(copyTarget.LocalRotation, startingRotation);
        }

        if (_rigidbody != null)
        {
            _rigidbody.AddForce(new Vector3(Rng.Range(-1, 1), Rng.Range(-1, 1), Rng.Range(-1, 1)));
            if (_rigidbody.IsSleeping)
            {
                _rigidbody.WakeUp();
            }
        }
    }
}
