using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>On the milking hand: closing on a teat starts the milk.</summary>
public sealed class MilkTrigger : Component
{
    public const string NippleTag = "Nipple";

    public Milk? milk;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(NippleTag) && milk != null)
        {
            milk.isMilking = true;
        }
    }
}
