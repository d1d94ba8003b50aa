/*
 * Exercises the engine's log file through whole headless runs over one shared folder, and through
 * a LogSink built directly on a stream that runs out of room. Run starts a host, logs a line and
 * disposes the host, so each call leaves a closed log for the next call or the assertions to work
 * on. The number and order of the Run calls therefore decide which line should be in which file.
 * FillingDisk stands in for the real file where the failure has to come in the middle of a run.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Storage;

/// <summary>"handful.log": the last run's survives as "handful.log.1", no link is written through, and writing it never throws.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder folder = new("log");
    private readonly TempFolder outside = new("outside");

    public void Dispose()
    {
        folder.Dispose();
        outside.Dispose();
    }

    private string InFolder(string name) => Path.Combine(folder.Path, name);

    /// <summary>One short run of a game over the folder that logs <paramref name="line"/>.</summary>
    private void Run(string line)
    {
        // Disposed when the method returns, which ends the run before the caller reads the log or
        // starts another one.
        using var host = new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder.Path, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "empty", b => b.Object("Stage")),
        });
        host.RunFrame();
        host.Context.LogSink.Write(line);
    }

    [Fact]
    public void A_new_run_keeps_the_last_runs_log_as_handful_log_1()
    {
        Run("first run");
        Run("second run");
        // Three runs are needed to see the oldest log dropped: the second moves "first run" to the
        // previous name, and the third replaces it there with "second run".
        Run("third run");

        Assert.Contains("third run", File.ReadAllLines(InFolder(LogSink.FileName)));
        Assert.DoesNotContain("second run", File.ReadAllLines(InFolder(LogSink.FileName)));
        Assert.Contains("second run", File.ReadAllLines(InFolder(LogSink.PreviousFileName)));
        Assert.DoesNotContain("first run", File.ReadAllLines(InFolder(LogSink.PreviousFileName)));
    }

    [Theory]
    [InlineData(LogSink.FileName)]
    [InlineData(LogSink.PreviousFileName)]
    public void A_link_under_a_log_name_is_replaced_and_its_target_left_alone(string name)
    {
        Run("before");
        var target = Path.Combine(outside.Path, "precious.txt");
        File.WriteAllText(target, "not the game's");
        // A link cannot be created where a file already stands. File.Delete does nothing when the
        // name is absent, so both cases can share this line.
        File.Delete(InFolder(name));
        File.CreateSymbolicLink(InFolder(name), target);

        Run("after");

        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Null(new FileInfo(InFolder(LogSink.FileName)).LinkTarget);
        Assert.Contains("after", File.ReadAllLines(InFolder(LogSink.FileName)));
    }

    /// <summary>A file on a disk that fills up: like a buffered file, what it could not write it still holds, and tries again at every flush and at closing.</summary>
    private sealed class FillingDisk : Stream
    {
        private readonly MemoryStream written = new();
        private readonly int room;
        /// <summary>
        /// Bytes accepted but not stored. The count never goes down, so after the first overflow
        /// every later write, flush and close fails too.
        /// </summary>
        private int held;

        public FillingDisk(int room) => this.room = room;

        /// <summary>
        /// Still readable after the sink has closed this stream, because Dispose leaves the inner
        /// MemoryStream open.
        /// </summary>
        public string Text => System.Text.Encoding.UTF8.GetString(written.ToArray());

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written.Length;
        public override long Position { get => written.Length; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Stores the part that fits and holds the rest. With room for 40 and 21 bytes stored,
            // a write of 21 stores 19, holds 2 and throws.
            int fits = (int)Math.Max(0, Math.Min(count, room - written.Length));
            written.Write(buffer, offset, fits);
            held += count - fits;
            if (held > 0)
            {
                throw new IOException("No space left on device");
            }
        }

        public override void Flush()
        {
            if (held > 0)
            {
                throw new IOException("No space left on device");
            }
        }

        protected override void Dispose(bool disposing)
        {
            // Closing retries the held bytes as a buffered file would, so disposal throws as well
            // once the disk is full.
            Flush();
            base.Dispose(disposing);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void A_disk_that_fills_during_the_run_never_makes_the_log_throw()
    {
        var disk = new FillingDisk(room: 40);
        // The last argument supplies the stream to log into, whatever path it is asked for.
        var sink = new LogSink(echoToConsole: false, folder.Path, _ => disk);

        for (int i = 0; i < 20; i++)
        {
            sink.Write("line " + i + " of a long run");
        }

        // Called outright because closing is part of the test: an exception that escaped here
        // would fail it.
        sink.Dispose();

        // The first line takes 21 bytes with its newline and so fits in the 40. The lines kept in
        // memory must be complete even though the disk holds only the start.
        Assert.StartsWith("line 0 of a long run\n", disk.Text);
        Assert.Equal(20, sink.Lines.Count);
        Assert.Equal("line 19 of a long run", sink.Lines[^1]);
    }
}
