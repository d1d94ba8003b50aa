using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Handful.Engine.Tests.Support;

/// <summary>Runs a game in a real window for a few frames and reads back the last frame's pixels.</summary>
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
}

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
