/*
 * Covers two coin animations: a particle burst that is pulled onto a target, and the flying coins
 * that carry a payout to the coin counter. The first builds its own small scene through the
 * harness's level content, the second wins a level and uses the real complete page. Both step
 * simulated time to just before or after a known moment and then look at positions and active
 * flags.
 */
using System.Numerics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Flow;

public class CoinEffectTests
{
    [Fact]
    public void The_coin_burst_sprays_for_a_third_of_a_second_then_every_coin_sits_on_the_target()
    {
        using var h = FlowHarness.Start();
        EndCoinParticle? pull = null;
        // Must be set before Enter, so that the burst is part of the level being opened; the
        // callback also hands the component out through pull.
        h.LevelContent = (b, _) =>
        {
            var target = b.Object("CoinTarget");
            target.Transform.Position = new Vector3(3f, 4f, 2f);
            var burst = b.Object("CoinBurst");
            var system = burst.AddComponent<ParticleSystem>();
            // World space lets the particle positions be compared directly with the target's
            // position.
            system.SimulationSpace = SimulationSpace.World;
            system.Loop = false;
            // With no steady emission and a lifetime of 3 s, the particles seen later are those of
            // the single burst of 20.
            system.RateOverTime = 0f;
            system.Bursts.Add(new ParticleBurst(0f, 20));
            system.StartLifetime = 3f;
            pull = burst.AddComponent<EndCoinParticle>();
            pull.Transform = target.Transform;
        };
        h.Enter();
        var particles = pull!.GetComponent<ParticleSystem>()!;

        // 0.3 s and then 0.4 s lie on either side of the third of a second at which the pull
        // starts.
        h.RunSeconds(0.3);
        Assert.False(pull.back);
        Assert.True(particles.ParticleCount > 0);
        h.RunSeconds(0.1);
        Assert.True(pull.back);
        Assert.True(h.Context.LogSink.Contains("TTTT"));
        h.RunSeconds(0.05);

        var buffer = new Particle[particles.MaxParticles];
        int n = particles.GetParticles(buffer);
        Assert.True(n > 0);
        for (int i = 0; i < n; i++)
        {
            Assert.True(Vector3.Distance(buffer[i].Position, new Vector3(3f, 4f, 2f)) < 0.3f, $"coin {i} at {buffer[i].Position}");
        }
    }

    [Fact]
    public void A_payout_sends_the_flying_coins_from_the_reward_to_the_counter_and_puts_them_away()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.2);
        var flight = h.Canvas.CompleteParts.Flight;
        // Passing true includes inactive objects; without it the coins, hidden until the payout,
        // would not be found.
        var coins = flight.GetComponentsInChildren<Handful.Engine.UI.Image>(true).Where(i => i.Name == "FlyingCoin").ToList();
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));

        h.Canvas.Complete.NoADButton!.Click();
        h.Host.RunFrames(2);
        Assert.All(coins, c => Assert.True(c.GameObject.ActiveSelf));
        var counter = flight.to!.ScreenRect;
        // Together with the two frames above this stays just under the half second after which the
        // next level loads and replaces the canvas.
        h.RunSeconds(0.44);

        // Every coin has landed on the counter and gone before the next level loads.
        Assert.Equal(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));
        var layer = flight.GetComponent<Handful.Engine.UI.RectTransform>()!;
        // Converts the counter's centre from screen pixels to the layer's own units, measured from
        // its minimum corner: 200 pixels away at a scale of 2 is 100 units.
        var landing = (counter.Center - layer.ScreenRect.Min) / layer.ScreenScale;
        Assert.All(coins, c => Assert.True(Vector2.Distance(c.RectTransform.AnchoredPosition, landing) < 1f, $"coin landed at {c.RectTransform.AnchoredPosition}, counter at {landing}"));
    }
}
