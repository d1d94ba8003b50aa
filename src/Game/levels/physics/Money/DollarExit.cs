using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Rescue;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// The way out at the table's edge: a hand that leaves it carrying a bill, while the guard's arm
/// is whole, delivers that bill (one more on the arm's count) and lets it drop.
/// </summary>
public sealed class DollarExit : Component
{
    public Level7LeftArm? leftArm;
    public MainCamera? mainCamera;
    public bool isGet;
    public Dollar? carryDollar;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != GameNames.HandTag || !isGet || leftArm is not { isDead: false } arm)
        {
            return;
        }

        arm.dollarCurrentNumber += 1;
        carryDollar?.DoDown();
    }
}
