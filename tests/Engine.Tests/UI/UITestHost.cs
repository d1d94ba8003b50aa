using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

/// <summary>
/// A headless game of a given view size whose one scene is built by the test; disposing it
/// removes its data folder too.
/// </summary>
internal sealed class UITestHost : IDisposable
{
    private readonly TempFolder folder = new("ui");

    private UITestHost(Action<SceneBuilder> build, int width, int height) =>
        Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions
            {
                ScreenWidth = width,
                ScreenHeight = height,
                DataFolder = folder.Path,
                EchoLogToConsole = false,
            },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "ui", build),
        });

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public static UITestHost Start(Action<SceneBuilder> build, int width = 1080, int height = 1920) => new(build, width, height);

    public void RunFrame() => Host.RunFrame();

    public void RunFrames(int count) => Host.RunFrames(count);

    public void PointerDown(Vector2 at) => Host.PointerDown(at);

    public void PointerMove(Vector2 to) => Host.PointerMove(to);

    public void PointerUp() => Host.PointerUp();

    public void RunPointerQueue() => Host.RunPointerQueue();

    /// <summary>A button with a solid image, anchored and sized in reference units.</summary>
    public static Button AddButton(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Place(anchor, size, position);
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<Button>();
    }

    public static int CountClicks(Button b)
    {
        int n = 0;
        b.OnClick.AddListener(() => n++);
        return n;
    }

    /// <summary>Taps at a view point and lets the frames run.</summary>
    public void TapAt(Vector2 at)
    {
        Host.Tap(at);
        Host.RunPointerQueue();
        Host.RunFrame();
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
