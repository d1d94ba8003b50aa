/*
 * Starts a HeadlessHost whose build list holds the caller's scene as entry 0. Callers use objects
 * assigned inside build as soon as Start returns, and must dispose the host.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;

namespace Handful.Engine.Tests.Simulation;

/// <summary>A headless host with one scene built by the test.</summary>
internal static class SimHost
{
    public static HeadlessHost Start(Action<SceneBuilder> build)
    {
        // A fresh name per host keeps saved files apart.
        var dir = Path.Combine(Path.GetTempPath(), "handful-sim-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "test", build),
        });
        host.RunFrames(1);
        return host;
    }
}
