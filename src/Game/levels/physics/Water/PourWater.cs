/*
 * Each update measures the angle between spout and target as seen from the container, checks the
 * hand's speed, and pours when the timer also allows it. Pour then takes each drop from the shared
 * ObjectPool and books its return. Both locations must be set, or the update does nothing, timer
 * included.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// A container in the hand: while its spout points toward the target and the hand is moving,
/// it pours a few pooled drops every half second.
/// </summary>
public sealed class PourWater : Component
{
    public const float DropSeconds = 2f;
    public const float Spread = 0.1f;

    public float createTimeCell = 0.5f;
    public float _createTimeCell;
    public bool canCreate;
    public Transform? createLocation;
    public Transform? targetLocation;
    public float currentAngle;
    public GameObject? waterPrefab;
    public float canPourAngle = 60f;
    public float rigidVelocity;
    public Rigidbody? handRigidBogy;

    protected override void OnUpdate()
    {
        if (createLocation == null || targetLocation == null)
        {
            return;
        }

        var own = Transform.Position;
        // Both vectors point back to the container, so their angle equals the one between the
        // outward directions: 0 when spout and target lie the same way. At the default limit,
        // exactly 60 no longer pours.
        currentAngle = EulerMath.Angle(own - createLocation.Position, own - targetLocation.Position);
        if (currentAngle < canPourAngle && handRigidBogy != null && handRigidBogy.Velocity.Length() > rigidVelocity)
        {
            canCreate = true;
            if (_createTimeCell > createTimeCell)
            {
                _createTimeCell = 0f;
                int drops = Rng.Range(1, 4);
                for (int i = 0; i < drops; i++)
                {
                    Pour();
                }
            }
        }
        else
        {
            canCreate = false;
        }

        // Also counts while nothing is poured, so a container held still for 0.6 s pours on the
        // first frame that qualifies.
        _createTimeCell += Time.DeltaTime;
    }

    private void Pour()
    {
        var pool = ObjectPool.INSTANCE;
        // Without a live pool this call only creates one from its template and gives up its drop.
        if (!pool.Alive())
        {
            if (Resources.Load<GameObject>(ObjectPool.ResourcePath) is { } template)
            {
                Instantiate(template);
            }

            return;
        }

        if (waterPrefab == null || createLocation == null)
        {
            return;
        }

        var drop = pool!.GetObject(waterPrefab, createLocation.Position, Quaternion.Identity);
        drop.GetComponent<Rigidbody>()?.AddForce(new Vector3(Rng.Range(-Spread, Spread), 0f, Rng.Range(-Spread, Spread)), ForceMode.Impulse);
        pool.PutObject(drop, DropSeconds);
    }
}
