using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What holds a dangling item: its joint, and the point in the fist it hangs from.</summary>
internal sealed record HangingItem(ConfigurableJoint Joint, Transform Pinch);

/// <summary>
/// Something the player's hand holds dangling from its fist. It swings like a pendulum, but only
/// across the screen: it never swings toward or away from the camera, where a player dragging at
/// one depth could not follow it.
/// </summary>
internal static class Hanging
{
    /// <summary>Inside the curled fist, in the hand's own space (fingers along +Y, palm toward +Z).</summary>
    public static readonly Vector3 Fist = new(0f, 0.11f, 0.035f);

    /// <summary>
    /// Hangs <paramref name="item"/> (a body of its own) from the fist: it is put <paramref name="drop"/>
    /// straight below it and joined there, free to turn about the view's axis only.
    /// </summary>
    public static HangingItem FromHand(Character hero, GameObject item, float drop)
    {
        var hand = hero.RightHand.Transform;
        var pinch = new GameObject("Pinch");
        pinch.Transform.SetParent(hand, false);
        pinch.Transform.LocalPosition = Fist;
        item.Transform.Position = pinch.Transform.Position - new Vector3(0f, drop, 0f);
        if (item.GetComponent<Rigidbody>() is { } body)
        {
            body.Constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        }

        InHand.PassThroughArm(hero, item);
        var joint = item.AddComponent<ConfigurableJoint>();
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.Anchor = new Vector3(0f, drop, 0f);
        joint.ConnectedBody = hero.HandBody;
        InHand.Curl(hero);
        return new HangingItem(joint, pinch.Transform);
    }
}
