using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Levels;

/// <summary>
/// One built scene in the headless host with the pointer in the test's hands, as a player's
/// mouse: it taps the start panel, presses on what it sees and drags at a hand's pace.
/// </summary>
internal sealed class SceneHand : IDisposable
{
    private readonly TempFolder dir = new("scene-hand");

    public SceneHand(int scene)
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
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public Camera View => Camera.Main!;

    public Transform Hand => World.Find(GameNames.Hand)!.Transform;

    public bool Won => LevelRun.Showing(UIController.INSTANCE?.CompletePage);

    public bool Lost => LevelRun.Showing(UIController.INSTANCE?.DefeatPage);

    public Vector2 OnScreen(Vector3 world)
    {
        var p = View.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the start panel's empty middle and lets the level begin.</summary>
    public void Start()
    {
        Host.Tap(new Vector2(270f, 430f));
        Host.RunFrames(5);
    }

    public void Press(Vector2 at)
    {
        Host.PointerDown(at);
        Host.RunFrames(2);
    }

    /// <summary>Moves the held pointer in a straight line over some seconds, one step a frame.</summary>
    public void Drag(Vector2 to, float seconds)
    {
        var from = Host.Context.Input.PointerPosition;
        int frames = Math.Max(1, (int)MathF.Round(seconds * 60f));
        for (int i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.RunFrame();
        }
    }

    public void Release()
    {
        Host.PointerUp();
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        dir.Dispose();
    }
}
