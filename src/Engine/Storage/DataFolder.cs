/*
 * Builds a per-user folder path from the environment, without creating the folder.
 */
namespace Handful.Engine.Storage;

/// <summary>Where the game keeps saves, preferences and logs for this user.</summary>
public static class DataFolder
{
    public const string AppFolderName = "handful";

    /// <summary>$XDG_DATA_HOME/handful, else ~/.local/share/handful.</summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is skipped, as it would tie the folder to the working directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With no home directory, saves go under the temp folder, such as
        // /tmp/.local/share/handful.
        if (string.IsNullOrEmpty(home))
        {
            home = Path.GetTempPath();
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
