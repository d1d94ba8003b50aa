/*
 * Builds a headless game for flow tests, with scripted publisher and advert services and recorded
 * haptics in place of real ones. Start registers the services and a build list: scene 0 with the
 * managers, scenes 1 to 155 as small levels. A test then calls Enter to load a level, StartPlaying
 * to leave the start panel, and Tap or RunSeconds to go on. The manager properties read static
 * instances, so they follow whatever scene is loaded. Dispose the harness to release the host and
 * its temporary folder.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Services;

namespace Handful.Game.Tests.Flow;

/// <summary>
/// A headless game whose scene 0 holds the managers (nothing loads by itself) and whose other
/// scenes are level scenes with a camera, the level-end controller and the canvas set.
/// </summary>
internal sealed class FlowHarness : IDisposable
{
    public const int Level = 3;

    private readonly TempFolder folder;

    private FlowHarness(TempFolder folder, HostSetup setup, ScriptedPublisherSdk publisher, ScriptedAdNetwork ads, RecordingHaptics haptics)
    {
        this.folder = folder;
        Publisher = publisher;
        Ads = ads;
        Haptics = haptics;
        Host = new HeadlessHost(setup);
    }

    public string Dir => folder.Path;
    public HeadlessHost Host { get; }
    public ScriptedPublisherSdk Publisher { get; }
    public ScriptedAdNetwork Ads { get; }
    public RecordingHaptics Haptics { get; }
    public EngineContext Context => Host.Context;
    /// <summary>
    /// This and the properties below throw rather than return null, so a test that starts without
    /// managers, or reads the UI before entering a level, fails with a clear message.
    /// </summary>
    public SLManager Progress => SLManager.INSTANCE ?? throw new InvalidOperationException("no progress manager");
    public VideoManager Video => VideoManager.INSTANCE ?? throw new InvalidOperationException("no ad gateway");
    public UIController UI => UIController.INSTANCE ?? throw new InvalidOperationException("no UI controller");
    public MainCamera Camera => MainCamera.INSTANCE ?? throw new InvalidOperationException("no level-end controller");
    /// <summary>
    /// Null until a level has been built, and replaced each time another one is; do not keep the
    /// old value across Enter.
    /// </summary>
    public CanvasSet Canvas { get; private set; } = null!;
    public UIController.UIState State => UI.currentState;

    /// <summary>Extra content for the level scenes (after the camera and canvas are built).</summary>
    public Action<SceneBuilder, CanvasSet>? LevelContent { get; set; }

    public static FlowHarness Start(bool managers = true, bool devMode = false, bool storyScenes = false, bool sound = false, int ScreenWidth = 1080, int ScreenHeight = 1920)
    {
        var folder = new TempFolder("flow");
        var publisher = new ScriptedPublisherSdk();
        var ads = new ScriptedAdNetwork();
        var haptics = new RecordingHaptics(log: false);
        // Declared before the setup because the level builders capture it. It is assigned only
        // after the constructor returns, so no level scene may be built while the host is being
        // constructed.
        FlowHarness? harness = null;
        var setup = new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder.Path, EchoLogToConsole = false, DevMode = devMode, ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight },
            Install = ctx =>
            {
                ctx.SetService<IPublisherSdk>(publisher);
                ctx.SetService<IAdNetwork>(ads);
                ctx.SetService<IHaptics>(haptics);
                GameLayers.Name(ctx.Layers);
                var list = new BuildList().Add(0, "managers", b =>
                {
                    // With managers off, scene 0 has no progress or advert manager, and Progress
                    // and Video have nothing to find there.
                    if (managers)
                    {
                        b.Object("SLManager").AddComponent<SLManager>();
                        b.Object("VideoManager").AddComponent<VideoManager>();
                    }

                    if (sound)
                    {
                        b.Object("VoiceManager").AddComponent<VoiceManager>();
                    }
                });
                for (int i = 1; i < 156; i++)
                {
                    // A copy for the closure: the builders run after the loop, when the shared i
                    // would be 156 for all of them.
                    int index = i;
                    // Indices listed in PlotLevelNumer are story scenes in any case; storyScenes
                    // makes all the others story scenes too.
                    bool story = storyScenes || GameParameter.PlotLevelNumer.Contains(index);
                    list.Add(index, "level " + index, b => harness!.BuildLevel(b, story));
                }

                ctx.Scenes.BuildList = list;
            },
        };
        harness = new FlowHarness(folder, setup, publisher, ads, haptics);
        return harness;
    }

    private void BuildLevel(SceneBuilder b, bool story)
    {
        var cam = b.Object("Main Camera");
        // The camera is tagged and MainCamera added before the canvas is built, since Wire needs
        // the controller to connect to.
        cam.Tag = Handful.Engine.Rendering.Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 1.5f, -6f);
        var main = cam.AddComponent<MainCamera>();
        Canvas = CanvasSet.Build(b, new CanvasSetOptions { StoryScene = story, Tip = "Help him!" });
        Canvas.Wire(main);
        // Runs last, when the canvas is wired, and is read during the build, so a test must set
        // LevelContent before calling Enter.
        LevelContent?.Invoke(b, Canvas);
    }

    /// <summary>Makes a level the active scene, with the loading panel already gone, and runs its first frame.</summary>
    public void Enter(int index = Level)
    {
        // The flag must be set before the load so that the level starts with the loading panel
        // counted as gone. There may be no VideoManager, and then nothing is set.
        if (VideoManager.INSTANCE is { } video)
        {
            video.isHide = true;
        }

        Context.Scenes.LoadNow(index);
        Host.RunFrame();
    }

    /// <summary>Taps the middle of a widget as a player would.</summary>
    public void Tap(Component widget)
    {
        Host.Tap(CanvasSet.TapPointOf(widget));
        // The queue is run here so that callers need not do it before checking the tap's effect.
        Host.RunPointerQueue();
    }

    /// <summary>From the start panel into play with a tap on the empty middle of the screen.</summary>
    public void StartPlaying()
    {
        Host.Tap(CanvasSet.StartTapPoint(Context));
        Host.RunPointerQueue();
        // One further frame lets the components update after the start tap.
        Host.RunFrame();
    }

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public bool Active(GameObject? go) => go != null && go.ActiveInHierarchy;

    public void Dispose()
    {
        // The host goes first because its data folder is the one deleted next.
        Host.Dispose();
        folder.Dispose();
    }
}
