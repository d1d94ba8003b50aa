using Handful.Engine.Core;

namespace Handful.Engine.Storage;

/// <summary>The data folder of one game: whole-file reads and writes, and the preferences.</summary>
public sealed class DataStorage
{
    public DataStorage(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Preferences = new Preferences(Folder);
        // A run that was killed in the middle of a write left its temporary file behind.
        AtomicFile.RemoveLeftovers(Folder);
    }

    public string Folder { get; }

    public Preferences Preferences { get; }

    /// <summary>The full path of a file in the data folder; a leading '/' (as save names have) is allowed.</summary>
    public string PathOf(string fileName)
    {
        var name = fileName.TrimStart('/', '\\');
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name in the data folder.", nameof(fileName));
        }

        return Path.Combine(Folder, name);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public byte[] ReadAllBytes(string fileName) => File.ReadAllBytes(PathOf(fileName));

    public void WriteAllBytes(string fileName, ReadOnlySpan<byte> bytes) => AtomicFile.WriteAllBytes(PathOf(fileName), bytes);

    /// <summary>Sets an unreadable file aside under its ".bad" name by renaming it; null when it was moved, else why it was not.</summary>
    public string? SetAside(string fileName) => BadFile.SetAside(PathOf(fileName));
}

/// <summary>The current game's integer preferences.</summary>
public static class Prefs
{
    public static int GetInt(string key, int defaultValue = 0) => EngineContext.Current.Storage.Preferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => EngineContext.Current.Storage.Preferences.SetInt(key, value);

    public static bool HasKey(string key) => EngineContext.Current.Storage.Preferences.HasKey(key);
}
