/*
 * Sparks come from a timer that runs only while fast contact with the match box lasts: each such
 * collision step tests it, resets it when a spark is due, then adds the step's time.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>A match head: struck fast along the box it throws sparks, at most one per 0.2 s of contact.</summary>
public sealed class StrikeSphere : Component
{
    public const string BoxName = "MatchBox";
    public const float StrikeSpeed = 5f;

    [NotCopied] public Rigidbody? rb;
    public GameObject? fireSpark;
    public float effectDelayTime = 0.2f;
    /// <summary>
    /// Starts full, so the first fast strike sparks at once; slower contact pauses the count
    /// instead of resetting it.
    /// </summary>
    public float _effectDelayTime = 0.2f;

    protected override void OnStart() => rb = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject.Name != BoxName || rb == null || rb.Velocity.Length() <= StrikeSpeed)
        {
            return;
        }

        if (_effectDelayTime >= effectDelayTime)
        {
            _effectDelayTime = 0f;
            if (fireSpark != null)
            {
                Instantiate(fireSpark, collision.Collider.ClosestPoint(Transform.Position), Quaternion.Identity);
            }
        }

        _effectDelayTime += Time.DeltaTime;
    }
}
