using System.Text.Json;
using Handful.Engine.Core;
using Handful.Engine.Storage;

namespace Handful.Engine.Hosting;

/// <summary>A monitor's area on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where the window was and how big, and whether it was fullscreen, kept in a file of its own in
/// the data folder so the next start opens it the same way. A fullscreen window keeps the size
/// and place it had before, to go back to when fullscreen ends.
/// </summary>
public sealed record WindowRecord(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";
    public const int MinWidth = 180;
    public const int MinHeight = 320;
    private const int MaxSide = 16384;

    /// <summary>The record in the data folder; null when there is none or it cannot be used (which is set aside as ".bad").</summary>
    public static WindowRecord? Load(DataStorage storage)
    {
        if (!storage.Exists(FileName))
        {
            return null;
        }

        string reason;
        try
        {
            var record = JsonSerializer.Deserialize<WindowRecord>(ByteOrderMark.Skip(storage.ReadAllBytes(FileName)).Span);
            if (record != null && record.Plausible())
            {
                return record;
            }

            reason = "no window size in it";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = e.Message;
        }

        string? failure = storage.SetAside(FileName);
        Log.Info(failure == null
            ? $"{FileName} could not be read ({reason}); moved to {FileName}{BadFile.Suffix}; the window opens at its default size"
            : $"{FileName} could not be read ({reason}) nor moved aside ({failure}); the window opens at its default size");
        return null;
    }

    public void Save(DataStorage storage)
    {
        try
        {
            storage.WriteAllBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start opens the default window; nothing else depends on this file.
            Log.Info($"{FileName} could not be written ({e.Message})");
        }
    }

    /// <summary>
    /// The window to open on these monitors: this record moved and shrunk as little as needed to lie
    /// on the monitor that holds its centre, or, when none does (the monitor it was on is gone), the
    /// default window centred on the first monitor.
    /// </summary>
    public static WindowRecord Placed(WindowRecord? record, IReadOnlyList<MonitorArea> monitors, int defaultWidth, int defaultHeight)
    {
        var primary = monitors.Count > 0 ? monitors[0] : new MonitorArea(0, 0, defaultWidth, defaultHeight);
        if (record != null && record.Plausible())
        {
            foreach (var m in monitors)
            {
                int cx = record.X + record.Width / 2, cy = record.Y + record.Height / 2;
                if (cx >= m.X && cx < m.X + m.Width && cy >= m.Y && cy < m.Y + m.Height)
                {
                    int w = Math.Clamp(record.Width, MinWidth, Math.Max(MinWidth, m.Width));
                    int h = Math.Clamp(record.Height, MinHeight, Math.Max(MinHeight, m.Height));
                    int x = Math.Clamp(record.X, m.X, Math.Max(m.X, m.X + m.Width - w));
                    int y = Math.Clamp(record.Y, m.Y, Math.Max(m.Y, m.Y + m.Height - h));
                    return new WindowRecord(x, y, w, h, record.Fullscreen);
                }
            }
        }

        // The default portrait window, smaller on a monitor too small for it.
        float fit = Math.Min(1f, Math.Min(primary.Width / (float)defaultWidth, primary.Height / (float)defaultHeight));
        int width = Math.Max(MinWidth, (int)(defaultWidth * fit)), height = Math.Max(MinHeight, (int)(defaultHeight * fit));
        return new WindowRecord(primary.X + (primary.Width - width) / 2, primary.Y + (primary.Height - height) / 2, width, height, false);
    }

    private bool Plausible() =>
        Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide &&
        Math.Abs((long)X) <= MaxSide * 4L && Math.Abs((long)Y) <= MaxSide * 4L;
}
