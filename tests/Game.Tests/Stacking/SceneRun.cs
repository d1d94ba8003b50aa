/*
 * Boots a chosen scene through the game's own setup on a headless host, with a recording haptics
 * service and a temporary data folder, and brings up its game UI so a test can drive frames and
 * read the outcome.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Stacking;

/// <summary>One of the game's scenes in the headless host with nobody playing: the test taps it into play and moves the pointer itself.</summary>
internal sealed class SceneRun : IDisposable
{
    private readonly TempFolder dir = new();

    public SceneRun(int scene)
    {
        var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, scene);
        Host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            StartScene = scene,
            Install = ctx =>
            {
                ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
                setup.Install(ctx);
            },
        });
        // UIController.INSTANCE is dereferenced unchecked on the next step, so the controller must
        // have come up within these frames.
        Host.RunFrames(3);
        UIController.INSTANCE!.InitGameUI();
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// With no camera instance the pattern fails to match, so this reads false rather than
    /// throwing.
    /// </summary>
    public bool Ended => MainCamera.INSTANCE is { isEnd: true };

    public T Handles<T>()
        where T : class => SceneHandles.Find<T>() ?? throw new InvalidOperationException("the scene kept no " + typeof(T).Name);

    public void Dispose()
    {
        // The host was given the folder as its data folder, so it shuts down before the folder is
        // disposed.
        Host.Dispose();
        dir.Dispose();
    }
}
