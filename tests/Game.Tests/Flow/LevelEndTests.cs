/*
 * Checks how a level ends: which page opens, how long after the call, and what confetti, haptics
 * and buttons do meanwhile. Tests call Win or Lose on the level's camera controller, advance the
 * game, and read the UI controller's pages. The first end call settles the result, and later calls
 * in the same level change neither the page nor its time.
 */
using Handful.Engine.Hosting;
using Handful.Engine.Services;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Flow;

public class LevelEndTests
{
    private const double Frame = HeadlessHost.FrameSeconds;

    /// <summary>
    /// A loss opens its page after its delay, a win one second later than its delay because the
    /// confetti comes first: Win(2) gives 2 + 1 = 3. The calls without a number fit delays of 2 for
    /// Lose and 1 for Win.
    /// </summary>
    public static TheoryData<string, string, double> EndCalls => new()
    {
        // calls made in one frame, the page that opens, seconds from the calls to the page
        { "Win(2) Lose()", "complete", 3.0 },
        { "Lose()", "defeat", 2.0 },
        { "Win()", "complete", 2.0 },
        { "Win(0)", "complete", 1.0 },
        { "Lose(1) Win()", "defeat", 1.0 },
        { "Lose(0) Lose(3)", "defeat", 0.0 },
    };

    [Theory]
    [MemberData(nameof(EndCalls))]
    public void The_first_end_call_decides_the_page_and_its_time(string calls, string page, double seconds)
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.StartPlaying();
        // Calls are separated by single spaces, so a call must not contain one.
        foreach (var call in calls.Split(' '))
        {
            Call(h.Camera, call);
        }

        double opened = RunUntilAPageOpens(h, out var which);

        Assert.Equal(page, which);
        // Allows one frame early and two late, since a page can only be seen to open on a frame
        // boundary.
        Assert.InRange(opened, seconds - Frame, seconds + 2 * Frame);
        // Four more seconds outlast the longest delay in the table, so an ignored second call
        // would have shown its page by now.
        h.RunSeconds(4);
        Assert.Equal(page == "complete", h.Active(h.UI.CompletePage));
        Assert.Equal(page == "defeat", h.Active(h.UI.DefeatPage));
    }

    [Fact]
    public void A_win_shows_the_confetti_a_second_before_the_page_and_a_loss_never_does()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.StartPlaying();
        var conf = h.Camera.Conf!;
        Assert.False(conf.ActiveSelf);

        h.Camera.Win(0);
        h.Host.RunFrame();

        Assert.True(conf.ActiveSelf);
        Assert.False(h.Active(h.UI.CompletePage));
        // Without a sound manager the win plays neither the effect nor the haptic.
        Assert.DoesNotContain(HapticKind.Success, h.Haptics.Played);

        // A separate game, because the first one has already been won.
        using var lost = FlowHarness.Start();
        lost.Enter();
        lost.StartPlaying();
        lost.Camera.Lose(0);
        lost.RunSeconds(1);
        Assert.True(lost.Active(lost.UI.DefeatPage));
        Assert.False(lost.Camera.Conf!.ActiveSelf);
    }

    [Fact]
    public void With_a_sound_manager_a_win_cuts_running_haptics_and_plays_success_with_the_confetti()
    {
        using var h = FlowHarness.Start(sound: true);
        h.Enter();
        h.StartPlaying();
        // Drops haptics recorded while entering and starting, and the stop count is taken at the
        // same point, so the checks below see the win alone.
        h.Haptics.Clear();
        int stops = h.Haptics.StopCount;

        h.Camera.Win(0.5f);
        // The pair of runs brackets the 0.5 second delay: nothing at 0.45, confetti and haptic by
        // 0.55.
        h.RunSeconds(0.45);
        Assert.Empty(h.Haptics.Played);
        h.RunSeconds(0.1);

        Assert.True(h.Camera.Conf!.ActiveSelf);
        Assert.Equal(new[] { HapticKind.Success }, h.Haptics.Played);
        Assert.Equal(stops + 1, h.Haptics.StopCount);
    }

    [Fact]
    public void The_end_pages_put_the_UI_in_its_end_state_and_hide_the_level_buttons()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.StartPlaying();
        Assert.True(h.Active(h.UI.SkipButton));

        h.Camera.Lose();
        h.RunSeconds(2.2);

        Assert.Equal(UIController.UIState.EndState, h.State);
        Assert.False(h.Active(h.UI.RetryButton));
        Assert.False(h.Active(h.UI.SkipButton));
        Assert.False(h.Active(h.UI.TipText));
    }

    /// <summary>
    /// The calls without a number have their own cases so that the controller's default delays
    /// apply; the rest go through the number parser.
    /// </summary>
    private static void Call(MainCamera camera, string call)
    {
        switch (call)
        {
            case "Win()":
                camera.Win();
                break;
            case "Lose()":
                camera.Lose();
                break;
            default:
                // Takes the text between the brackets: for "Lose(3)" the slice starts after index
                // 4 and drops the last character, leaving "3". The invariant culture keeps the
                // decimal point independent of the machine's settings.
                float delay = float.Parse(call[(call.IndexOf('(') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
                if (call.StartsWith("Win", StringComparison.Ordinal))
                {
                    camera.Win(delay);
                }
                else
                {
                    camera.Lose(delay);
                }

                break;
        }
    }

    private static double RunUntilAPageOpens(FlowHarness h, out string which)
    {
        // Counting starts at 1 because the frame is run before the check, so a page that opens at
        // once reports one frame, not zero.
        for (int frame = 1; frame < 600; frame++)
        {
            h.Host.RunFrame();
            if (h.Active(h.UI.CompletePage) || h.Active(h.UI.DefeatPage))
            {
                which = h.Active(h.UI.CompletePage) ? "complete" : "defeat";
                return frame * Frame;
            }
        }

        // Reached after 599 frames without a page; "none" matches no expected page, so the
        // caller's first check fails.
        which = "none";
        return double.NaN;
    }
}
