/*
 * Checks DesktopPublisherSdk's start-up delay, remote values, level log and privacy screen in a
 * headless game with a real data folder. Callbacks arrive during frames, so the tests make a call,
 * run frames and then look at counters or captured values. A configuration file must be written
 * before the host is built, and remote values are read only after Initialize and enough frames for
 * loading to finish.
 */
using Handful.Engine.Services;

namespace Handful.Engine.Tests.Services;

public class PublisherSdkTests
{
    [Fact]
    public void It_is_ready_half_a_second_of_unscaled_time_after_initialising()
    {
        using var host = new ServiceHost();
        var sdk = new DesktopPublisherSdk(host.Context);
        int ready = 0;
        bool? loadedOk = null;
        sdk.Ready += () => ready++;
        sdk.Loaded += (ok, _) => loadedOk = ok;

        // A full second before Initialize must not count: the delay runs from that call, not from
        // construction.
        host.Host.RunFrames(60);
        Assert.Equal(0, ready);

        sdk.Initialize();
        host.Context.Clock.TimeScale = 0;
        // 29 frames is about 0.48 s and the two after it reach 0.52 s, so the half second falls
        // between the two checks. Game time is stopped, so only unscaled time can get there.
        host.Host.RunFrames(29);
        Assert.False(sdk.IsReady);
        host.Host.RunFrames(2);

        Assert.Equal(1, ready);
        Assert.True(loadedOk);
        // Another second shows that Ready is raised once and does not repeat.
        host.Host.RunFrames(60);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void The_ready_delay_is_a_setting()
    {
        using var host = new ServiceHost(settings: new Dictionary<string, string> { ["sdk.readyDelay"] = "0" });
        var sdk = new DesktopPublisherSdk(host.Context);
        sdk.Initialize();

        host.Host.RunFrames(1);

        Assert.True(sdk.IsReady);
    }

    /// <summary>
    /// Columns are the file's text, the two expected values and whether an error is logged. A
    /// missing file quietly gives the defaults. Broken JSON, a value of the wrong type, an array at
    /// the root and an empty file give them too, but with a logged error.
    /// </summary>
    public static readonly TheoryData<string?, int, int, bool> ConfigFiles = new()
    {
        { null, 25, 0, false },
        { "{\"InterstitialsTimer\":40,\"gameplay3\":1}", 40, 1, false },
        { "{\"InterstitialsTimer\":40,", 25, 0, true },
        { "{\"InterstitialsTimer\":\"forty\"}", 25, 0, true },
        { "[1,2]", 25, 0, true },
        { "", 25, 0, true },
    };

    [Theory]
    [MemberData(nameof(ConfigFiles))]
    public void Remote_configuration_comes_from_the_file_or_the_defaults(string? file, int timer, int gameplay3, bool logged)
    {
        using var host = new ServiceHost(dir =>
        {
            if (file != null)
            {
                File.WriteAllText(Path.Combine(dir, "remote-config.json"), file);
            }
        });
        var sdk = new DesktopPublisherSdk(host.Context);
        // Starts non-null so that a null afterwards proves Loaded was raised without an error.
        string? loadError = "unset";
        sdk.Loaded += (_, e) => loadError = e;
        sdk.Initialize();
        // 40 frames passes the default half-second delay of 30.
        host.Host.RunFrames(40);

        Assert.Equal(timer, sdk.GetRemoteInt("InterstitialsTimer", 25));
        Assert.Equal(gameplay3, sdk.GetRemoteInt("gameplay3", 0));
        Assert.Equal(7, sdk.GetRemoteInt("absent", 7));
        Assert.Equal(logged, host.LogHasStart("remote-config.json could not be read"));
        Assert.Equal(logged, loadError != null);
        // An unreadable configuration does not keep the SDK from becoming ready.
        Assert.True(sdk.IsReady);
    }

    [Fact]
    public void Level_notifications_are_appended_as_json_lines()
    {
        using var host = new ServiceHost();
        var sdk = new DesktopPublisherSdk(host.Context);
        bool done = false;

        sdk.LevelStarted(3);
        sdk.LevelCompleted(3, () => done = true);
        sdk.LevelFailed(4, null, "retry \"two\"");
        // The completion callback is not run inside LevelCompleted but waits for the next frame.
        Assert.False(done);
        host.Host.RunFrames(1);

        Assert.True(done);
        Assert.Equal(
            new[]
            {
                "{\"event\":\"level_started\",\"level\":3}",
                "{\"event\":\"level_completed\",\"level\":3}",
                "{\"event\":\"level_failed\",\"level\":4,\"extra\":\"retry \\u0022two\\u0022\"}",
            },
            File.ReadAllLines(Path.Combine(host.Dir, "analytics.log")));
    }

    [Fact]
    public void The_privacy_screen_calls_back_only_when_completed()
    {
        using var host = new ServiceHost();
        var sdk = new DesktopPublisherSdk(host.Context);
        int completions = 0;
        int opened = 0;
        sdk.PrivacyScreenOpened += () => opened++;

        sdk.ShowPrivacyScreen(() => completions++);
        // Dismissing closes the screen without its callback, yet the opening still counts, hence
        // two openings to one completion below.
        sdk.DismissPrivacyScreen();
        host.Host.RunFrames(1);
        Assert.Equal(0, completions);

        sdk.ShowPrivacyScreen(() => completions++);
        Assert.True(sdk.IsPrivacyScreenOpen);
        sdk.CompletePrivacyScreen();
        host.Host.RunFrames(1);

        Assert.Equal((1, 2), (completions, opened));
        Assert.False(sdk.IsPrivacyScreenOpen);
    }
}
