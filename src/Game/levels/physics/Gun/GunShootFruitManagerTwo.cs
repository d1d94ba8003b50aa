/*
 * Derives progress by polling each fruit's isDead every frame, so the fruits need no reference
 * back to it.
 */
using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>Watches a set of fruit: the progress bar shows the share shot, and the last one wins.</summary>
public sealed class GunShootFruitManagerTwo : Component
{
    public GunShootFruit[] fruits = Array.Empty<GunShootFruit>();
    public int winCount;
    public ProgressBar? progressBar;

    protected override void OnCreate()
    {
        foreach (var fruit in fruits)
        {
            // Without this flag the first fruit shot would win the level by itself.
            fruit.isManager = true;
        }
    }

    protected override void OnUpdate()
    {
        // An empty set would divide by zero below and count as finished, since 0 equals 0.
        if (fruits.Length == 0)
        {
            return;
        }

        int dead = 0;
        foreach (var fruit in fruits)
        {
            if (fruit.isDead)
            {
                dead++;
            }
        }

        winCount = dead;
        // One of four fruits shot gives 25.
        progressBar?.ChangeSliderValue(dead * 100f / fruits.Length);
        if (dead == fruits.Length)
        {
            MainCamera.INSTANCE?.Win(0.5f);
        }
    }
}
