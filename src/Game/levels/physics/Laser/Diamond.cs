using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>
/// The prize behind the beams: once armed, the hand (or the arm, while the heist is undecided)
/// touching it takes it. It settles in the hand and the hand pulls back with it.
/// </summary>
public sealed class Diamond : Component
{
    public const float ArmSeconds = 1f;
    public const float SettleSeconds = 0.5f;
    public const float PullSeconds = 2f;

    public GameObject? Hand;
    public Transform? movePositon;
    public Transform? holdTransform;
    public RedLineGroup? lineGroup;
    public float delayTime;
    public bool isDelay;

    protected override void OnUpdate()
    {
        delayTime += Time.DeltaTime;
        if (delayTime > ArmSeconds)
        {
            isDelay = true;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isDelay && DiamondTaking.Takes(collision.GameObject, lineGroup))
        {
            lineGroup?.Win();
            DiamondTaking.Take(this, holdTransform, Hand, movePositon);
        }
    }
}

/// <summary>What a taken diamond does, whichever heist it is the prize of.</summary>
internal static class DiamondTaking
{
    /// <summary>The hand always takes it; the arm only while the heist is undecided.</summary>
    public static bool Takes(GameObject other, HeistGroup? group) =>
        other.CompareTag(GameNames.HandTag) || (other.CompareTag(GameNames.ArmTag) && group is { isEnd: false });

    public static void Take(Component diamond, Transform? holdTransform, GameObject? hand, Transform? movePositon)
    {
        if (diamond.GetComponent<Collider>() is { } own)
        {
            own.IsTrigger = true;
        }

        if (diamond.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
        }

        if (holdTransform != null)
        {
            diamond.Transform.SetParent(holdTransform.Parent, true);
            diamond.Transform.LocalMoveTo(holdTransform.LocalPosition, Diamond.SettleSeconds).SetLink(diamond.GameObject);
        }

        if (hand != null && movePositon != null)
        {
            hand.Transform.MoveTo(movePositon.Position, Diamond.PullSeconds).SetLink(hand);
        }
    }
}
