/*
 * Checks that Water destroys its own object once destroyTime has passed. One test brackets the
 * limit with times just before and just after it; the other shows that a copy starts its own count
 * when it is spawned.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.SharedComponents;

public sealed class WaterTests
{
    /// <summary>
    /// Marks the cases that leave destroyTime untouched, where the limit is 5 seconds. Zero cannot
    /// be used for this because it is a case of its own, a splash gone almost at once.
    /// </summary>
    private const float SceneDefault = -1f;

    [Theory]
    [InlineData(SceneDefault, 4.9, false)]
    [InlineData(SceneDefault, 5.1, true)]
    [InlineData(0.5f, 0.4, false)]
    [InlineData(0.5f, 0.6, true)]
    [InlineData(0f, 0.05, true)]
    public void A_splash_is_gone_its_destroy_time_after_it_appears(float destroyTime, double seconds, bool gone)
    {
        GameObject splash = null!;
        using var level = new LevelFixture(b =>
        {
            splash = b.Object("Splash");
            var water = splash.AddComponent<Water>();
            if (destroyTime != SceneDefault)
            {
                water.destroyTime = destroyTime;
            }
        });

        level.Host.RunSeconds(seconds);

        Assert.Equal(gone, splash.IsDestroyed);
    }

    [Fact]
    public void Each_copy_counts_its_time_from_when_it_is_spawned()
    {
        GameObject template = null!;
        using var level = new LevelFixture(b =>
        {
            template = b.Object("Splash");
            template.AddComponent<Water>().destroyTime = 2f;
        });

        level.Host.RunSeconds(1.5);
        // The template is due at 2 seconds and this copy, spawned at 1.5, at 3.5. At 2.5 only the
        // template is gone; at 3.6 the copy is too. A copy that took over the elapsed time would
        // already be missing at the first check.
        var copy = World.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        Assert.Equal("Splash(Clone)", copy.Name);

        level.Host.RunSeconds(1);
        Assert.True(template.IsDestroyed);
        Assert.False(copy.IsDestroyed);
        level.Host.RunSeconds(1.1);
        Assert.True(copy.IsDestroyed);
    }
}
