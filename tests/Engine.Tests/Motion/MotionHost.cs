using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Motion;

/// <summary>A headless game with one empty scene (build index 0) and a second one to unload into.</summary>
internal sealed class MotionHost : IDisposable
{
    private readonly TempFolder folder = new("motion");

    public MotionHost(Action<SceneBuilder>? build = null)
    {
        Host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder.Path, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList()
                .Add(0, "motion", b => build?.Invoke(b))
                .Add(1, "other", _ => { }),
        });
    }

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public void Frames(int n) => Host.RunFrames(n);

    /// <summary>Runs whole frames covering this many seconds (60 frames a second).</summary>
    public void Seconds(double s) => Host.RunFrames((int)Math.Round(s * 60));

    public GameObject Object(string name = "thing") => new(name);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
