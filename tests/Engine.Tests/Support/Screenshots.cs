using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Handful.Engine.Tests.Support;

/// <summary>Runs a game in a real window and reads back the pixels of its last frame, or of chosen moments.</summary>
public static class Screenshots
{
    /// <summary>Where screenshots are kept so a person can look at them after a run.</summary>
    public static string Folder
    {
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public static Shot Take(HostSetup setup, string name)
    {
        var path = Path.Combine(Folder, name + ".png");
        using (var host = new WindowHost(setup) { ScreenshotPath = path })
        {
            host.Run();
        }

        return Shot.Load(path);
    }

    /// <summary>
    /// Takes a shot of a game made for a data folder of its own, which goes again once the window
    /// has closed: no run sees another's saves, and none leaves its folder behind.
    /// </summary>
    public static Shot Take(Func<string, HostSetup> setup, string name)
    {
        using var data = new TempFolder(name);
        return Take(setup(data.Path), name);
    }

    /// <summary>
    /// Runs one window through the turns in order, each in its own scene, and pictures every
    /// moment the frame it first holds. A turn ends once all its moments came or its time ran out.
    /// </summary>
    public static IReadOnlyDictionary<string, MomentShot> TakeMoments(HostSetup setup, IReadOnlyList<WindowTurn> turns)
    {
        var names = turns.SelectMany(t => t.Moments).Select(m => m.Shot).ToList();
        if (names.Distinct().Count() != names.Count)
        {
            throw new ArgumentException("two moments share a shot name: " + string.Join(", ", names), nameof(turns));
        }

        // A picture left by an earlier run must never stand in for a moment that did not come this time.
        foreach (var name in names)
        {
            File.Delete(PathOf(name));
            File.Delete(PathOf(name + ".missed"));
        }

        MomentCatcher? catcher = null;
        var shared = new HostSetup
        {
            Options = setup.Options,
            StartScene = setup.StartScene,
            Install = ctx =>
            {
                setup.Install(ctx);
                var moments = ctx.GetSystem<MomentCatcher>();
                moments.Turns = turns;
                ctx.Scenes.Loaded += moments.OnSceneLoaded;
                catcher = moments;
            },
        };
        using (var host = new WindowHost(shared))
        {
            host.Run();
        }

        var came = catcher?.Came ?? new HashSet<string>();
        return names.ToDictionary(n => n, n => new MomentShot(n, came.Contains(n), came.Contains(n) && File.Exists(PathOf(n)) ? Shot.Load(PathOf(n)) : null));
    }

    private static string PathOf(string shot) => Path.Combine(Folder, shot + ".png");

    /// <summary>Walks the turns of a shared window: loads each turn's scene, watches for its moments, and asks for their pictures.</summary>
    private sealed class MomentCatcher : EngineSystem
    {
        public IReadOnlyList<WindowTurn> Turns = Array.Empty<WindowTurn>();
        public readonly HashSet<string> Came = new();
        private readonly List<string> due = new();
        private int turn;
        private double? since;
        private bool loaded;

        // After everything else has moved, so a moment is judged on the frame as it will be drawn.
        public override int Order => int.MaxValue;

        // A turn starts on its scene's load, not on its own request: the first turn's scene may be the host's start scene, loaded before any frame ran.
        public void OnSceneLoaded(int buildIndex)
        {
            if (turn < Turns.Count && !loaded && buildIndex == Turns[turn].Scene)
            {
                loaded = true;
                since ??= Context.Clock.UnscaledTime;
            }
        }

        // The engine's own tests see its internals, where an override keeps "internal"; this file is compiled into both.
#if ENGINE_INTERNALS_VISIBLE
        protected internal override void LateUpdate()
#else
        protected override void LateUpdate()
#endif
        {
            // A capture reads the last finished frame, so asking one frame late pictures the frame the moment came in.
            foreach (var name in due)
            {
                ScreenCapture.CaptureScreenshot(PathOf(name));
            }

            due.Clear();
            if (turn >= Turns.Count)
            {
                Context.Quit();
                return;
            }

            var current = Turns[turn];
            if (since == null)
            {
                since = Context.Clock.UnscaledTime;
                Context.Scenes.Load(current.Scene);
                return;
            }

            if (loaded)
            {
                foreach (var moment in current.Moments)
                {
                    if (!Came.Contains(moment.Shot) && moment.Reached(Context))
                    {
                        Came.Add(moment.Shot);
                        due.Add(moment.Shot);
                    }
                }
            }

            // The wait counts from the load asked for, so a scene that never loads cannot hold the window open.
            bool timedOut = Context.Clock.UnscaledTime - since.Value > current.Seconds;
            if (timedOut || current.Moments.All(m => Came.Contains(m.Shot)))
            {
                // What the screen showed when the wait ran out, kept for a person to look at.
                due.AddRange(current.Moments.Where(m => !Came.Contains(m.Shot)).Select(m => m.Shot + ".missed"));
                turn++;
                since = null;
                loaded = false;
            }
        }
    }
}

/// <summary>A moment to picture in a shared window: the shot's name and what holds once the moment has come.</summary>
public sealed record WindowMoment(string Shot, Func<EngineContext, bool> Reached);

/// <summary>One scene's turn in a shared window: its build index, the moments to catch there, and how many seconds they may take.</summary>
public sealed record WindowTurn(int Scene, IReadOnlyList<WindowMoment> Moments, double Seconds = 30);

/// <summary>Whether a moment came, and the picture of the frame it came in (null when it never came).</summary>
public sealed record MomentShot(string Name, bool Came, Shot? Picture);

/// <summary>A decoded screenshot; pixel (0, 0) is the top-left corner.</summary>
public sealed class Shot
{
    private readonly Color[] pixels;

    private Shot(int width, int height, Color[] pixels, string path)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
        Path = path;
    }

    public int Width { get; }
    public int Height { get; }
    public string Path { get; }

    public static unsafe Shot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var copy = new Color[image.Width * image.Height];
            for (int i = 0; i < copy.Length; i++)
            {
                copy[i] = colors[i];
            }

            Raylib.UnloadImageColors(colors);
            return new Shot(image.Width, image.Height, copy, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>Mean colour of a square patch centred on (x, y).</summary>
    public (double R, double G, double B) Mean(int x, int y, int radius = 3)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int yy = Math.Max(0, y - radius); yy <= Math.Min(Height - 1, y + radius); yy++)
        {
            for (int xx = Math.Max(0, x - radius); xx <= Math.Min(Width - 1, x + radius); xx++)
            {
                var c = this[xx, yy];
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }

        return (r / n, g / n, b / n);
    }

    public static double Luminance((double R, double G, double B) c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
}
