using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;
using Handful.Game.Autoplay;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Services;
using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Story;

/// <summary>
/// The game's real story scenes in the test host, with the progress manager and the ad gateway
/// in scene 0, played as a player would: taps on the screen and the hand dragged with the pointer.
/// </summary>
internal sealed class StoryScenePlay : IDisposable
{
    private readonly TempFolder dir = new("story");
    private Vector2 pointer;
    private bool held;

    public StoryScenePlay()
    {
        Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, ScreenWidth = 1080, ScreenHeight = 1920 },
            Install = ctx =>
            {
                ScriptedGameServices.Install(ctx);
                GameAudio.Register(ctx);
                ObjectPool.RegisterResource(ctx);
                var list = GameBuildList.Create();
                list.Add(0, "managers", b =>
                {
                    b.Object("SLManager").AddComponent<SLManager>();
                    b.Object("VideoManager").AddComponent<VideoManager>();
                    b.Object("VoiceManager").AddComponent<VoiceManager>();
                });
                ctx.Scenes.BuildList = list;
            },
        });
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public string DataFolder => dir.Path;

    public EngineContext Context => Host.Context;

    public SLManager Progress => SLManager.INSTANCE!;

    public UIController UI => UIController.INSTANCE!;

    public bool Won => MainCamera.INSTANCE is { isEnd: true };

    public bool CompletePageOpen => UI.CompletePage is { ActiveInHierarchy: true };

    public MoveIK Handle => World.FindObjectOfType<MoveIK>()!;

    public Transform Hand => World.Find("RightHand")!.Transform;

    public string Tip => UI.TipText!.GetComponent<Text>()!.Value;

    /// <summary>Opens a story chapter as the router does: the story kind, its chapter index, its scene.</summary>
    public void Enter(int chapter)
    {
        VideoManager.INSTANCE!.isHide = true;
        Progress.plotSceneIndex = chapter;
        Progress.currentLevelType = SLManager.LevelType.Plot;
        Context.Scenes.LoadNow(GameParameter.PlotLevelNumer[chapter]);
        Host.RunFrame();
    }

    public void StartStory()
    {
        Host.Tap(CanvasSet.StartTapPoint(Context));
        Host.RunPointerQueue();
        Host.RunFrames(3);
    }

    public void Tap(Component widget)
    {
        Host.Tap(CanvasSet.TapPointOf(widget));
        Host.RunPointerQueue();
        Host.RunFrame();
    }

    public bool WaitUntil(Func<bool> condition, double seconds) => Host.RunUntil(condition, (int)(seconds * 60));

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the drag handle where it is drawn.</summary>
    public void Grab()
    {
        pointer = ScreenOf(Handle.Transform.Position);
        held = true;
        Host.PointerDown(pointer);
        Host.RunFrame();
        Host.RunFrame();
    }

    public void Release()
    {
        held = false;
        Host.PointerUp();
        Host.RunFrame();
    }

    /// <summary>
    /// Steers the held hand toward a (possibly moving) point, closing the on-screen gap by at most
    /// <paramref name="pixelsPerSecond"/>, until <paramref name="done"/> holds or time runs out.
    /// </summary>
    public bool Steer(Func<Vector3> target, Func<bool> done, double seconds = 6, float pixelsPerSecond = 700f, Func<Vector3>? from = null)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (done())
            {
                return true;
            }

            var gap = ScreenOf(target()) - ScreenOf((from ?? (() => Hand.Position))());
            float most = pixelsPerSecond / 60f;
            var step = gap.Length() > most ? Vector2.Normalize(gap) * most : gap;
            pointer = Vector2.Clamp(pointer + step, Vector2.Zero, new Vector2(Context.Screen.Width, Context.Screen.Height));
            Host.PointerMove(pointer);
            Host.RunFrame();
        }

        return done();
    }

    /// <summary>Moves the held pointer back and forth along a screen direction (a rub or a slap).</summary>
    public void Rub(Vector2 swing, int strokes, int framesPerStroke)
    {
        for (int s = 0; s < strokes; s++)
        {
            var dir = s % 2 == 0 ? swing : -swing;
            for (int f = 0; f < framesPerStroke; f++)
            {
                pointer += dir / framesPerStroke;
                Host.PointerMove(pointer);
                Host.RunFrame();
            }
        }
    }

    public bool Held => held;

    /// <summary>Hands the pointer to a play-through (the story already started) and runs until the complete page opens.</summary>
    public bool PlayThrough(PlayThrough play, double seconds = 60)
    {
        var driver = new ScriptDriver(Context, play);
        Context.Input.Driver = driver;
        return Host.RunUntil(() => CompletePageOpen, (int)(seconds * 60));
    }

    public void Dispose()
    {
        Host.Dispose();
        dir.Dispose();
    }
}

/// <summary>Feeds a play-through's pointer frames to the host, one per frame, from the moment it is attached.</summary>
internal sealed class ScriptDriver : Engine.Input.IPointerDriver
{
    private readonly IEnumerator<PointerFrame> frames;

    public ScriptDriver(EngineContext context, PlayThrough play)
    {
        var view = new PlayView(context, new PointerFrame(false, Vector2.Zero));
        frames = play.Run(view).GetEnumerator();
    }

    public bool Done { get; private set; }

    public void Drive(ref bool held, ref Vector2 position)
    {
        if (!Done && frames.MoveNext())
        {
            held = frames.Current.Held;
            position = frames.Current.Position;
            return;
        }

        // Once the script is over the host's own pointer goes through untouched.
        Done = true;
    }
}
