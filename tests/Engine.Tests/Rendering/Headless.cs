/*
 * Starts a headless host whose only scene calls the given action, runs the asked number of frames
 * and returns the host still alive. Callers can then inspect what the action made, and must
 * dispose the host.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;

namespace Handful.Engine.Tests.Rendering;

/// <summary>Runs a one-scene game in the headless host for rendering rules that need no GL.</summary>
internal static class Headless
{
    public static HeadlessHost Run(Action build, int frames = 1, int width = 540, int height = 960)
    {
        // A new GUID gives each host its own data folder.
        var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions
            {
                DataFolder = Path.Combine(Path.GetTempPath(), "handful-render-headless", Guid.NewGuid().ToString("N")),
                EchoLogToConsole = false,
                ScreenWidth = width,
                ScreenHeight = height,
            },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "test", _ => build()),
        });
        host.RunFrames(frames);
        return host;
    }
}
