using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Simulation;

/// <summary>A headless host with one scene built by the test; disposing it removes its data folder too.</summary>
internal sealed class SimHost : IDisposable
{
    private readonly TempFolder folder = new("sim");

    private SimHost(Action<SceneBuilder> build)
    {
        Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder.Path, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "test", build),
        });
    }

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    /// <summary>Builds the scene and runs its first frame.</summary>
    public static SimHost Start(Action<SceneBuilder> build)
    {
        var sim = new SimHost(build);
        sim.Host.RunFrames(1);
        return sim;
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
