using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>
/// A slow bullet flying straight along its own forward axis. The first thing it touches stops
/// it: a fruit bursts, a body part sends its person limp (and the level is lost).
/// </summary>
public sealed class GunShootBullet : Component
{
    public const string BulletTag = "Bullet";
    public const string FruitTag = "Fruit";
    public const string HumanPartTag = "HumanPart";

    /// <summary>The push a hit body part takes along the world's forward axis.</summary>
    public const float PartPush = 20f;

    public float bulletSpeed = 3f;

    [NotCopied] private Rigidbody? body;
    [NotCopied] private bool hit;

    protected override void OnCreate()
    {
        body = GetComponent<Rigidbody>();
    }

    protected override void OnPhysicsStep()
    {
        var step = Transform.Forward * (bulletSpeed * Time.FixedDeltaTime);
        if (body != null && !body.IsKinematic)
        {
            // Carried by its velocity, so the solver sees it coming and reports what it runs into.
            body.Velocity = step / Time.FixedDeltaTime;
        }
        else
        {
            Transform.Position += step;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (hit)
        {
            return;
        }

        hit = true;
        var other = collision.GameObject;
        Log.Info(other.Tag + "    " + other.Name);
        if (other.CompareTag(FruitTag) && other.GetComponent<GunShootFruit>() is { } fruit)
        {
            fruit.FruitDead();
        }

        if (other.CompareTag(HumanPartTag) && other.GetComponent<GunShootRagdollPart>() is { } part)
        {
            part.rogdollController?.BeginRagdoll();
            other.GetComponent<Rigidbody>()?.AddForce(System.Numerics.Vector3.UnitZ * PartPush, ForceMode.Impulse);
        }

        Destroy(GameObject);
    }
}
