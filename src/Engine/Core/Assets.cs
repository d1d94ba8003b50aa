namespace Handful.Engine.Core;

/// <summary>
/// Where the shipped files (fonts, sounds) live: the "assets" folder beside the program, or,
/// when running from a build tree, the nearest "assets" folder above it.
/// </summary>
public static class Assets
{
    private static string? root;

    public static string Root => root ??= Locate();

    /// <summary>Overrides the folder (tests use this).</summary>
    public static void SetRoot(string folder) => root = Path.GetFullPath(folder);

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('\\', '/').TrimStart('/'));

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Handful.sln")))
            {
                return candidate;
            }
        }

        return beside;
    }
}
