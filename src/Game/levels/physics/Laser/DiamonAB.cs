/*
 * Arms itself after Diamond.ArmSeconds, then lets DiamondTaking decide whether a touch takes it
 * and carry out the taking.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>The swinging guard's diamond: taken as the other heists' diamond is, deciding his group.</summary>
public sealed class DiamonAB : Component
{
    public GameObject? Hand;
    public Transform? movePositon;
    public Transform? holdTransform;
    public RedLineGroupAB? lineGroup;
    public float delayTime;
    public bool isDelay;

    protected override void OnUpdate()
    {
        delayTime += Time.DeltaTime;
        if (delayTime > Diamond.ArmSeconds)
        {
            isDelay = true;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The arm counts only while the group is undecided, so this is tested before Win sets
        // isEnd. A hand touching later still takes the diamond, but Win then does nothing.
        if (isDelay && DiamondTaking.Takes(collision.GameObject, lineGroup))
        {
            lineGroup?.Win();
            DiamondTaking.Take(this, holdTransform, Hand, movePositon);
        }
    }
}
