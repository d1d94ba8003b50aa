/*
 * Handles the losing touch in a choice between two hands, where whichever is reached first settles
 * the outcome. It and WomanHand refer to each other, and each sets the other's isEnd so that the
 * later touch is ignored.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>The rival's hand: taking it first turns his head to the player, locks her hand out and loses.</summary>
public sealed class ManHand : Component
{
    /// <summary>
    /// Local Euler angles in degrees, reached over one second by the head's rotation tween.
    /// </summary>
    public static readonly Vector3 HeadTurn = new(356.39645f, 99.68473f, 20.218424f);

    public GameObject? manHead;
    /// <summary>
    /// Set by WomanHand when her hand is taken first.
    /// </summary>
    public bool isEnd;
    public bool isHand;
    public GameObject? womanHand;
    public GameObject? emoji_noise;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != GameNames.Hand || isEnd)
        {
            return;
        }

        isHand = true;
        PlatformServices.Haptics(Context).Play(HapticKind.HeavyImpact);
        manHead?.Transform.LocalRotateTo(HeadTurn, 1f);
        if (womanHand?.GetComponent<WomanHand>() is { } her)
        {
            her.isEnd = true;
        }

        MainCamera.INSTANCE?.Lose();
        emoji_noise?.SetActive(true);
    }
}
