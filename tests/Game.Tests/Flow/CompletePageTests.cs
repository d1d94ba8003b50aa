/*
 * Exercises the page shown after a won level: booking the level, paying the reward with or without
 * a video, the swinging multiplier, interstitials and leaving. Most tests get an open page from
 * Won; those needing another level type or advert settings set up the harness themselves, before
 * Enter. They press buttons, step simulated time and read the results from the progress data, the
 * fake adverts and the active scene. Timing matters throughout, since payment, leaving and button
 * locks come a set time after a press.
 */
using Handful.Engine.Core;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Flow;

public class CompletePageTests
{
    [Fact]
    public void Declining_the_video_books_the_level_pays_20_and_leaves_half_a_second_later()
    {
        using var h = Won(saveLevel: FlowHarness.Level);
        var page = h.Canvas.Complete;
        // The level is already booked when the page opens, before a button is pressed.
        Assert.Equal(FlowHarness.Level + 1, h.Progress.saveLevel);
        Assert.Contains(h.Publisher.Notifications, n => n.Event == "level_completed" && n.Level == FlowHarness.Level);
        Assert.Equal("+20", page.GoldText!.Value);
        Assert.True(page.ADSliderButton!.GameObject.ActiveSelf);
        Assert.False(page.ADButton!.GameObject.ActiveSelf);

        h.Tap(page.NoADButton!);
        // A second press straight after the first must do nothing: the total below is 20, not 40.
        page.NoADButton!.Click();

        Assert.Equal(20, h.Progress.goldNumber);
        Assert.False(page.ADSliderButton.GameObject.ActiveSelf);
        // 0.4 s and then 0.52 s bracket the half-second delay before the next level loads.
        h.RunSeconds(0.4);
        Assert.Equal(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
        h.RunSeconds(0.12);
        Assert.Equal(FlowHarness.Level + 1, h.Context.Scenes.ActiveIndex);
    }

    [Fact]
    public void A_times_three_payout_counts_the_label_up_20_to_45_then_shows_60_and_pays_60_half_a_second_after_the_video()
    {
        using var h = Won(saveLevel: FlowHarness.Level);
        var page = h.Canvas.Complete;
        var slider = h.Canvas.CompleteParts.SliderButton;
        // Stopping the animation holds the cursor still, so the multiplier set by hand on the next
        // line is not replaced. The frame after it lets the label catch up with 20 x 3.
        slider._animator!.Speed = 0f;
        slider.CursorSetNumber(3);
        h.Host.RunFrame();
        Assert.Equal("+60", slider.buttonText!.Value);

        h.Tap(slider);
        Assert.Equal(new[] { Complete.WinningsPlacement }, h.Ads.RewardedShown);
        Assert.Equal(0f, slider._animator.Speed);
        // Asking for the video must not pay: a second passes with it unfinished, and both total
        // and label stay put.
        h.RunSeconds(1);
        Assert.Equal(0, h.Progress.goldNumber);
        Assert.Equal("+20", page.GoldText!.Value);

        h.Ads.PlayRewardedToEnd(Complete.WinningsPlacement);
        var shown = new List<string>();
        // Holds the first frame, counted from 1, on which gold arrived; -1 means not yet. Half a
        // second is 30 frames, and the check below leaves two frames of slack.
        int paidAt = -1;
        for (int frame = 1; frame <= 60; frame++)
        {
            h.Host.RunFrame();
            // Records a label only when it changes, so the list does not depend on how many frames
            // each step stays up.
            if (shown.Count == 0 || shown[^1] != page.GoldText.Value)
            {
                shown.Add(page.GoldText.Value);
            }

            if (paidAt < 0 && h.Progress.goldNumber > 0)
            {
                paidAt = frame;
            }
        }

        // A frame holds the last step and the final amount, so the frames show 20 to 44, then 60.
        Assert.Equal(Enumerable.Range(20, 25).Select(n => "+" + n).Append("+60"), shown);
        Assert.Equal(60, h.Progress.goldNumber);
        Assert.InRange(paidAt, 30, 32);
        Assert.False(slider.Interactable());
    }

    /// <summary>
    /// The step is the extra reward divided by 25 in whole numbers. For 20 x 3 that is 40 / 25 = 1,
    /// so the last waited-on label is 20 + 24 * 1 = 44. For 30 x 4 it is 90 / 25 = 3, giving 30 +
    /// 24 * 3 = 102. With 7 x 3 the step is 14 / 25 = 0, so the label stays at 7 until it jumps to
    /// 21.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 1, 44, 60)]
    [InlineData(20, 2, 0, 20, 40)]
    [InlineData(30, 4, 3, 102, 120)]
    [InlineData(7, 3, 0, 7, 21)]
    public void The_count_up_takes_25_whole_steps_then_shows_the_full_reward(int baseReward, int multiplier, int step, int lastWaitedOn, int reward)
    {
        using var h = Won(saveLevel: FlowHarness.Level);
        var page = h.Canvas.Complete;
        var slider = h.Canvas.CompleteParts.SliderButton;
        page.completeAddNumber = baseReward;
        page.InitGoldCountPage();
        slider.rewardNumber = baseReward * multiplier;

        var shown = new List<string>();
        // The coroutine is stepped by hand instead of by the host, so each label is read exactly
        // at a wait, with no frame timing involved.
        var count = slider.DoCompleteAddNumberChange();
        while (count.MoveNext())
        {
            Assert.IsType<WaitSeconds>(count.Current);
            Assert.Equal(ADButtonWithSlider.CountUpStepSeconds, ((WaitSeconds)count.Current!).Seconds);
            shown.Add(page.GoldText!.Value);
        }

        // 25 waits; the 25th step (45 for 20 x 3) and the full amount land in the same resumption.
        Assert.Equal(25, shown.Count);
        Assert.Equal("+" + baseReward, shown[0]);
        Assert.Equal("+" + (baseReward + step), shown[1]);
        Assert.Equal("+" + lastWaitedOn, shown[^1]);
        Assert.Equal("+" + reward, page.GoldText!.Value);
        // The page's own amount ends at the multiplied reward, not at the last counted step.
        Assert.Equal(reward, page.completeAddNumber);
    }

    [Fact]
    public void The_cursor_swings_over_the_strip_and_the_multiplier_follows_the_zone_under_it()
    {
        using var h = Won(saveLevel: FlowHarness.Level);
        var slider = h.Canvas.CompleteParts.SliderButton;
        var cursor = h.Canvas.CompleteParts.Cursor;
        var zones = CompletePageBuilder.Zones;
        float zoneWidth = CompletePageBuilder.StripWidth / zones.Length;
        var seen = new HashSet<int>();
        int agree = 0, frames = 0;
        float minX = float.MaxValue, maxX = float.MinValue;
        for (; frames < 150; frames++)
        {
            // The label is written before the animation moves on, so it shows the zone of the frame before.
            int before = slider.currentNumber;
            h.Host.RunFrame();
            Assert.Equal("+" + (20 * before), slider.buttonText!.Value);
            float x = cursor.AnchoredPosition.X;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            // The cursor's x is measured from the middle of the strip, so half the width is added
            // first. On a strip 500 wide with five zones, x = 0 gives 250 / 100 = zone 2. The
            // clamp covers the right edge, where the division would give an index one past the
            // end.
            int zone = Math.Clamp((int)((x + CompletePageBuilder.StripWidth / 2f) / zoneWidth), 0, zones.Length - 1);
            agree += zones[zone] == slider.currentNumber ? 1 : 0;
            seen.Add(slider.currentNumber);
        }

        Assert.True(maxX - minX > CompletePageBuilder.StripWidth * 0.9f, $"swing {minX} .. {maxX}");
        Assert.Equal(new[] { 2, 3, 4 }, seen.Order());
        // Twelve frames of disagreement are allowed, because the multiplier need not switch on the
        // very frame the cursor crosses a zone border.
        Assert.True(agree >= frames - 12, $"multiplier matched the zone on {agree} of {frames} frames");

        // After the click the cursor must stay where it is, so the player gets the multiplier that
        // was picked.
        slider.OnGoldCountSliderClick();
        float frozen = cursor.AnchoredPosition.X;
        h.Host.RunFrames(30);
        Assert.Equal(frozen, cursor.AnchoredPosition.X);
    }

    [Fact]
    public void Without_a_video_available_the_multiplier_button_cannot_be_pressed()
    {
        using var h = Won(saveLevel: FlowHarness.Level);
        h.Ads.RewardedAvailable = false;
        // One frame lets the button take up the change in availability before it is tested.
        h.Host.RunFrame();
        var slider = h.Canvas.CompleteParts.SliderButton;

        Assert.False(slider.Interactable());
        h.Tap(slider);
        Assert.Empty(h.Ads.RewardedShown);
    }

    /// <summary>
    /// The last two columns are separate counts. With no review object, a countpage of 1 moves the
    /// interstitial to the opening and 0 moves it to leaving; with the object present neither
    /// moment shows one.
    /// </summary>
    public static TheoryData<bool, int, int, int> Interstitials => new()
    {
        // a review object in the scene, remote ABcountpage, interstitials shown at opening, then on leaving
        { false, 1, 1, 0 },
        { true, 1, 0, 0 },
        { false, 0, 0, 1 },
        { true, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void The_interstitial_comes_at_opening_or_on_leaving_and_never_in_a_scene_with_the_review_object(bool review, int countPage, int atOpening, int onLeaving)
    {
        using var h = FlowHarness.Start();
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = 5;
        h.Video.ABcountpage = countPage;
        // The same timing values serve each row, so only the review object and the countpage
        // setting make the results differ.
        h.Video.videoCDTime = 100f;
        h.Video.ABcooldown = 10;
        NoSkinLeftToEarn(h);
        if (review)
        {
            h.LevelContent = (b, _) => b.Object(Complete.GooglePlayInfoeName);
        }

        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.2);
        Assert.Equal(atOpening, h.Ads.InterstitialShows);
        Assert.Equal(atOpening == 1, h.Canvas.Complete.isPlayInterstitialVideo);

        h.Canvas.Complete.NoADButton!.Click();
        h.RunSeconds(0.2);
        // The counter is never reset, so the expected number is the sum of both moments.
        Assert.Equal(atOpening + onLeaving, h.Ads.InterstitialShows);
    }

    [Fact]
    public void A_challenge_level_is_not_booked_and_leaves_from_the_gold_page()
    {
        using var h = FlowHarness.Start();
        h.Progress.saveIndex = 2;
        h.Progress.saveLevel = 2;
        h.Progress.currentLevelType = SLManager.LevelType.Challenge;
        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.2);
        var page = h.Canvas.Complete;

        page.NoADButton!.Click();
        h.RunSeconds(0.6);

        // The saved level stays at 2 although the reward of 20 is still paid.
        Assert.Equal(2, h.Progress.saveLevel);
        Assert.Equal(20, h.Progress.goldNumber);
        Assert.NotEqual(FlowHarness.Level, h.Context.Scenes.ActiveIndex);
        Assert.DoesNotContain(h.Publisher.Notifications, n => n.Event == "level_completed");
        Assert.Equal(Complete.CompleteState.GoldCountPage, page.currentCompleteState);
    }

    [Fact]
    public void The_gold_page_buttons_work_again_two_seconds_after_a_use()
    {
        using var h = FlowHarness.Start(devMode: true);
        h.Progress.currentLevelType = SLManager.LevelType.Plot;
        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.2);
        var page = h.Canvas.Complete;
        Assert.False(page.Gold!.ActiveSelf);
        Assert.True(page.PlotGrogressBar!.ActiveSelf);

        page.NoADButton!.Click();
        Assert.True(page.isGoldCountEnd);
        // At 1.9 s the page is still locked and the click pays nothing. The further 0.2 s passes
        // the two-second mark, so the next click pays a second 20.
        h.RunSeconds(1.9);
        page.NoADButton.Click();
        Assert.Equal(20, h.Progress.goldNumber);
        h.RunSeconds(0.2);
        Assert.False(page.isGoldCountEnd);
        page.NoADButton.Click();
        Assert.Equal(40, h.Progress.goldNumber);
    }

    /// <summary>A normal level won, with its complete page open.</summary>
    private static FlowHarness Won(int saveLevel)
    {
        // The progress values are set before Enter so that the level opens with them. The 1.1 s
        // after the win gives the complete page time to open, which is asserted here so that a
        // failure shows up in the setup. The caller owns the returned harness and must dispose it.
        var h = FlowHarness.Start();
        h.Progress.saveIndex = FlowHarness.Level;
        h.Progress.saveLevel = saveLevel;
        NoSkinLeftToEarn(h);
        h.Enter();
        h.StartPlaying();
        h.Camera.Win(0);
        h.RunSeconds(1.1);
        Assert.True(h.Active(h.UI.CompletePage));
        return h;
    }

    /// <summary>With every reward skin released the skin-progress page is not due, so the gold page leaves at once.</summary>
    private static void NoSkinLeftToEarn(FlowHarness h) => Array.Fill(h.Progress.skinIsPreLock, false);
}

/// <summary>
/// Lets tests ask a page component whether the button on its own object can be pressed; a component
/// without a Button beside it makes the call throw.
/// </summary>
internal static class ButtonStates
{
    public static bool Interactable(this Component c) => c.GetComponent<Handful.Engine.UI.Button>()!.Interactable;
}
