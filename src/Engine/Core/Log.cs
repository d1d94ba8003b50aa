namespace Handful.Engine.Core;

/// <summary>
/// Where log lines go: standard output, "handful.log" in the data folder, and a list tests read.
/// Errors are plain lines too, marked so a reader can find them.
/// </summary>
public sealed class LogSink : IDisposable
{
    public const string FileName = "handful.log";

    private readonly bool echo;
    private readonly string folder;
    private StreamWriter? file;
    private bool fileFailed;
    private readonly List<string> lines = new();

    public LogSink(bool echoToConsole, string dataFolder)
    {
        echo = echoToConsole;
        folder = dataFolder;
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
            if (file == null)
            {
                Directory.CreateDirectory(folder);
                file = new StreamWriter(new FileStream(Path.Combine(folder, FileName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
            }

            file.WriteLine(line);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only data folder must not stop the game; the console still has the lines.
            fileFailed = true;
        }
    }

    public bool Contains(string line) => lines.Contains(line);

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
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
