using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Game;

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

        options.Settings["scene"] = cl.Scene.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Every run starts in scene 0 so the persistent managers exist; the progress manager
        // then opens the "scene" setting instead of the saved level.
        var setup = GameSetup.Create(options, 0, cl.Frames);
        FrameStats stats;
        if (cl.Headless)
        {
            using var host = new HeadlessHost(setup);
            while (cl.Frames == 0 || host.Frame < cl.Frames)
            {
                host.RunFrame();
            }

            stats = host.Stats;
        }
        else
        {
            using var host = new WindowHost(setup) { ScreenshotPath = cl.Screenshot };
            host.Run();
            stats = host.Stats;
        }

        if (cl.Stats)
        {
            Console.Out.WriteLine(stats.Summary());
        }

        return 0;
    }
}
