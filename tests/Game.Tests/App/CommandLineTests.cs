/*
 * Checks how CommandLine.Parse turns arguments into settings. A good line gives an object and a
 * null error; a bad one gives null and a message. The tests cover bad values, flags that depend on
 * each other, and the defaults.
 */
using Handful.App;

namespace Handful.Game.Tests.App;

public class CommandLineTests
{
    /// <summary>
    /// Covers unknown flags, missing values, numbers out of range or not whole, and flags that do
    /// not go together: a screenshot with --headless, or a goal level or --autoplay-accept without
    /// --autoplay.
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
    public void Bad_arguments_are_usage_errors(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Every_flag_is_read()
    {
        // Scene 155 is accepted while 156 is an error above. The seed may be negative, so "-4" has
        // to be read as a value although it starts with a dash.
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
        // Without the flag the goal is null, not 0, so no goal can be told from a level number.
        Assert.Null(CommandLine.Parse(Array.Empty<string>(), out _)!.UntilLevel);
    }

    /// <summary>
    /// The goal level is optional here. As --autoplay may come second, its absence can be judged
    /// only once all arguments are read.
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
        // Frames is 0 only when the flag is absent, since "--frames 0" is refused.
        var cl = CommandLine.Parse(Array.Empty<string>(), out _)!;
        Assert.False(cl.Headless);
        Assert.Equal(0, cl.Scene);
        Assert.Equal(0, cl.Frames);
    }
}
