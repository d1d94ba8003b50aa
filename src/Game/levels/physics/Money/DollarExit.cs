using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// The way out at the table's edge: a hand that leaves it carrying a bill, while the guard's arm
/// is whole, delivers that bill (one more on the arm's count) and lets it drop.
/// </summary>
public sealed class DollarExit : Component
{
    public GameObject? leftArm;
    public MainCamera? mainCamera;
    public bool isGet;
    public Dollar? carryDollar;

    [NotCopied] private IDollarGuard? guard;

    public IDollarGuard? Guard => guard ??= leftArm?.GetComponent<IDollarGuard>();

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != GameNames.HandTag || !isGet || Guard is not { IsDead: false } arm)
        {
            return;
        }

        arm.DollarCurrentNumber += 1;
        carryDollar?.DoDown();
    }
}
