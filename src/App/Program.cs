using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game;
using Handful.Game.Autoplay;

namespace Handful.App;

/// <summary>The executable: reads the command line and runs the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine($"handful: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (cl.Help)
        {
            Console.Out.Write(CommandLine.HelpText);
            return 0;
        }

        if (cl.Version)
        {
            Console.Out.WriteLine(CommandLine.VersionText);
            return 0;
        }

        try
        {
            return Run(cl);
        }
        catch (Exception e)
        {
            Log.Error("Unhandled exception: " + e);
            Console.Error.WriteLine("handful: " + e.Message);
            return 1;
        }
    }

    /// <summary>The same game, with the autoplayer taking the pointer from the moment the game is installed.</summary>
    private static HostSetup SelfPlaying(HostSetup setup, int? untilLevel, Action<Autoplayer> attached) => new()
    {
        Options = setup.Options,
        StartScene = setup.StartScene,
        MaxFrames = setup.MaxFrames,
        Install = ctx =>
        {
            setup.Install(ctx);
            var player = Autoplayer.Attach(ctx);
            player.UntilLevel = untilLevel;
            player.QuitWhenDone = true;
            attached(player);
        },
    };

    private static int Run(CommandLine cl)
    {
        var options = new EngineOptions
        {
            DataFolder = cl.DataDir,
            DevMode = cl.Dev,
        };
        if (cl.Seed is { } seed)
        {
            options.Seed = seed;
        }

        if (cl.Ads != null)
        {
            options.Settings["ads"] = cl.Ads;
        }

        if (cl.AutoplayAccept)
        {
            options.Settings[Autoplayer.AcceptSetting] = "true";
        }

        options.Settings["scene"] = cl.Scene.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Every run starts in scene 0 so the persistent managers exist; the progress manager
        // then opens the "scene" setting instead of the saved level.
        var setup = GameSetup.Create(options, 0, cl.Frames);
        Autoplayer? player = null;
        if (cl.Autoplay)
        {
            setup = SelfPlaying(setup, cl.UntilLevel, p => player = p);
        }

        FrameStats stats;
        if (cl.Headless)
        {
            using var host = new HeadlessHost(setup);
            while ((cl.Frames == 0 || host.Frame < cl.Frames) && !host.Context.QuitRequested)
            {
                host.RunFrame();
            }

            stats = host.Stats;
        }
        else
        {
            // The game's code compiles on a worker while the splash shows, not on the first level's
            // frame. Headless runs have no splash to hide it behind and race through their frames,
            // where the worker would only compete with them.
            CodeWarmUp.Start(typeof(GameSetup).Assembly, typeof(EngineContext).Assembly);
            using var host = new WindowHost(setup) { ScreenshotPath = cl.Screenshot, RememberWindow = true, PauseWhenAway = true };
            host.Run();
            stats = host.Stats;
        }

        if (cl.Stats)
        {
            Console.Out.WriteLine(stats.Summary());
        }

        // A run told to reach a level and stopped before it (frames ran out, window closed) says so.
        return cl.UntilLevel != null ? player?.ExitCode ?? 3 : 0;
    }
}
