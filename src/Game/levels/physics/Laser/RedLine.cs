using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>One laser beam: the hand or the arm crossing it trips its group's alarm.</summary>
public sealed class RedLine : Component
{
    public RedLineGroup? lineGroup;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameNames.HandTag) || other.CompareTag(GameNames.ArmTag))
        {
            lineGroup?.Lose();
        }
    }
}
