namespace Handful.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave half a file: the bytes go to a temporary file in the
/// same folder, are flushed to disk, and the temporary file is renamed over the old one.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>A temporary file as old as this is stale whoever wrote it: a write takes moments.</summary>
    private static readonly TimeSpan StaleAge = TimeSpan.FromHours(1);

    /// <summary>Test hook run between the flush and the rename, to stand in for a crash.</summary>
    internal static Action<string>? BeforeRename;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N")[..8] + TempSuffix);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            BeforeRename?.Invoke(path);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                try
                {
                    File.Delete(temp);
                }
                catch (IOException)
                {
                    // Leaving a stray temporary file behind is harmless.
                }
            }
        }
    }

    /// <summary>
    /// Removes the temporary files that a process killed in the middle of a write left in
    /// <paramref name="folder"/>: those of this class's naming (".name.pid.xxxxxxxx.tmp") whose
    /// process is gone, or that are an hour old. A write still in flight in a live process
    /// (another game on the same folder) is left alone. Returns how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder))
            {
                return 0;
            }

            foreach (var temp in Directory.EnumerateFiles(folder, ".*" + TempSuffix))
            {
                if (WriterOf(Path.GetFileName(temp)) is { } pid && IsStale(temp, pid))
                {
                    File.Delete(temp);
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are only clutter; an unreadable folder shows itself at the first write.
        }

        return removed;
    }

    /// <summary>The process id in a temporary name of ours, or null for any other name.</summary>
    private static int? WriterOf(string name)
    {
        // "." + file name + "." + pid + "." + 8 hex digits + ".tmp"; the file name may hold dots.
        var parts = name[..^TempSuffix.Length].Split('.');
        if (parts.Length < 4 || parts[0].Length != 0 || parts[^1].Length != 8 || !parts[^1].All(Uri.IsHexDigit)
            || !int.TryParse(parts[^2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid))
        {
            return null;
        }

        return pid;
    }

    private static bool IsStale(string temp, int pid)
    {
        if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > StaleAge)
        {
            return true;
        }

        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }
}
