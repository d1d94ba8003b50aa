using System.Text.Json;
using Handful.Engine.Core;
using Handful.Engine.Storage;

namespace Handful.Engine.Services;

/// <summary>
/// Integer remote-configuration values by key, read from "remote-config.json" in the data folder
/// (an object of whole numbers). A missing file gives every caller its default; a file that
/// cannot be read gives one log line and the defaults, and never stops the game.
/// </summary>
public sealed class RemoteConfig
{
    public const string FileName = "remote-config.json";

    private readonly Dictionary<string, int> values;

    public RemoteConfig(IReadOnlyDictionary<string, int>? values = null) =>
        this.values = values == null ? new(StringComparer.Ordinal) : new(values, StringComparer.Ordinal);

    /// <summary>Why the file was not used, or null.</summary>
    public string? Error { get; private init; }

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public static RemoteConfig Read(EngineContext context)
    {
        var storage = context.Storage;
        if (!storage.Exists(FileName))
        {
            return new RemoteConfig();
        }

        try
        {
            using var doc = JsonDocument.Parse(ByteOrderMark.Skip(storage.ReadAllBytes(FileName)));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the document is not an object");
            }

            var read = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                read[p.Name] = p.Value.GetInt32();
            }

            return new RemoteConfig(read);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            Log.Info($"{FileName} could not be read ({e.Message}); using the default configuration.");
            return new RemoteConfig { Error = e.Message };
        }
    }
}
