using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>The swinging guard's beam: the hand or the arm crossing it trips his group's alarm.</summary>
public sealed class RedLineAB : Component
{
    public RedLineGroupAB? lineGroup;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameNames.HandTag) || other.CompareTag(GameNames.ArmTag))
        {
            lineGroup?.Lose();
        }
    }
}
