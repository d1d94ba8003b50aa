namespace Handful.Engine.Core;

/// <summary>
/// Where log lines go: standard output, "handful.log" in the data folder, and a list tests read.
/// Errors are plain lines too, marked so a reader can find them.
/// </summary>
/// <remarks>
/// The previous run's log is kept as "handful.log.1", so a crash's log survives the restart.
/// The file is always a regular file of the data folder (a link under its name is replaced),
/// written line by line without a buffer; writing it never throws: once the file fails (a full
/// disk, a read-only folder) the run goes on with the console and the list only.
/// </remarks>
public sealed class LogSink : IDisposable
{
    public const string FileName = "handful.log";
    public const string PreviousFileName = "handful.log.1";

    private static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly bool echo;
    private readonly string folder;
    private readonly Func<string, Stream> openFile;
    private Stream? file;
    private bool fileFailed;
    private byte[] encoded = new byte[256];
    private readonly List<string> lines = new();

    public LogSink(bool echoToConsole, string dataFolder)
        : this(echoToConsole, dataFolder, Handful.Engine.Storage.RegularFile.CreateNew)
    {
    }

    /// <param name="openFile">Opens the new log file at a path (tests stand in a failing disk here).</param>
    internal LogSink(bool echoToConsole, string dataFolder, Func<string, Stream> openFile)
    {
        echo = echoToConsole;
        folder = dataFolder;
        this.openFile = openFile;
    }

    /// <summary>Every line written this run, oldest first (capped so a long run cannot grow without end).</summary>
    public IReadOnlyList<string> Lines => lines;

    public int MaxKeptLines { get; set; } = 200_000;

    public void Write(string line)
    {
        if (lines.Count >= MaxKeptLines)
        {
            lines.RemoveRange(0, MaxKeptLines / 2);
        }

        lines.Add(line);
        if (echo)
        {
            Console.Out.WriteLine(line);
        }

        WriteToFile(line);
    }

    private void WriteToFile(string line)
    {
        if (fileFailed)
        {
            return;
        }

        try
        {
            file ??= Open();
            int length = Utf8.GetMaxByteCount(line.Length) + 1;
            if (encoded.Length < length)
            {
                encoded = new byte[Math.Max(length, encoded.Length * 2)];
            }

            int n = Utf8.GetBytes(line, 0, line.Length, encoded, 0);
            encoded[n++] = (byte)'\n';
            file.Write(encoded, 0, n);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A full disk or a read-only data folder must not stop the game; the console still has the lines.
            fileFailed = true;
            CloseFile();
        }
    }

    /// <summary>Keeps the last run's log as "handful.log.1" and starts a new file.</summary>
    private Stream Open()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        if (!Handful.Engine.Storage.RegularFile.RemoveLink(path) && File.Exists(path))
        {
            try
            {
                // A rename moves the name: a link at "handful.log.1" is replaced, never written through.
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The old log cannot be kept; a fresh one still beats none.
                File.Delete(path);
            }
        }

        return openFile(path);
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Whatever it still held is lost with the disk that refused it.
        }

        file = null;
    }

    public bool Contains(string line) => lines.Contains(line);

    public void Dispose() => CloseFile();
}

/// <summary>The current game's log.</summary>
public static class Log
{
    public static void Info(string message)
    {
        var ctx = EngineContext.CurrentOrNull;
        if (ctx == null)
        {
            Console.Out.WriteLine(message);
            return;
        }

        ctx.LogSink.Write(message);
    }

    public static void Error(string message) => Info("ERROR " + message);
}
