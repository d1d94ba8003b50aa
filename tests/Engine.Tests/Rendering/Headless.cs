/*
 * Starts a headless game whose single scene is built by a plain action, and runs its first frames
 * before handing it back. Tests enter through Run, since the constructor is private, and may then
 * advance it by frames or seconds. The caller owns the result and must dispose it.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

/// <summary>
/// A one-scene game in the headless host, for rendering rules that need no GL; disposing it
/// removes its data folder too.
/// </summary>
internal sealed class Headless : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the path is ready when the options
    /// are built.
    /// </summary>
    private readonly TempFolder folder = new("render");

    private Headless(Action build, int width, int height) =>
        Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions
            {
                DataFolder = folder.Path,
                EchoLogToConsole = false,
                ScreenWidth = width,
                ScreenHeight = height,
            },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "test", _ => build()),
        });

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    /// <summary>
    /// Callers may use objects created in the build action as soon as this returns, because it has
    /// already run the frames asked for. The size defaults to a portrait 540 x 960 screen.
    /// </summary>
    public static Headless Run(Action build, int frames = 1, int width = 540, int height = 960)
    {
        var game = new Headless(build, width, height);
        game.Host.RunFrames(frames);
        return game;
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        // The host uses the folder for its data, so it has to be gone before the folder is
        // deleted.
        Host.Dispose();
        folder.Dispose();
    }
}
