using System.Text;
using System.Text.Json;
using Handful.Engine.Core;

namespace Handful.Engine.Services;

/// <summary>The level notifications, one JSON object per line in "analytics.log" in the data folder.</summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";

    private readonly EngineContext context;
    private bool failed;

    public AnalyticsLog(EngineContext context) => this.context = context;

    public void Append(string eventName, int level, string? extra)
    {
        if (failed)
        {
            return;
        }

        var buffer = new StringBuilder(64);
        buffer.Append("{\"event\":").Append(JsonSerializer.Serialize(eventName));
        buffer.Append(",\"level\":").Append(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (extra != null)
        {
            buffer.Append(",\"extra\":").Append(JsonSerializer.Serialize(extra));
        }

        buffer.Append("}\n");
        try
        {
            var path = context.Storage.PathOf(FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, buffer.ToString(), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Notifications are a courtesy to the publisher; a read-only folder must not stop play.
            failed = true;
            Log.Info($"{FileName} could not be written: {e.Message}");
        }
    }
}
