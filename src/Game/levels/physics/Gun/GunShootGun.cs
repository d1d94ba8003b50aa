using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>
/// A gun that fires by itself at a steady rhythm from the moment the scene runs; each shot
/// kicks the hand that holds it, and the drag handle pulls the hand back on aim.
/// </summary>
public sealed class GunShootGun : Component
{
    /// <summary>The recoil, in the hand's own axes: down and forward.</summary>
    public static readonly Vector3 Recoil = new(0f, -30f, 10f);

    public Transform? bulletCreatePoint;
    public GameObject? bullet;
    public Rigidbody? handRigid;
    public float delayTime;
    public float shootDelayTime = 1.5f;

    protected override void OnCreate()
    {
        handRigid ??= GetComponentInParent<Rigidbody>();
    }

    protected override void OnUpdate()
    {
        if (delayTime > shootDelayTime)
        {
            delayTime = 0f;
            Shoot();
        }

        delayTime += Time.DeltaTime;
    }

    public void Shoot()
    {
        if (bullet != null && bulletCreatePoint != null)
        {
            Instantiate(bullet, bulletCreatePoint.Position, bulletCreatePoint.Rotation);
        }

        handRigid?.AddRelativeForce(Recoil, ForceMode.Impulse);
    }
}
