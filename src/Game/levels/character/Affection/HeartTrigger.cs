using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// A heart floating on a body: whatever reaches it first stops it in the air, bursts the
/// hearts and wins the level.
/// </summary>
public sealed class HeartTrigger : Component
{
    public Rigidbody? parentRigidbody;
    public ParticleSystem? particle;

    protected override void OnCreate()
    {
        parentRigidbody = Transform.Parent?.GameObject.GetComponentInParent<Rigidbody>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (parentRigidbody != null)
        {
            parentRigidbody.IsKinematic = true;
        }

        particle?.Play();
        MainCamera.INSTANCE?.Win(1f);
    }
}
