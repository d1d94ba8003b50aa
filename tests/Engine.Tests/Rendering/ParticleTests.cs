/*
 * Runs particle systems in a headless host and reads them back through particle counts, copied
 * particle buffers and generated meshes. Most tests build their system with a shared confetti
 * helper whose single burst gives an exact count to check, while the gravity test sets up a steady
 * drip instead. Each test creates its system inside the host's setup callback, advances frames or
 * seconds, and then asserts on the captured reference while the host is still open.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Rendering;

public sealed class ParticleTests
{
    /// <summary>
    /// Zero rate plus one burst at time 0 makes the count exactly 30. The system emits for 1 s
    /// without looping, but its particles live for 2 s, so it stops playing well before it is
    /// empty.
    /// </summary>
    private static ParticleSystem Confetti(Vector3 at, SimulationSpace space = SimulationSpace.World)
    {
        var ps = new GameObject("Confetti").AddComponent<ParticleSystem>();
        ps.Transform.Position = at;
        ps.RateOverTime = 0;
        ps.Bursts.Add(new ParticleBurst(0f, 30));
        ps.StartLifetime = 2f;
        ps.StartSpeed = 3f;
        ps.Loop = false;
        ps.Duration = 1f;
        ps.Shape = ParticleShape.Sphere;
        ps.SimulationSpace = space;
        return ps;
    }

    [Fact]
    public void A_spawned_system_plays_by_itself_and_its_burst_can_be_read_back()
    {
        ParticleSystem? ps = null;
        using var host = Headless.Run(() => ps = Confetti(new Vector3(0, 2, 0)), frames: 2);
        Assert.True(ps!.IsPlaying);
        var buffer = new Particle[100];
        int n = ps.GetParticles(buffer);
        Assert.Equal(30, n);
        foreach (var p in buffer.AsSpan(0, n))
        {
            // Flying outwards from the emitter at the start speed.
            Assert.Equal(3f, p.Velocity.Length(), 3);
            Assert.True(Vector3.Distance(p.Position, new Vector3(0, 2, 0)) < 0.5f);
        }

        // 1.2 s is past the 1 s duration but short of the 2 s lifetime: playing has ended while
        // particles remain. One more second makes at least 2.2 s, so the burst has expired.
        host.RunSeconds(1.2);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        host.RunSeconds(1.0);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Written_particles_are_simulated_from_where_they_were_put()
    {
        ParticleSystem? ps = null;
        using var host = Headless.Run(() => ps = Confetti(Vector3.Zero), frames: 1);
        var buffer = new Particle[64];
        int n = ps!.GetParticles(buffer);
        for (int i = 0; i < n; i++)
        {
            buffer[i].Position = new Vector3(5, 5, 5);
            buffer[i].Velocity = Vector3.Zero;
        }

        // A particle written back with no lifetime left must be dropped by the write itself,
        // before another frame runs, so 30 becomes 29.
        buffer[0].RemainingLifetime = 0f;
        ps.SetParticles(buffer, n);
        Assert.Equal(n - 1, ps.ParticleCount);
        host.RunFrames(3);
        n = ps.GetParticles(buffer);
        Assert.All(buffer.AsSpan(0, n).ToArray(), p => Assert.Equal(new Vector3(5, 5, 5), p.Position));
    }

    [Fact]
    public void Gravity_rate_and_time_scale_drive_the_simulation()
    {
        ParticleSystem? ps = null;
        using var host = Headless.Run(() =>
        {
            ps = new GameObject("Drip").AddComponent<ParticleSystem>();
            ps.Shape = ParticleShape.Point;
            ps.StartSpeed = 0f;
            ps.RateOverTime = 60f;
            ps.StartLifetime = 10f;
            ps.GravityModifier = 1f;
            ps.SimulationSpace = SimulationSpace.World;
        }, frames: 1);
        host.RunSeconds(1.0);
        // 60 particles a second for about one second gives 60, and the range allows for a frame or
        // two of rounding. With a 10 s lifetime none has expired yet.
        Assert.InRange(ps!.ParticleCount, 58, 62);
        var buffer = new Particle[128];
        int n = ps.GetParticles(buffer);
        float lowest = buffer.AsSpan(0, n).ToArray().Min(p => p.Position.Y);
        // The oldest drop has fallen for about a second: about g/2.
        Assert.InRange(lowest, -5.5f, -4.3f);

        // At time scale 0 frames still run, but nothing may be emitted or expire, so the count
        // must hold.
        host.Context.Clock.TimeScale = 0f;
        int before = ps.ParticleCount;
        host.RunFrames(10);
        Assert.Equal(before, ps.ParticleCount);
    }

    [Fact]
    public void Hiding_and_showing_restarts_and_stop_lets_particles_finish()
    {
        ParticleSystem? ps = null;
        using var host = Headless.Run(() => ps = Confetti(Vector3.Zero), frames: 2);
        ps!.Stop();
        Assert.False(ps.IsPlaying);
        Assert.Equal(30, ps.ParticleCount);

        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        // Deactivating cleared the particles, and activating starts playback over despite the
        // earlier stop. The burst needs one frame to appear again.
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        host.RunFrames(1);
        Assert.Equal(30, ps.ParticleCount);
    }

    [Fact]
    public void Local_space_particles_move_with_the_system()
    {
        ParticleSystem? ps = null;
        using var host = Headless.Run(() => ps = Confetti(Vector3.Zero, SimulationSpace.Local), frames: 1);
        ps!.Transform.Position = new Vector3(10, 0, 0);
        var view = new RenderView(new Vector3(10, 0, -10), Quaternion.Identity);
        var mesh = ps.MeshForView(view)!;
        // Four vertices per particle, one quad each. The bounds centre near x = 10 shows that
        // particles emitted at the origin were carried along by the later move.
        Assert.Equal(ps.ParticleCount * 4, mesh.VertexCount);
        Assert.InRange(mesh.Bounds.Center.X, 9f, 11f);
    }
}
