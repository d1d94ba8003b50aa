using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Rings;

/// <summary>
/// Her hand with the ring seat: a ring that reaches the seat is taken into the hand, slides
/// onto the finger, and the level is won a second later.
/// </summary>
public sealed class Level3Hand : Component
{
    public const float SlideSeconds = 0.8f;
    public const float WinAfter = 1f;

    public MainCamera? mainCamera;
    public Transform? ringTransform;
    private bool isRing;

    public bool IsRing => isRing;

    protected override void OnTriggerStay(Collider other)
    {
        if (isRing || other.GameObject.Name != GameNames.Ring)
        {
            return;
        }

        isRing = true;
        var ring = other.GameObject;
        ring.Transform.SetParent(Transform, true);
        if (ring.GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.Enabled = false;
        }

        if (ring.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        if (ringTransform != null)
        {
            ring.Transform.LocalMoveTo(ringTransform.LocalPosition, SlideSeconds);
        }

        StartSequence(WinIE());
    }

    private IEnumerator WinIE()
    {
        yield return Wait.Seconds(WinAfter);
        mainCamera?.Win();
    }
}
