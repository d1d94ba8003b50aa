using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// Steps every enabled particle system once a frame with scaled time, in both hosts, so effects
/// that game rules read (coins flying to the counter) behave the same headless.
/// </summary>
public sealed class ParticleSimulation : EngineSystem
{
    internal readonly List<ParticleSystem> Systems = new();

    protected internal override void Update()
    {
        float dt = Context.Clock.FrameDelta;
        int n = Systems.Count;
        for (int i = 0; i < n && i < Systems.Count; i++)
        {
            Systems[i].Simulate(dt);
        }
    }
}
