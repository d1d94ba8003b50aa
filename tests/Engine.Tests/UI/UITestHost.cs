using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

/// <summary>A headless game of a given view size whose one scene is built by the test.</summary>
internal static class UITestHost
{
    public static HeadlessHost Start(Action<SceneBuilder> build, int width = 1080, int height = 1920) =>
        new(new HostSetup
        {
            Options = new EngineOptions
            {
                ScreenWidth = width,
                ScreenHeight = height,
                DataFolder = Path.Combine(Path.GetTempPath(), "handful-ui-tests", Guid.NewGuid().ToString("N")),
                EchoLogToConsole = false,
            },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "ui", build),
        });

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
    public static void TapAt(this HeadlessHost host, Vector2 at)
    {
        host.Tap(at);
        host.RunPointerQueue();
        host.RunFrame();
    }
}
