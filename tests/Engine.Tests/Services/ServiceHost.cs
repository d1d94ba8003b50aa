/*
 * Gives a test a real engine without a window, over a data folder that is deleted on disposal. The
 * constructor creates the folder, lets prepare write files into it and only then builds the
 * HeadlessHost, so start-up code can already find them. Tests step frames through Host and reach
 * services through Context.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;

namespace Handful.Engine.Tests.Services;

/// <summary>An empty headless game over a fresh data folder, for the platform stand-ins.</summary>
internal sealed class ServiceHost : IDisposable
{
    public ServiceHost(Action<string>? prepare = null, IDictionary<string, string>? settings = null)
    {
        // The new Guid keeps tests that run at the same time out of each other's files.
        Dir = Path.Combine(Path.GetTempPath(), "handful-service-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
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

    public string Dir { get; }

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public bool LogHas(string line) => Context.LogSink.Contains(line);

    public bool LogHasStart(string start) => Context.LogSink.Lines.Any(l => l.StartsWith(start, StringComparison.Ordinal));

    public void Dispose()
    {
        // The engine goes first, so that files it may hold open do not block the deletion. A
        // folder that still cannot be removed is left behind rather than failing the test.
        Host.Dispose();
        try
        {
            Directory.Delete(Dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
