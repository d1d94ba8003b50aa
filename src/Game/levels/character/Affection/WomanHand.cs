/*
 * Handles the winning touch in the choice between two hands. OnTriggerEnter blocks ManHand through
 * its isEnd, sets isHand and starts JoinHandsIE, which attaches otherHand to the player's hand a
 * frame later. From then on OnUpdate, idle until isHand is set, holds the drag handle in place and
 * raises the blush.
 */
using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// Her hand: taking it first locks the rival's hand out, closes both hands on each other,
/// pins the drag handle where the hands meet, makes her blush and wins.
/// </summary>
public sealed class WomanHand : Component
{
    public const int BlushShape = 6;
    /// <summary>
    /// Blend shape weight per second: from 0, the blush reaches BlushMax in 60 / 50 = 1.2 seconds.
    /// </summary>
    public const float BlushSpeed = 50f;
    public const float BlushMax = 60f;
    public static readonly Vector3 ClosedFinger = new(0f, 0f, -60f);

    public GameObject? manHand;
    public bool isHand;
    /// <summary>
    /// Set by ManHand when the rival's hand is taken first.
    /// </summary>
    public bool isEnd;
    public GameObject? otherHand;
    public GameObject? moveIK;
    public Transform? moveIKTransform;
    public GameObject? emoji_Heart;
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public GameObject[] womanFingers = Array.Empty<GameObject>();
    public GameObject[] manFinger = Array.Empty<GameObject>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != GameNames.Hand || isEnd)
        {
            return;
        }

        if (manHand?.GetComponent<ManHand>() is { } rival)
        {
            rival.isEnd = true;
        }

        isHand = true;
        emoji_Heart?.SetActive(true);
        PlatformServices.Haptics(Context).Play(HapticKind.SoftImpact);
        if (moveIK?.GetComponent<MoveIK>() is { } handle)
        {
            handle.CanMove = false;
        }

        CloseFingers(womanFingers);
        CloseFingers(manFinger);
        StartSequence(JoinHandsIE(other.AttachedRigidbody));
        if (UIController.INSTANCE?.HandMoveUI?.GetComponent<Image>() is { } hint)
        {
            hint.Enabled = false;
        }

        MainCamera.INSTANCE?.Win(2f);
    }

    private static void CloseFingers(GameObject[] fingers)
    {
        foreach (var finger in fingers)
        {
            if (finger.Alive())
            {
                finger.Transform.LocalEulerAngles = ClosedFinger;
            }
        }
    }

    private IEnumerator JoinHandsIE(Rigidbody? playerHand)
    {
        // Waits a frame before joining, so the references are checked after the wait, when either
        // may have gone.
        yield return null;
        if (!otherHand.Alive() || moveIKTransform == null)
        {
            yield break;
        }

        // Moves the hand to the meeting point before the joint is added, so the joint holds it
        // there and not where it was.
        otherHand!.Transform.Position = moveIKTransform.Position;
        var joint = otherHand.AddComponent<FixedJoint>();
        joint.ConnectedBody = playerHand;
    }

    protected override void OnUpdate()
    {
        if (!isHand)
        {
            return;
        }

        if (moveIK.Alive() && moveIKTransform != null)
        {
            // Repeated every frame so the handle follows moveIKTransform if that point moves.
            moveIK!.Transform.Position = moveIKTransform.Position;
        }

        if (skinnedMeshRenderer != null)
        {
            float blush = skinnedMeshRenderer.GetBlendShapeWeight(BlushShape);
            if (blush < BlushMax)
            {
                // Clamped so a long frame cannot overshoot: at 59.5 with a 0.02 second frame the
                // sum is 60.5, and 60 is stored.
                skinnedMeshRenderer.SetBlendShapeWeight(BlushShape, MathF.Min(BlushMax, blush + BlushSpeed * Time.DeltaTime));
            }
        }
    }
}
