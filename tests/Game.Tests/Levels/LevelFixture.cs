using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Levels;

/// <summary>
/// A bare level for one component: the level-end controller, a UI controller already in play
/// (or still on its start panel), and whatever the test builds. Props are moved by hand as
/// kinematic bodies, so contacts happen exactly where and when a test puts them.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    private readonly TempFolder dir = new();

    public LevelFixture(Action<SceneBuilder> build, bool playing = true)
    {
        Haptics = new RecordingHaptics(log: false);
        Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, DevMode = true },
            Install = ctx =>
            {
                ctx.SetService<IHaptics>(Haptics);
                GameLayers.Name(ctx.Layers);
                ctx.Scenes.BuildList = new BuildList().Add(0, "fixture", b =>
                {
                    Camera = b.Object("Main Camera").AddComponent<MainCamera>();
                    UI = b.Object("Canvas").AddComponent<UIController>();
                    UI.currentState = playing ? UIController.UIState.GameState : UIController.UIState.startState;
                    build(b);
                });
            },
        });
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public RecordingHaptics Haptics { get; }
    public MainCamera Camera { get; private set; } = null!;
    public UIController UI { get; private set; } = null!;

    /// <summary>A small kinematic ball, for poking triggers.</summary>
    public static GameObject Ball(SceneBuilder b, string name, Vector3 at, float radius = 0.05f, string tag = "Untagged", bool trigger = false)
    {
        var go = b.Object(name);
        go.Tag = tag;
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return go;
    }

    public static GameObject Volume(SceneBuilder b, string name, Vector3 at, float size = 0.3f)
    {
        var go = b.Object(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        box.IsTrigger = true;
        return go;
    }

    /// <summary>Puts an object somewhere and lets the physics see it there.</summary>
    public void MoveTo(GameObject go, Vector3 at, int frames = 3)
    {
        go.Transform.Position = at;
        Host.RunFrames(frames);
    }

    public void Dispose()
    {
        Host.Dispose();
        dir.Dispose();
    }
}
