using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.IceCream;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>What is being salted: every grain that lands on it stays there, and once enough have landed the level is won.</summary>
public sealed class Steak : Component
{
    public const float HapticGap = 0.1f;

    private bool canHaptic = true;
    private float cdHapticTime;
    public int maxSalt = 20;

    protected override void OnUpdate()
    {
        if (canHaptic)
        {
            return;
        }

        cdHapticTime += Time.DeltaTime;
        if (cdHapticTime >= HapticGap)
        {
            canHaptic = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A grain already made solid has been counted: making it solid renews its touch with
        // this volume, which would otherwise count it a second time.
        if (!IcecreamCandy.IsGrain(other.GameObject.Name) || !other.IsTrigger)
        {
            return;
        }

        if (canHaptic)
        {
            canHaptic = false;
            cdHapticTime = 0f;
            Haptics.StopAll();
            Haptics.RigidImpact();
        }

        other.IsTrigger = false;
        maxSalt--;
        if (maxSalt <= 0)
        {
            MainCamera.INSTANCE?.Win();
        }
    }
}
