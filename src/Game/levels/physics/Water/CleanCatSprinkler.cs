/*
 * Gathers frame time and, once more than createDelayTime has built up, sprays a burst of drops
 * taken from the shared ObjectPool. Each drop has its old motion cleared, gets a random impulse
 * and is booked to return to the pool. The pool must exist first: while it does not, a spray only
 * instantiates the pool's prefab and lets no drop out.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// A shower head: every fiftieth of a second three pooled drops leave its nozzle, thrown forward
/// into the room, and go back to the pool two seconds later.
/// </summary>
public sealed class CleanCatSprinkler : Component
{
    public const int DropsPerBurst = 3;
    public const float DropSeconds = 2f;
    public const float Forward = 3f;

    public Transform? createTransform;
    public GameObject? waterPrefab;
    public float createDelayTime = 0.02f;
    public float _createDelayTime = 0.1f;

    protected override void OnUpdate()
    {
        _createDelayTime += Time.DeltaTime;
        if (_createDelayTime <= createDelayTime)
        {
            return;
        }

        // Set to zero instead of reduced by the delay, so a slow frame of 0.1 s still gives one
        // burst, not five.
        _createDelayTime = 0f;
        for (int i = 0; i < DropsPerBurst; i++)
        {
            Spray();
        }
    }

    private void Spray()
    {
        var pool = ObjectPool.INSTANCE;
        if (!pool.Alive())
        {
            if (Resources.Load<GameObject>(ObjectPool.ResourcePath) is { } template)
            {
                Instantiate(template);
            }

            return;
        }

        if (waterPrefab == null || createTransform == null)
        {
            return;
        }

        var drop = pool!.GetObject(waterPrefab, createTransform.Position, Quaternion.Identity);
        if (drop.GetComponent<Engine.Physics.Rigidbody>() is { } body)
        {
            // A reused drop may still carry speed from its last flight, which would add to the new
            // impulse.
            body.Velocity = Vector3.Zero;
            body.AddForce(new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.8f), Forward), Engine.Physics.ForceMode.Impulse);
        }

        pool.PutObject(drop, DropSeconds);
    }
}
