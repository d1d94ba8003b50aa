using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game.Autoplay;
using Handful.Game.Core;

namespace Handful.Game.Tests.Reliability;

/// <summary>The whole game from its start-up scene over a data folder the test prepared, playing itself as a player would.</summary>
internal sealed class SelfPlayingGame : IDisposable
{
    public SelfPlayingGame(string dataFolder)
    {
        var setup = GameSetup.Create(new EngineOptions { DataFolder = dataFolder, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 });
        Host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                setup.Install(ctx);
                Player = Autoplayer.Attach(ctx);
            },
        });
    }

    public HeadlessHost Host { get; }

    public Autoplayer Player { get; private set; } = null!;

    public SLManager Progress => SLManager.INSTANCE ?? throw new InvalidOperationException("no progress manager");

    /// <summary>Plays until a normal level's start panel shows level <paramref name="level"/>; false if it did not within the game time given.</summary>
    public bool PlayToLevel(int level, double minutes = 10)
    {
        Player.UntilLevel = level;
        return Host.RunUntil(() => Player.ExitCode == 0, (int)(minutes * 60 * 60));
    }

    public bool LogHas(string line) => Host.Context.LogSink.Contains(line);

    public void Dispose() => Host.Dispose();
}
