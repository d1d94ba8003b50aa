using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Raylib_cs;

namespace Handful.Game.Tests.Progress;

/// <summary>Runs a game in a window and reads the last frame back as RGB pixels, (0, 0) top-left.</summary>
internal sealed class WindowShot
{
    /// <summary>
    /// Stored row by row: in a shot 540 wide, pixel (3, 2) is entry 2 * 540 + 3 = 1083.
    /// </summary>
    private readonly (byte R, byte G, byte B)[] pixels;

    private WindowShot(int width, int height, (byte, byte, byte)[] pixels, string path)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
        Path = path;
    }

    public int Width { get; }
    public int Height { get; }
    public string Path { get; }

    public (byte R, byte G, byte B) this[int x, int y] => pixels[y * Width + x];

    public static unsafe WindowShot Take(HostSetup setup, string name)
    {
        var dir = System.IO.Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        var path = System.IO.Path.Combine(dir, name + ".png");
        using (var host = new WindowHost(setup) { ScreenshotPath = path })
        {
            host.Run();
        }

        var image = Raylib.LoadImage(path);
        try
        {
            // This native buffer is separate from the image and needs its own unload, after the
            // loop has copied it. Alpha is dropped.
            var colors = Raylib.LoadImageColors(image);
            var copy = new (byte, byte, byte)[image.Width * image.Height];
            for (int i = 0; i < copy.Length; i++)
            {
                copy[i] = (colors[i].R, colors[i].G, colors[i].B);
            }

            Raylib.UnloadImageColors(colors);
            return new WindowShot(image.Width, image.Height, copy, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Takes a shot of a game made for a data folder of its own, which goes again once the window has closed.</summary>
    public static WindowShot Take(Func<string, HostSetup> setup, string name)
    {
        using var data = new TempFolder(name);
        return Take(setup(data.Path), name);
    }

    /// <summary>How many pixels of a rectangle (fractions of the shot) are close to a colour.</summary>
    public int Count(float x0, float y0, float x1, float y1, (byte R, byte G, byte B) color, int tolerance = 24)
    {
        // Bounds are cut to whole pixels and the far edge is excluded: 0.25 to 0.75 of a width of
        // 540 covers x from 135 to 404.
        int n = 0;
        for (int y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
        {
            for (int x = (int)(x0 * Width); x < (int)(x1 * Width); x++)
            {
                var c = this[x, y];
                // The tolerance applies per channel and includes its limit, so 200 with 24 accepts
                // 176 to 224.
                if (Math.Abs(c.R - color.R) <= tolerance && Math.Abs(c.G - color.G) <= tolerance && Math.Abs(c.B - color.B) <= tolerance)
                {
                    n++;
                }
            }
        }

        return n;
    }
}
