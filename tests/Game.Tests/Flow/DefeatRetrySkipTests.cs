/*
 * Drives the skip button, the retry and again buttons, the skip video and the progress bar of a
 * running level through a headless game. Each test starts its own FlowHarness, enters the level
 * and taps into play, then advances simulated time and reads the results back from the components
 * and the progress manager. Because entering loads the scene, progress values have to be set
 * before Enter, and level components have to be fetched again after a reload.
 */
using System.Numerics;
using Handful.Game.Core;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Flow;

public class DefeatRetrySkipTests
{
    /// <summary>
    /// The limit is 30 seconds with fewer than two retries and 5 seconds from two on, so 4.8 and
    /// 5.2 bracket the short one. The Plot row stays hidden even with 5 retries and 60 seconds.
    /// </summary>
    public static TheoryData<int, SLManager.LevelType, double, bool> Reveals => new()
    {
        // retries so far, level kind, seconds played, revealed
        { 0, SLManager.LevelType.Normal, 29.5, false },
        { 0, SLManager.LevelType.Normal, 30.2, true },
        { 1, SLManager.LevelType.Normal, 10.0, false },
        { 2, SLManager.LevelType.Normal, 4.8, false },
        { 2, SLManager.LevelType.Normal, 5.2, true },
        { 0, SLManager.LevelType.Challenge, 30.2, true },
        { 5, SLManager.LevelType.Plot, 60.0, false },
    };

    [Theory]
    [MemberData(nameof(Reveals))]
    public void The_skip_button_shows_after_30_seconds_or_5_after_two_retries(int retries, SLManager.LevelType kind, double seconds, bool revealed)
    {
        using var h = FlowHarness.Start();
        h.Progress.sceneAgainCount = retries;
        h.Progress.currentLevelType = kind;
        h.Enter();
        h.StartPlaying();
        var skip = h.UI.SkipButton!.GetComponent<SkipButton>()!;
        Assert.Equal(Vector3.Zero, skip.Transform.LocalScale);

        // The button's clock has already moved during the start tap, so only the remainder is run;
        // the clock then ends at the row's seconds, not slightly past them.
        h.RunSeconds(seconds - skip.sceneTime);

        Assert.Equal(revealed, skip.isOut);
        Assert.Equal(revealed ? skip.originScale : Vector3.Zero, skip.Transform.LocalScale);
    }

    [Fact]
    public void Retries_count_and_restart_the_reveal_clock_so_the_third_attempt_reveals_after_5_seconds()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        // Six seconds would be enough after two retries, but these attempts run with counts 0 and
        // 1, so the button must stay hidden in both.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            h.StartPlaying();
            h.RunSeconds(6);
            Assert.False(h.UI.SkipButton!.GetComponent<SkipButton>()!.isOut);
            h.Tap(h.UI.RetryButton!.GetComponent<RetryButton>()!);
            h.Host.RunFrames(2);
        }

        Assert.Equal(2, h.Progress.sceneAgainCount);
        Assert.Equal(2, h.Publisher.Notifications.Count(n => n.Event == "level_failed"));
        h.StartPlaying();
        var skip = h.UI.SkipButton!.GetComponent<SkipButton>()!;
        // A clock carried over from the earlier attempts would stand near 12 seconds here.
        Assert.True(skip.sceneTime < 0.5f);
        h.RunSeconds(5.2);
        Assert.True(skip.isOut);
    }

    [Fact]
    public void A_skip_video_books_the_level_and_routes_on_a_second_after_it_pays()
    {
        using var h = FlowHarness.Start();
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = FlowHarness.Level;
        h.Enter();
        h.StartPlaying();
        var skip = h.UI.SkipButton!.GetComponent<SkipButton>()!;

        skip.OnSkipButtonClick();
        Assert.Equal(new[] { SkipButton.Placement }, h.Ads.RewardedShown);
        h.RunSeconds(0.5);
        Assert.Equal(FlowHarness.Level, h.Progress.saveLevel);
        // Nothing is booked while the video is unpaid. After it pays, the level is still unbooked
        // at 0.9 seconds and booked by 1.2, which brackets the one-second delay.
        h.Ads.PlayRewardedToEnd(SkipButton.Placement);
        h.RunSeconds(0.9);
        Assert.Equal(FlowHarness.Level, h.Progress.saveLevel);
        h.RunSeconds(0.3);

        Assert.Equal(FlowHarness.Level + 1, h.Progress.saveLevel);
        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
        Assert.DoesNotContain(h.Publisher.Notifications, n => n.Event == "level_completed");
    }

    [Fact]
    public void The_again_button_books_one_retry_and_reloads_the_level()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.StartPlaying();
        h.Camera.Lose(0);
        h.RunSeconds(0.2);
        var defeat = h.UI.DefeatPage!.GetComponent<Defeat>()!;
        var oldScene = h.Context.Scenes.Active;

        // Two clicks land before the next frame, yet only one retry may be counted.
        defeat.againButton!.Click();
        defeat.againButton.Click();
        h.Host.RunFrame();

        Assert.Equal(1, h.Progress.sceneAgainCount);
        Assert.NotEqual(oldScene, h.Context.Scenes.Active);
        Assert.Equal(oldScene.BuildIndex, h.Context.Scenes.ActiveIndex);
        Assert.Equal(UIController.UIState.startState, h.State);
    }

    /// <summary>
    /// The rows fit a goal of 20 + 0.8 × target, held between 20 and 100, approached at 24 per
    /// second: target 50 aims at 60 and stands at 20 + 24 × 0.85 = 40.4 on the way. In the last row
    /// the later target wins: 20 + 0.8 × 33 = 46.4.
    /// </summary>
    public static TheoryData<float[], float, float> Bars => new()
    {
        // targets set, seconds run, slider value then
        { new[] { 50f }, 0f, 20f },
        { new[] { 50f }, 0.85f, 40.4f },
        { new[] { 50f }, 1.8f, 60f },
        { new[] { 150f }, 4f, 100f },
        { new[] { -20f }, 1f, 20f },
        { new[] { 100f, 33f }, 1.2f, 46.4f },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_progress_bar_glides_to_its_target_and_never_shows_below_20(float[] targets, float seconds, float shown)
    {
        using var h = FlowHarness.Start();
        h.Enter();
        h.StartPlaying();
        var bar = h.Canvas.ProgressBar;
        Assert.Equal(20f, bar.slider!.Value);
        foreach (var t in targets)
        {
            bar.ChangeSliderValue(t);
        }

        h.RunSeconds(seconds);
        Assert.InRange(bar.slider.Value, shown - 0.6f, shown + 0.6f);
    }
}
