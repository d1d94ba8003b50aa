/*
 * Holds the shared count that GunShootFruit.FruitDead raises through INSTANCE, and polls it each
 * frame against maxCount.
 */
using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>Counts the managed fruit shot; once <see cref="maxCount"/> are down the level is won.</summary>
public sealed class GunShootFruitManager : Component
{
    public static GunShootFruitManager? INSTANCE;

    public bool isEnd;
    public int count;
    public int maxCount = 2;

    protected override void OnCreate()
    {
        INSTANCE = this;
    }

    protected override void OnUpdate()
    {
        if (count >= maxCount)
        {
            isEnd = true;
            MainCamera.INSTANCE?.Win(0.01f);
        }
    }

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this manager, so a newer one that has already
        // taken over stays registered.
        if (ReferenceEquals(INSTANCE, this))
        {
            INSTANCE = null;
        }
    }
}
