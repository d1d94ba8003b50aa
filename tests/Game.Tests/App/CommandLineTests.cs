/*
 * Pins down how command-line text becomes settings, and what the program prints and returns for
 * it. Most tests hand an argument array to CommandLine.Parse and expect either a null result with
 * a message, or a result with a null error. One theory goes a level higher and runs Program.Main
 * with the console's two writers swapped for string writers, so the exit code and both streams can
 * be compared. The last test ties the help text to the usage line, so a flag cannot be listed in
 * one and forgotten in the other.
 */
using Handful.App;

namespace Handful.Game.Tests.App;

public class CommandLineTests
{
    /// <summary>
    /// A refused line gives two signals: no result object and a message. The rows cover unknown
    /// flags, missing values, numbers outside their range (scene 156 or -1, frames 0), text that is
    /// no plain whole number (1e3), a value joined to a switch that takes none, and autoplay
    /// options given without --autoplay.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--scene", "156")]
    [InlineData("--scene", "-1")]
    [InlineData("--scene", "three")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "1e3")]
    [InlineData("--seed")]
    [InlineData("--data-dir")]
    [InlineData("--ads", "always")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--autoplay", "--until-level")]
    [InlineData("--autoplay", "--until-level", "0")]
    [InlineData("--autoplay", "--until-level", "five")]
    [InlineData("--until-level", "5")]
    [InlineData("--autoplay-accept")]
    [InlineData("--autoplay-accept", "--until-level", "11")]
    [InlineData("--scene=")]
    [InlineData("--scene=156")]
    [InlineData("--dev=yes")]
    [InlineData("--ads=")]
    [InlineData("--=3")]
    [InlineData("-scene=3")]
    [InlineData("--bogus=1")]
    public void Bad_arguments_are_usage_errors(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Every_flag_is_read()
    {
        // Scene 155 is accepted while 156 is refused above, which marks the upper edge. The -4
        // shows that a value may begin with a dash without being taken for a flag.
        var cl = CommandLine.Parse(
            new[] { "--data-dir", "/tmp/x", "--scene", "155", "--headless", "--frames", "10", "--seed", "-4", "--dev", "--stats", "--ads", "instant" },
            out var error);

        Assert.Null(error);
        Assert.NotNull(cl);
        Assert.Equal("/tmp/x", cl!.DataDir);
        Assert.Equal(155, cl.Scene);
        Assert.True(cl.Headless);
        Assert.Equal(10, cl.Frames);
        Assert.Equal(-4, cl.Seed);
        Assert.True(cl.Dev);
        Assert.True(cl.Stats);
        Assert.Equal("instant", cl.Ads);
    }

    [Fact]
    public void Autoplay_reads_its_goal_level()
    {
        var cl = CommandLine.Parse(new[] { "--headless", "--autoplay", "--until-level", "5" }, out var error);

        Assert.Null(error);
        Assert.True(cl!.Autoplay);
        Assert.Equal(5, cl.UntilLevel);
        Assert.False(cl.AutoplayAccept);
        // With no flag the goal is null, not 0, so a caller can tell that none was set.
        Assert.Null(CommandLine.Parse(Array.Empty<string>(), out _)!.UntilLevel);
    }

    /// <summary>
    /// --autoplay-accept depends on --autoplay, but the second row names it first, so the
    /// dependency cannot be judged at the moment the flag is met.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", "--autoplay-accept")]
    [InlineData("--autoplay-accept", "--autoplay", "--until-level", "11")]
    public void Autoplay_accept_is_read_with_autoplay_in_any_order(params string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);

        Assert.Null(error);
        Assert.True(cl!.Autoplay);
        Assert.True(cl.AutoplayAccept);
    }

    [Fact]
    public void No_flags_open_the_window_at_scene_zero()
    {
        // Zero is what an absent --frames leaves, although typing --frames 0 is an error.
        var cl = CommandLine.Parse(Array.Empty<string>(), out _)!;
        Assert.False(cl.Headless);
        Assert.Equal(0, cl.Scene);
        Assert.Equal(0, cl.Frames);
    }

    [Fact]
    public void A_flag_and_its_value_may_be_joined_by_an_equals_sign()
    {
        // The first equals sign alone parts flag from value, so --data-dir=/tmp/a=b gives
        // /tmp/a=b.
        var cl = CommandLine.Parse(new[] { "--data-dir=/tmp/a=b", "--scene=12", "--frames", "5", "--ads=none", "--seed=-3", "--headless" }, out var error);

        Assert.Null(error);
        Assert.Equal(("/tmp/a=b", 12, 5L, "none", -3), (cl!.DataDir, cl.Scene, cl.Frames, cl.Ads, cl.Seed));
        Assert.True(cl.Headless);
    }

    /// <summary>
    /// Reading stops at the help or version flag: the third row has an unknown --bogus after --help
    /// and still yields no error.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, true, false)]
    [InlineData(new[] { "-h" }, true, false)]
    [InlineData(new[] { "--scene", "3", "--help", "--bogus" }, true, false)]
    [InlineData(new[] { "--version" }, false, true)]
    public void Help_and_version_are_read_before_anything_after_them(string[] args, bool help, bool version)
    {
        var cl = CommandLine.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal((help, version), (cl!.Help, cl.Version));
    }

    public static TheoryData<string[], int, string, string> Runs => new()
    {
        // arguments, exit code, what standard output holds, what standard error holds
        { new[] { "--help" }, 0, "--data-dir DIR", "" },
        { new[] { "-h" }, 0, "--until-level N", "" },
        { new[] { "--version" }, 0, "handful 1.0.0", "" },
        { new[] { "--bogus" }, 2, "", CommandLine.Usage },
        { new[] { "--scene=x" }, 2, "", CommandLine.Usage },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_program_answers_help_and_version_on_standard_output_and_bad_flags_with_the_usage_line(string[] args, int code, string output, string errors)
    {
        // The console writers are shared by the whole process, so they are kept here and restored
        // in the finally block; otherwise an exception in Main would leave later tests writing
        // into these buffers.
        var (was, wasError) = (Console.Out, Console.Error);
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        Console.SetOut(stdout);
        Console.SetError(stderr);
        int exit;
        try
        {
            exit = Program.Main(args);
        }
        finally
        {
            Console.SetOut(was);
            Console.SetError(wasError);
        }

        Assert.Equal(code, exit);
        Assert.Contains(output, stdout.ToString(), StringComparison.Ordinal);
        Assert.Contains(errors, stderr.ToString(), StringComparison.Ordinal);
        // Contains tolerates extra text, so a successful answer is also required to leave standard
        // error empty.
        if (code == 0)
        {
            Assert.Equal(string.Empty, stderr.ToString());
        }
    }

    [Fact]
    public void The_help_lists_every_flag_of_the_usage_line()
    {
        // A piece such as [--dev] is trimmed to --dev and sought with two spaces before it, so a
        // mention after a single space in a sentence does not count.
        foreach (var flag in CommandLine.Usage.Split(' ').Where(w => w.StartsWith("[--", StringComparison.Ordinal)))
        {
            Assert.Contains("  " + flag.Trim('[', ']').Split(' ')[0], CommandLine.HelpText, StringComparison.Ordinal);
        }
    }
}
