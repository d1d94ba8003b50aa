/*
 * Runs one scene in the headless host for a test. The constructor installs the game with a haptics
 * recorder and attaches an autoplayer limited to one goal and one level; PlayToEnd then steps
 * frames until a result page is active. Won and Lost look the pages up through the static
 * UIController.INSTANCE, so they describe whichever controller holds it at that moment.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Levels;

/// <summary>One built level on its own in the headless host (a development run), played by its play-through.</summary>
internal sealed class LevelRun : IDisposable
{
    private readonly TempFolder dir = new();

    public LevelRun(int scene, PlayGoal goal = PlayGoal.Win, Action<EngineContext>? install = null)
    {
        var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, scene);
        Haptics = new RecordingHaptics(log: false);
        Host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            StartScene = scene,
            Install = ctx =>
            {
                ctx.SetService<IHaptics>(Haptics);
                setup.Install(ctx);
                // The caller's hook runs last, on a context the game has already been installed
                // into.
                install?.Invoke(ctx);
            },
        });
        Player = Autoplayer.Attach(Host.Context);
        Player.Goal = goal;
        Player.SingleLevel = true;
    }

    public HeadlessHost Host { get; }
    public Autoplayer Player { get; }
    public RecordingHaptics Haptics { get; }

    public static bool Showing(GameObject? page) => page != null && page.ActiveInHierarchy;

    public bool Won => Showing(UIController.INSTANCE?.CompletePage);

    public bool Lost => Showing(UIController.INSTANCE?.DefeatPage);

    /// <summary>Plays until a result page opens; false if none did within the game time given.</summary>
    public bool PlayToEnd(double seconds = 60) => Host.RunUntil(() => Won || Lost, (int)(seconds * 60));

    /// <summary>
    /// The host is shut down before the folder that its DataFolder option points to is removed.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        dir.Dispose();
    }
}
