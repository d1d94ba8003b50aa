using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Stacking;

/// <summary>
/// A basket that wins once the item (tagged "Fork") has rested in it long enough. Only time in
/// contact counts, and it is kept when the item bounces out and back.
/// </summary>
public sealed class Basket : Component
{
    public const string ItemTag = "Fork";

    public float necessaryTime = 2f;

    /// <summary>The step last counted: an item touching the floor and a side at once is in the basket once, not twice.</summary>
    private float countedStep = float.NaN;

    protected override void OnCollisionStay(Collision collision)
    {
        if (!collision.GameObject.CompareTag(ItemTag) || Time.Elapsed == countedStep)
        {
            return;
        }

        countedStep = Time.Elapsed;
        necessaryTime -= Time.DeltaTime;
        if (necessaryTime <= 0f)
        {
            MainCamera.INSTANCE?.Win();
        }
    }
}
