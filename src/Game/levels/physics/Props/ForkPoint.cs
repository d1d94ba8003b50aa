/*
 * Counts a delay down each frame, then joins the first unjoined sausage staying in the trigger to
 * the fork's body.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>A fork's tip: after a short delay, a sausage it pokes stays skewered on it.</summary>
public sealed class ForkPoint : Component
{

    public bool isPoint;
    public float delayTime = 1f;

    protected override void OnUpdate() => delayTime -= Time.DeltaTime;

    protected override void OnTriggerStay(Collider other)
    {
        if (isPoint || delayTime >= 0f || other.GameObject.Tag != GameNames.SausageTag)
        {
            return;
        }

        Haptics.Play(HapticKind.HeavyImpact);
        // The touching collider may sit below the body that moves, so the joint goes on the body's
        // object.
        var sausage = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        // A sausage that already has a fixed joint is left alone, and the fork stays free.
        if (sausage.GetComponent<FixedJoint>() == null)
        {
            isPoint = true;
            var joint = sausage.AddComponent<FixedJoint>();
            joint.ConnectedBody = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        }
    }
}
