using System.Globalization;

namespace Handful.Tools.IconGen;

/// <summary>
/// Draws the game's icon at the usual sizes into assets/icons: an open hand in the character's
/// skin tone, outlined in the pages' ink, on a rounded tile shading from peach to coral, the
/// colours of the game's own pages.
/// </summary>
public static class Program
{
    public static readonly int[] Sizes = { 16, 32, 48, 64, 128, 256 };

    public static int Main(string[] args)
    {
        string folder = args.Length == 2 && args[0] == "--out" ? args[1] : Path.Combine("assets", "icons");
        Directory.CreateDirectory(folder);
        foreach (int size in Sizes)
        {
            var path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"handful-{size}.png"));
            File.WriteAllBytes(path, Png.Encode(IconPicture.Draw(size), size, size));
            Console.WriteLine(path);
        }

        return 0;
    }
}
