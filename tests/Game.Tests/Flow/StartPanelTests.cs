/*
 * Checks what the start panel shows for each kind of level and saved setting, and how play,
 * settings and the shop are entered from it. Each test starts a FlowHarness, stores the progress,
 * preference or remote value it needs, and only then calls Enter, since the panel is set up from
 * those values as the scene starts. After that it taps or calls the UI controller directly, and
 * reads back the UI state, the active objects and the notifications sent.
 */
using Handful.Engine.Storage;
using Handful.Game.Core;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Flow;

public class StartPanelTests
{
    [Fact]
    public void Two_taps_in_one_frame_start_the_level_once_and_report_the_next_level_number()
    {
        using var h = FlowHarness.Start();
        h.Progress.saveLevel = 1;
        h.Enter();
        var tap = h.UI.StartPanel!.GetComponent<TapToStart>()!;

        // No frame runs between the taps, so the first one has to change the state at once for the
        // second to be ignored.
        tap.TapGame();
        tap.TapGame();

        Assert.Equal(UIController.UIState.GameState, h.State);
        // The whole list is compared, so a second notification would fail here too. The saved
        // level 1 is reported as 2.
        Assert.Equal(new[] { ("level_started", 2) }, h.Publisher.Notifications.Select(n => (n.Event, n.Level)));
    }

    [Fact]
    public void A_development_run_sends_no_level_started_notification()
    {
        using var h = FlowHarness.Start(devMode: true);
        h.Enter();
        h.StartPlaying();
        Assert.Equal(UIController.UIState.GameState, h.State);
        Assert.Empty(h.Publisher.Notifications);
    }

