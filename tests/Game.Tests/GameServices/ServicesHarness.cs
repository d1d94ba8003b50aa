using Handful.Engine.Audio;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

/// <summary>
/// A headless game whose scene 0 holds the voice manager (two sources: voice, then effects) over
/// a few silent clips, and whose scene 1 is whatever the test builds. The platform stand-ins
/// are the scripted doubles, so a test answers the SDK and the store itself.
/// </summary>
internal sealed class ServicesHarness : IDisposable
{
    public static readonly string[] EffectNames = { "fx_win", "fx_target_hit" };
    public static readonly string[] VoiceNames = { "HELPHIM!", "TOUCHTHEHEART", "LIGHTTHECANDLE" };

    private readonly TempFolder? ownFolder;

    private ServicesHarness(string dir, TempFolder? ownFolder)
    {
        Dir = dir;
        this.ownFolder = ownFolder;
    }

    public string Dir { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public EngineContext Context => Host.Context;
    public RecordingHaptics Haptics { get; } = new(log: false);
    public ScriptedPublisherSdk Publisher { get; } = new();
    public ScriptedReviewService Review { get; } = new();
    public RecordingWebOpener Web { get; } = new();
    public VoiceManager Voice => VoiceManager.INSTANCE ?? throw new InvalidOperationException("no voice manager");

    /// <param name="level">Builds scene 1.</param>
    /// <param name="prefs">Preferences stored before anything starts (a returning player).</param>
    /// <param name="voiceManager">Put the voice manager in scene 0 (false: a level opened on its own).</param>
    /// <param name="dataDir">A data folder the test removes itself; without one the harness makes and removes its own.</param>
    public static ServicesHarness Start(
        Action<SceneBuilder>? level = null,
        IReadOnlyDictionary<string, int>? prefs = null,
        bool voiceManager = true,
        int width = 1080,
        int height = 1920,
        string? dataDir = null,
        IHaptics? haptics = null)
    {
        var ownFolder = dataDir == null ? new TempFolder("services") : null;
        var dir = dataDir ?? ownFolder!.Path;
        Directory.CreateDirectory(dir);
        var h = new ServicesHarness(dir, ownFolder);
        h.Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir, EchoLogToConsole = false, ScreenWidth = width, ScreenHeight = height },
            Install = ctx =>
            {
                ctx.SetService(haptics ?? h.Haptics);
                ctx.SetService<IPublisherSdk>(h.Publisher);
                ctx.SetService<IReviewService>(h.Review);
                ctx.SetService<IWebOpener>(h.Web);
                foreach (var (key, value) in prefs ?? new Dictionary<string, int>())
                {
                    ctx.Storage.Preferences.SetInt(key, value);
                }

                foreach (var name in EffectNames)
                {
                    ctx.Resources.Register(GameAudio.EffectFolder + "/" + name, () => AudioClip.Silent(name, 0.5f));
                }

                foreach (var name in VoiceNames)
                {
                    ctx.Resources.Register(GameAudio.VoiceFolder + "/" + name, () => AudioClip.Silent(name, 1f));
                }

                ObjectPool.RegisterResource(ctx);
                ctx.Scenes.BuildList = new BuildList()
                    .Add(0, "managers", b =>
                    {
                        if (voiceManager)
                        {
                            AddVoiceManager(b);
                        }
                    })
                    .Add(1, "level", b => level?.Invoke(b))
                    .Add(2, "next level", b => level?.Invoke(b));
            },
        });
        h.Host.RunFrames(2);
        return h;
    }

    public static VoiceManager AddVoiceManager(SceneBuilder b)
    {
        var go = b.Object("VoiceManager");
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSource>();
        var voice = go.AddComponent<VoiceManager>();
        go.AddComponent<DesktopShortcuts>();
        return voice;
    }

    /// <summary>Loads a scene and runs its first two frames (creation, then first update).</summary>
    public void Enter(int index = 1)
    {
        Context.Scenes.LoadNow(index);
        Host.RunFrames(2);
    }

    /// <summary>Runs whole frames for about this many seconds.</summary>
    public void RunSecondsOf(double seconds) => Host.RunSeconds(seconds);

    public int Pref(string key, int fallback = -99) => Context.Storage.Preferences.GetInt(key, fallback);

    public bool LogHas(string line) => Context.LogSink.Contains(line);

    public int LogCount(string line) => Context.LogSink.Lines.Count(l => l == line);

    /// <summary>Taps the middle of a widget as a player would, and runs the frames that route it.</summary>
    public void Tap(Component widget)
    {
        Context.GetSystem<Handful.Engine.UI.UISystem>().ResolveLayout();
        Host.Tap(widget.GameObject.GetComponent<Handful.Engine.UI.RectTransform>()!.ScreenRect.Center);
        Host.RunPointerQueue();
        Host.RunFrame();
    }

    public void Press(Handful.Engine.Input.Key key)
    {
        Host.PressKey(key);
        Host.RunFrame();
    }

    public void Dispose()
    {
        Host.Dispose();
        ownFolder?.Dispose();
    }
}
