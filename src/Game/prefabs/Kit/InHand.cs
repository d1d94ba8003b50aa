using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What every prop the player's fist holds needs: curled fingers, and no tangle with his own arm.</summary>
internal static class InHand
{
    /// <summary>Curls the fingers from the first frame: a finger takes a pose set before it is made as its target.</summary>
    public static void Curl(Character hero)
    {
        foreach (var finger in hero.RightHandController.fingers)
        {
            finger.ChangePoseGrip();
            finger.isTarget = true;
        }
    }

    /// <summary>The item passes through the hand and arm, which would otherwise bat it about or knock it from the fist.</summary>
    public static void PassThroughArm(Character hero, GameObject item)
    {
        foreach (var own in item.GetComponentsInChildren<Collider>(true))
        {
            foreach (var arm in hero.ArmColliders)
            {
                Physics.IgnoreCollision(own, arm);
            }
        }
    }
}