    /// <summary>
    /// framesToStart is the number of frames for which the state must still be PlotStartState. With
    /// isTest off the loop runs once, so play starts one frame after the tap; with isTest on it is
    /// skipped, so play must have started within PlotTapGame itself.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_story_tap_starts_play_a_frame_later_and_clears_the_challenge_reward(bool isTest, int framesToStart)
    {
        using var h = FlowHarness.Start();
        h.Enter(GameParameter.PlotLevelNumer[0]);
        Assert.Equal(UIController.UIState.PlotStartState, h.State);
        Assert.True(h.Active(h.UI.PlotExitButton));
        var tap = h.UI.StartPanel!.GetComponent<TapToStart>()!;
        Assert.True(tap.plotTapToStart!.ActiveSelf);
        Assert.False(tap.normalTapToStart!.ActiveSelf);
        tap.isTest = isTest;
        // Set beforehand so that clearing it can be seen. The isTest path leaves it true, which is
        // why the final assert compares it with isTest.
        h.Video.isGetChallengeReward = true;

        tap.PlotTapGame();
        for (int i = 0; i < framesToStart; i++)
        {
            Assert.Equal(UIController.UIState.PlotStartState, h.State);
            h.Host.RunFrame();
        }

        Assert.Equal(UIController.UIState.GameState, h.State);
        Assert.Equal(isTest, h.Video.isGetChallengeReward);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_story_button_shows_once_the_story_has_been_entered(int firstPlot, bool shown)
    {
        using var h = FlowHarness.Start();
        // Must be written before Enter: the button's visibility is checked straight after the
        // scene starts, with no later refresh.
        Prefs.SetInt("FirstPlot", firstPlot);
        h.Enter();
        var tap = h.UI.StartPanel!.GetComponent<TapToStart>()!;
        Assert.Equal(shown, tap.StartPlotSceneButon!.ActiveSelf);
    }

    /// <summary>
    /// With 0 only shopButton_0 is on; with 1 it gives way to shopButton_1 and shopButton_2
    /// together.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void The_remote_switch_chooses_one_shop_button_or_two(int abCast3, bool single, bool pair)
    {
        using var h = FlowHarness.Start();
        h.Video.ABcast3 = abCast3;
        h.Enter();
        var tap = h.UI.StartPanel!.GetComponent<TapToStart>()!;
        Assert.Equal(single, tap.shopButton_0!.GameObject.ActiveSelf);
        Assert.Equal(pair, tap.shopButton_1!.GameObject.ActiveSelf);
        Assert.Equal(pair, tap.shopButton_2!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SLManager.LevelType.Normal, true)]
    [InlineData(SLManager.LevelType.Challenge, false)]
    [InlineData(SLManager.LevelType.Bonus, false)]
    public void The_cross_promotion_shows_on_normal_start_panels_only_and_never_in_play(SLManager.LevelType kind, bool onStart)
    {
        using var h = FlowHarness.Start();
        h.Progress.currentLevelType = kind;
        h.Enter();
        // True for all three level kinds, so a hidden canvas below is due to the kind of level and
        // not to the promotion being absent.
        Assert.True(h.UI.hasKQCross);
        Assert.Equal(onStart, h.UI.KQCrossCanvas!.ActiveSelf);

        h.UI.OpenSettingPanel();
        Assert.False(h.UI.KQCrossCanvas.ActiveSelf);
        Assert.True(h.Active(h.UI.Settings));
        // Closing the settings must bring back the earlier state, not simply switch the canvas on:
        // on Challenge and Bonus levels it stays hidden.
        h.UI.CloseSettingPanel();
        Assert.Equal(onStart, h.UI.KQCrossCanvas.ActiveSelf);
        Assert.True(h.Active(h.UI.StartPanel));

        h.UI.InitGameUI();
        Assert.False(h.UI.KQCrossCanvas.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_red_badges_point_at_the_cat_levels_until_they_are_opened(int enterCat, bool shown)
    {
        using var h = FlowHarness.Start();
        Prefs.SetInt("EnterCat", enterCat);
        h.Enter();
        // Assert.All passes on an empty collection, so without this check a panel with no badges
        // would go unnoticed.
        Assert.NotEmpty(h.UI.RedPointImg);
        Assert.All(h.UI.RedPointImg, badge => Assert.Equal(shown, badge.ActiveSelf));
    }

    [Fact]
    public void The_settings_button_opens_the_panel_and_its_close_button_brings_the_start_panel_back()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        var tap = h.UI.StartPanel!.GetComponent<TapToStart>()!;

        h.Tap(tap.settingButton!.GetComponent<Handful.Engine.UI.Button>()!);
        Assert.True(h.Active(h.UI.Settings));
        Assert.False(h.Active(h.UI.StartPanel));
        Assert.Equal(Handful.Engine.Services.HapticKind.Selection, h.Haptics.Played[^1]);

        h.RunSeconds(0.5);
        h.Tap(h.Canvas.Settings.CloseButton);
        Assert.False(h.Active(h.UI.Settings));
        Assert.True(h.Active(h.UI.StartPanel));
        Assert.Equal(UIController.UIState.startState, h.State);
    }

    [Fact]
    public void Without_a_shop_panel_the_shop_stays_shut_and_the_start_panel_stays_up()
    {
        using var h = FlowHarness.Start();
        h.Enter();
        // Removed only after the panel is up. ShowShop must then give up before it hides the start
        // panel or changes the state, or the player would be left with no panel at all.
        h.UI.ShopPanel = null;
        h.UI.ShowShop(0);
        Assert.True(h.Active(h.UI.StartPanel));
        Assert.Equal(UIController.UIState.startState, h.State);
    }

    [Fact]
    public void The_shop_hides_and_restores_the_story_exit_button()
    {
        using var h = FlowHarness.Start();
        h.LevelContent = (b, ui) =>
        {
            // The panel starts inactive, so finding it active later proves that ShowShop opened
            // it.
            var shop = b.Object("ShopPanel");
            shop.SetActive(false);
            ui.Controller.ShopPanel = shop;
        };
        // A story scene is needed here because the exit button is up from its start, which gives
        // the shop something to hide and restore.
        h.Enter(GameParameter.PlotLevelNumer[1]);
        Assert.True(h.Active(h.UI.PlotExitButton));

        h.UI.ShowShop(0);
        Assert.True(h.Active(h.UI.ShopPanel));
        Assert.False(h.Active(h.UI.PlotExitButton));
        Assert.False(h.Active(h.UI.StartPanel));
        h.UI.CloseShop();
        Assert.True(h.Active(h.UI.PlotExitButton));
        Assert.True(h.Active(h.UI.StartPanel));
    }
}
