/*
 * Gives service tests a running engine without a window, over a temporary folder that lives as
 * long as the host. The constructor fills the folder, then the settings, then starts the host on a
 * one-object scene; tests reach the engine through Context and check its log through the two
 * lookups.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Services;

/// <summary>An empty headless game over a fresh data folder, for the platform stand-ins.</summary>
internal sealed class ServiceHost : IDisposable
{
    private readonly TempFolder folder = new("service");

    public ServiceHost(Action<string>? prepare = null, IDictionary<string, string>? settings = null)
    {
        // Runs before the host exists, so files a test puts here are already in place when the
        // engine starts.
        prepare?.Invoke(Dir);
        var options = new EngineOptions { DataFolder = Dir, EchoLogToConsole = false };
        if (settings != null)
        {
            foreach (var (k, v) in settings)
            {
                options.Settings[k] = v;
            }
        }

        Host = new HeadlessHost(new HostSetup
        {
            Options = options,
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "empty", b => b.Object("Stage")),
        });
    }

    public string Dir => folder.Path;

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public bool LogHas(string line) => Context.LogSink.Contains(line);

    public bool LogHasStart(string start) => Context.LogSink.Lines.Any(l => l.StartsWith(start, StringComparison.Ordinal));

    public void Dispose()
    {
        // The host goes first, so the folder is not deleted under an engine that is still running.
        Host.Dispose();
        folder.Dispose();
    }
}
