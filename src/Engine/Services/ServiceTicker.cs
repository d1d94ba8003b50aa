using Handful.Engine.Core;

namespace Handful.Engine.Services;

/// <summary>
/// Delivers the platform stand-ins' events on the frame thread. A phone SDK calls back on the
/// game's main thread at a moment of its own choosing; here every stand-in queues its events
/// and they are handed out once per frame, after the components' frame updates.
/// </summary>
public sealed class ServiceTicker : EngineSystem
{
    private readonly List<ITickedService> services = new();
    private readonly List<Action> pending = new();
    private readonly List<Action> delivering = new();

    public void Add(ITickedService service)
    {
        if (!services.Contains(service))
        {
            services.Add(service);
        }
    }

    /// <summary>Queues a callback for the next delivery.</summary>
    public void Post(Action callback) => pending.Add(callback);

    /// <summary>Runs every queued callback now (tests call this to deliver without a frame).</summary>
    public void Deliver()
    {
        // Callbacks may post more; those wait for the next delivery so one event cannot starve a frame.
        delivering.AddRange(pending);
        pending.Clear();
        for (int i = 0; i < delivering.Count; i++)
        {
            delivering[i]();
        }

        delivering.Clear();
    }

    protected internal override void Update()
    {
        float dt = Context.Clock.UnscaledFrameDelta;
        for (int i = 0; i < services.Count; i++)
        {
            services[i].Tick(dt);
        }

        Deliver();
    }
}

/// <summary>A stand-in that advances on the host's unscaled clock.</summary>
public interface ITickedService
{
    void Tick(float unscaledDelta);
}
