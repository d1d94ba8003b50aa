/*
 * Finds the repository root by climbing from the test's build folder to the first folder holding
 * Handful.sln, and builds paths from there.
 */
namespace Handful.Game.Tests.Assets;

/// <summary>Files of the checked-out repository, found from the test's build folder.</summary>
internal static class RepoFiles
{
    /// <summary>
    /// The search runs once, on first use; a failed search is remembered too and throws again on
    /// later reads.
    /// </summary>
    private static readonly Lazy<string> RootFolder = new(FindRoot);

    public static string Root => RootFolder.Value;

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Handful.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Handful.sln above " + AppContext.BaseDirectory);
    }
}
