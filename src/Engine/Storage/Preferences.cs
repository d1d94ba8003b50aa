/*
 * Holds a map of keys to integers in memory and mirrors it to disk. Nothing is read until a member
 * first needs the map through Values, which runs Load and keeps the result for the life of the
 * object. Each change then goes through Save, which rewrites the whole file from the map.
 */
using System.Text;
using System.Text.Json;
using Handful.Engine.Core;

namespace Handful.Engine.Storage;

/// <summary>
/// Integer settings by key ("Haptic", "Voice" ...) in one JSON file, written through on every
/// set. A file that cannot be read is renamed aside to "preferences.json.bad" and the defaults are used.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly string path;
    private Dictionary<string, int>? values;

    public Preferences(string folder) => path = Path.Combine(folder, FileName);

    public string FilePath => path;

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        // An unknown key changes nothing, so the file is not rewritten.
        if (Values.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        Values.Clear();
        Save();
    }

    /// <summary>
    /// Load never returns null, so it runs once per instance; later edits to the file go unseen and
    /// the next save overwrites them.
    /// </summary>
    private Dictionary<string, int> Values => values ??= Load();

    private Dictionary<string, int> Load()
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }

        try
        {
            // One value that is not an integer, such as 1.5, throws JsonException, so the whole
            // file is set aside, good entries included.
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(ByteOrderMark.Skip(File.ReadAllBytes(path)).Span);
            if (parsed != null)
            {
                return new Dictionary<string, int>(parsed, StringComparer.Ordinal);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            MoveAside(e.Message);
            return new Dictionary<string, int>(StringComparer.Ordinal);
        }

        // Reached when the JSON is the literal null, which parses without throwing; a zero-length
        // file throws and takes the catch above.
        MoveAside("empty document");
        return new Dictionary<string, int>(StringComparer.Ordinal);
    }

    private void MoveAside(string reason)
    {
        // If it cannot be moved it is simply replaced by the next save.
        var failure = BadFile.SetAside(path);
        Log.Info(failure == null
            ? $"Preferences file could not be read ({reason}); moved to {FileName}{BadFile.Suffix} and using defaults."
            : $"Preferences file could not be read ({reason}) nor moved aside ({failure}); using defaults.");
    }

    private void Save()
    {
        // A failed write is only logged: the map keeps the new value, and the next save that
        // succeeds writes it.
        try
        {
            var json = JsonSerializer.Serialize(Values);
            AtomicFile.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Preferences could not be saved: " + e.Message);
        }
    }
}
