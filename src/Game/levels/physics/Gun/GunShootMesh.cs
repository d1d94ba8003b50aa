/*
 * Spawns a blood effect on the first contact with an object tagged as a bullet; isDead then blocks
 * later ones.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>A body mesh that bleeds where the first bullet strikes it.</summary>
public sealed class GunShootMesh : Component
{
    public GameObject? bloodEffect;
    private bool isDead;

    public bool IsDead => isDead;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isDead || !collision.GameObject.CompareTag(GunShootBullet.BulletTag))
        {
            return;
        }

        isDead = true;
        if (bloodEffect != null)
        {
            var at = collision.Collider.ClosestPoint(Transform.Position);
            // Parented to this mesh, so the blood moves with the body.
            Instantiate(bloodEffect, at, System.Numerics.Quaternion.Identity, Transform);
        }
    }
}
