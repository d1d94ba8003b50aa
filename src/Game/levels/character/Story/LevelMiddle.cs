using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// A finger's ring seat: the ring that rests in it is slid into place once. In an ordinary ring
/// level that wins; in the proposal it ends the play segment, and only a player who said yes can seat it.
/// </summary>
public sealed class LevelMiddle : Component
{
    public const float SeatSeconds = 0.8f;

    private bool isRing;
    public MainCamera? mainCamera;
    public Transform? ringTransform;
    public bool isMerryRing;
    public Story5SignalReciver? signalReciver;

    public bool IsSeated => isRing;

    protected override void OnTriggerStay(Collider other)
    {
        if (isRing || other.GameObject.Name != GameNames.Ring || ringTransform == null)
        {
            return;
        }

        if (signalReciver != null && !signalReciver.isAccept)
        {
            return;
        }

        isRing = true;
        var ring = other.GameObject;
        ring.Transform.SetParent(ringTransform.Parent, true);
        if (ring.GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.Enabled = false;
        }

        if (ring.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        ring.Transform.LocalMoveTo(ringTransform.LocalPosition, SeatSeconds);
        StartSequence(AfterSeat());
    }

    private IEnumerator AfterSeat()
    {
        yield return Wait.Seconds(0f);
        if (!isMerryRing)
        {
            (mainCamera ?? MainCamera.INSTANCE)?.Win();
        }
        else
        {
            signalReciver?.GameEnd();
        }
    }
}
