using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Lights;

/// <summary>A lampshade: bullets glance off it in a puff, and it never stops one meant for the bulb inside it.</summary>
public sealed class LightMask : Component
{
    public const float EffectSeconds = 3f;

    public GameObject? bulletEffect;

    protected override void OnStart()
    {
        var own = GetComponent<Collider>();
        var inner = GetComponentsInChildren<Collider>();
        if (own != null && inner.Count > 1)
        {
            Engine.Physics.Physics.IgnoreCollision(own, inner[1]);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag != LightSphere.BulletTag || bulletEffect == null)
        {
            return;
        }

        var puff = Instantiate(bulletEffect, collision.Collider.ClosestPoint(Transform.Position), System.Numerics.Quaternion.Identity);
        Destroy(puff, EffectSeconds);
    }
}
