using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Core;
using Handful.Game.Scenes.Startup;
using Handful.Game.Services;

namespace Handful.Game.Tests.Progress;

/// <summary>
/// A headless game over a fresh data folder with scripted platform stand-ins. Scene 0 is what
/// the test asks for (by default the real start-up scene); scenes 1 to 155 are empty stages.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    private readonly TempFolder? ownFolder;

    private GameHarness(string dir, TempFolder? ownFolder, HostSetup setup, ScriptedPublisherSdk publisher, ScriptedAdNetwork ads, RecordingHaptics haptics)
    {
        Dir = dir;
        this.ownFolder = ownFolder;
        Publisher = publisher;
        Ads = ads;
        Haptics = haptics;
        Host = new HeadlessHost(setup);
    }

    public string Dir { get; }
    public HeadlessHost Host { get; }
    public ScriptedPublisherSdk Publisher { get; }
    public ScriptedAdNetwork Ads { get; }
    public RecordingHaptics Haptics { get; }
    public EngineContext Context => Host.Context;
    public SLManager Progress => SLManager.INSTANCE ?? throw new InvalidOperationException("no progress manager");
    public VideoManager Video => VideoManager.INSTANCE ?? throw new InvalidOperationException("no ad gateway");
    public int Active => Context.Scenes.ActiveIndex;

    /// <summary>The desktop ad network, when the game was started with one.</summary>
    public DesktopAdNetwork DesktopAds => (DesktopAdNetwork)Context.GetService<IAdNetwork>()!;

    /// <param name="dir">A data folder the test has put files in and removes itself; without one the harness makes and removes its own.</param>
    public static GameHarness Start(
        string? dir = null,
        Action<SceneBuilder>? scene0 = null,
        Action<ScriptedPublisherSdk, ScriptedAdNetwork>? script = null,
        IDictionary<string, string>? settings = null,
        bool devMode = false,
        AdSettings? desktopAds = null)
    {
        var ownFolder = dir == null ? new TempFolder("game") : null;
        dir ??= ownFolder!.Path;
        var publisher = new ScriptedPublisherSdk();
        var ads = new ScriptedAdNetwork();
        var haptics = new RecordingHaptics(log: false);
        script?.Invoke(publisher, ads);
        var options = new EngineOptions { DataFolder = dir, EchoLogToConsole = false, DevMode = devMode };
        if (settings != null)
        {
            foreach (var (k, v) in settings)
            {
                options.Settings[k] = v;
            }
        }

        var setup = new HostSetup
        {
            Options = options,
            Install = ctx =>
            {
                ctx.SetService<IPublisherSdk>(publisher);
                ctx.SetService<IAdNetwork>(desktopAds != null ? new DesktopAdNetwork(ctx, desktopAds) : ads);
                ctx.SetService<IHaptics>(haptics);
                var list = new BuildList().Add(0, "start", scene0 ?? StartupScene.Build);
                for (int i = 1; i < 156; i++)
                {
                    int index = i;
                    list.Add(index, "scene " + index, b => b.Object("Stage " + index));
                }

                ctx.Scenes.BuildList = list;
            },
        };
        return new GameHarness(dir, ownFolder, setup, publisher, ads, haptics);
    }

    /// <summary>Scene 0 with the progress manager only (no ad gateway, no loading bar).</summary>
    public static void ProgressOnly(SceneBuilder b) => b.Object("SLManager").AddComponent<SLManager>();

    /// <summary>Scene 0 with the progress manager and the ad gateway, but no loading bar, so nothing loads by itself.</summary>
    public static void Managers(SceneBuilder b)
    {
        b.Object("SLManager").AddComponent<SLManager>();
        b.Object("VideoManager").AddComponent<VideoManager>();
    }

    public string ReadSave(string fileName) => File.ReadAllText(Path.Combine(Dir, fileName.TrimStart('/')));

    public byte[] ReadSaveBytes(string fileName) => File.ReadAllBytes(Path.Combine(Dir, fileName.TrimStart('/')));

    public bool LogHas(string line) => Context.LogSink.Contains(line);

    /// <summary>Makes scene <paramref name="index"/> the active one at once.</summary>
    public void Enter(int index) => Context.Scenes.LoadNow(index);

    public void Dispose()
    {
        Host.Dispose();
        ownFolder?.Dispose();
    }
}
