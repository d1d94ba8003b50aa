using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>
/// The toupee landing on a head: it stays there, its pull toward the hand lets go, the hand
/// withdraws, the wife is put off and the husband is crestfallen, and the level is won. Sits on
/// the toupee itself, since it is the toupee that meets the head.
/// </summary>
public sealed class ToupeeTrigger : Component
{
    /// <summary>The world depth the hand withdraws to once the toupee is on.</summary>
    public const float HandWithdrawZ = -4f;

    public Transform? toupee;
    public Transform? hand;
    public GameObject? heart;
    public GameObject? scared;
    public FaceController? manFace;
    public FaceController? womanFace;
    private bool isEnd;

    public bool IsEnd => isEnd;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer != GameLayers.Body)
        {
            return;
        }

        if (!isEnd)
        {
            isEnd = true;
            PlatformServices.Haptics(Context).Play(HapticKind.MediumImpact);
        }

        if (toupee != null)
        {
            toupee.SetParent(collision.Transform, true);

            // A moving body does not follow its parent: held still, it stays on the head it landed on.
            if (toupee.GameObject.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = true;
            }

            if (toupee.GameObject.GetComponent<SpringJoint>() is { } joint)
            {
                joint.Spring = 0f;
                joint.Damper = 0f;
            }
        }

        hand?.MoveZTo(HandWithdrawZ, 1f).SetLink(GameObject);
        womanFace?.SetFace("dislike");
        manFace?.SetFace("sad");
        heart?.SetActive(false);
        scared?.SetActive(true);
        MainCamera.INSTANCE?.Win(1f);
    }
}
