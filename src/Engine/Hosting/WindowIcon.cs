using Handful.Engine.Core;
using Raylib_cs;

namespace Handful.Engine.Hosting;

/// <summary>The game's icon on its window, from the PNGs shipped in assets/icons.</summary>
internal static class WindowIcon
{
    /// <summary>The sizes shipped; the desktop picks the one that suits each place it shows the icon.</summary>
    public static readonly int[] Sizes = { 16, 32, 48, 64, 128, 256 };

    public static string PathOf(int size) => Assets.PathOf($"icons/handful-{size}.png");

    /// <summary>True once the window carries the icon.</summary>
    public static bool Set { get; private set; }

    public static unsafe void Apply()
    {
        var images = new List<Image>();
        foreach (int size in Sizes)
        {
            if (File.Exists(PathOf(size)))
            {
                var image = Raylib.LoadImage(PathOf(size));
                if (image.Width > 0)
                {
                    // GLFW takes 8-bit RGBA only.
                    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                    images.Add(image);
                }
            }
        }

        if (images.Count == 0)
        {
            Log.Info("Window icon: no icon files in assets/icons");
            return;
        }

        var array = images.ToArray();
        fixed (Image* first = array)
        {
            Raylib.SetWindowIcons(first, array.Length);
        }

        foreach (var image in array)
        {
            Raylib.UnloadImage(image);
        }

        Set = true;
    }
}
