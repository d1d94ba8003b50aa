/*
 * Reacts to a bullet on one body part with a haptic and a blood effect, once per part.
 * GunShootBullet handles the same contact from its side, reaching the ragdoll through
 * rogdollController and pushing the part. ColTrigger and ColNoTrigger let callers switch the part
 * between pass-through and solid.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>
/// One part of a shot person's body: it bleeds where the first bullet strikes it, facing the
/// shot. The bullet itself sends the person limp through <see cref="rogdollController"/>.
/// </summary>
public sealed class GunShootRagdollPart : Component
{
    public GameObject? bloodEffect;
    private bool isDead;
    public RogdollController? rogdollController;
    public Collider? _collider;

    public bool IsDead => isDead;

    protected override void OnCreate()
    {
        _collider ??= GetComponent<Collider>();
        // A controller already assigned wins over the one found among the parents.
        rogdollController ??= GetComponentInParent<RogdollController>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isDead || !collision.GameObject.CompareTag(GunShootBullet.BulletTag))
        {
            return;
        }

        isDead = true;
        Haptics.Play(HapticKind.Failure);
        if (bloodEffect != null)
        {
            var from = collision.Transform.Position;
            var at = collision.Collider.ClosestPoint(Transform.Position);
            var blood = Instantiate(bloodEffect, at, System.Numerics.Quaternion.Identity, Transform);
            // Closer than 0.0001 (the square root of 1e-8) there is no usable direction to face,
            // so the effect keeps its identity rotation.
            if ((from - at).LengthSquared() > 1e-8f)
            {
                blood.Transform.LookAt(from);
            }
        }
    }

    /// <summary>
    /// As a trigger the part no longer blocks other bodies.
    /// </summary>
    public void ColTrigger()
    {
        if (_collider != null)
        {
            _collider.IsTrigger = true;
        }
    }

    public void ColNoTrigger()
    {
        if (_collider != null)
        {
            _collider.IsTrigger = false;
        }
    }
}
