using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Prefabs.Placeholder;

namespace Handful.Game.Tests.Levels;

/// <summary>One built level on its own in the headless host (a development run), played by its play-through.</summary>
internal sealed class LevelRun : IDisposable
{
    private readonly TempFolder dir = new();

    /// <param name="rows">Rows to build and play instead of the game's own (a fixture table).</param>
    public LevelRun(int scene, PlayGoal goal = PlayGoal.Win, Action<EngineContext>? install = null, SceneRowTable? rows = null)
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
                if (rows != null)
                {
                    ctx.Scenes.BuildList = GameBuildList.Create(rows);
                }

                install?.Invoke(ctx);
            },
        });
        Player = Autoplayer.Attach(Host.Context);
        Player.Goal = goal;
        Player.SingleLevel = true;
        Player.Rows = rows ?? SceneRowTable.Game;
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
    /// Why the run proves nothing about the scene, one sentence a reason: it was (or is) still a
    /// placeholder, which any tap wins, or a named step of its play-through never came about.
    /// </summary>
    public IReadOnlyList<string> Faults()
    {
        var faults = new List<string>();
        faults.AddRange(Player.TappedPlaceholders.Select(i => $"scene {i} was a placeholder, won with a tap"));
        if (World.FindObjectOfType<PlaceholderLevel>(includeInactive: true) is { } placeholder)
        {
            faults.Add($"scene {placeholder.buildIndex} is built as a placeholder");
        }

        faults.AddRange(Player.Failures);
        return faults;
    }

    /// <summary>
    /// The host is shut down before the folder that its DataFolder option points to is removed.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        dir.Dispose();
    }
}
