using System.Text;
using System.Text.Json;
using Handful.Engine.Core;
using Handful.Engine.Storage;

namespace Handful.Engine.Services;

/// <summary>The level notifications, one JSON object per line in "analytics.log" in the data folder (a regular file there, never a link's target).</summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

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
            using var file = RegularFile.OpenAppend(path);
            file.Write(Utf8.GetBytes(buffer.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Notifications are a courtesy to the publisher; a read-only folder must not stop play.
            failed = true;
            Log.Info($"{FileName} could not be written: {e.Message}");
        }
    }
}
