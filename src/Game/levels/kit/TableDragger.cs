using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// A pull handle for a conveyor: while the hand's claw is in its trigger, every bit the claw
/// travels down moves the belt on by as much. Lifting the claw does nothing, so the belt is
/// worked like a ratchet.
/// </summary>
public sealed class TableDragger : Component
{
    public const string ClawName = "RightHand.Claw";

    public GameObject? convyor;
    public float currentValue;
    public float pastValue;

    [NotCopied] private IConveyorDrag? _conveyor;

    protected override void OnCreate() => _conveyor = convyor?.GetComponent<IConveyorDrag>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == ClawName)
        {
            currentValue = pastValue = other.Transform.Position.Y;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name == ClawName)
        {
            currentValue = other.Transform.Position.Y;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (currentValue < pastValue)
        {
            _conveyor?.DoDragMove(pastValue - currentValue);
        }

        pastValue = currentValue;
    }
}
