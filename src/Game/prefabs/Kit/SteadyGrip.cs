using System.Numerics;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// A tool held at one angle: the hand keeps the angle it has now however high or far the arm
/// reaches, so a fork keeps pointing where it pointed and a jug stays upright.
/// </summary>
internal static class SteadyGrip
{
    /// <param name="rotation">The hand's world angle to hold; its present angle when left out.</param>
    public static void Hold(Character hero, Quaternion? rotation = null)
    {
        if (hero.Arm is not { } arm || hero.Handle is not { } handle)
        {
            return;
        }

        var hand = hero.RightHand.Transform;
        if (rotation is { } turn)
        {
            hand.Rotation = turn;
        }

        handle.Transform.Rotation = hand.Rotation;
        arm.matchTargetRotation = true;
    }

    /// <summary>The fingers closed round what the hand holds, from the first frame on.</summary>
    public static void Fist(Character hero)
    {
        foreach (var finger in hero.RightHandController.fingers)
        {
            finger.isTarget = true;
            finger.targetRotations = finger.gripRotations;
        }
    }
}
