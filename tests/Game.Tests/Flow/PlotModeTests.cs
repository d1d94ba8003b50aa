/*
 * Drives story levels in a running test game and checks what the player meets after winning one,
 * after leaving one, and on opening the first. The tests of the completed page start from
 * StoryPageOpen, which sets the saved progress, enters the chapter's scene, wins it and waits
 * until the page is up. The other two build their own FlowHarness, because they act without a win.
 * Progress has to be set before Enter, so that the scene starts up with it.
 */
using System.Numerics;
using Handful.Engine.Storage;
using Handful.Game.Core;
using Handful.Game.Modes.Plot;

namespace Handful.Game.Tests.Flow;

public class PlotModeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_story_row_marks_earlier_chapters_done_pulses_this_one_and_announces_more_after_the_last(int chapter)
    {
        using var h = StoryPageOpen(chapter);
        var row = h.Canvas.CompleteParts.PlotRow;
        Assert.True(h.Active(row.GameObject));

        // Exactly one icon of each pair is on. With chapter 2, icons 0 to 2 show the complete icon
        // and those from 3 on the uncomplete one.
        for (int a = 0; a < row.progressBarIcons.Length; a++)
        {
            var icon = row.progressBarIcons[a];
            Assert.Equal(a <= chapter, icon.completeIcon!.ActiveSelf);
            Assert.Equal(a > chapter, icon.uncompleteIcon!.ActiveSelf);
        }

        Assert.Equal(chapter == 4, row.NewChapterComingSoon!.ActiveSelf);

        var pulsing = row.progressBarIcons[chapter].completeIcon!.Transform;
        // Any icon but the pulsing one serves as the control: icon 0, or icon 1 when chapter 0
        // itself pulses.
        var other = row.progressBarIcons[chapter == 0 ? 1 : 0].completeIcon!.Transform;
        float peak = 0f;
        int peakFrame = 0;
        // Sixty frames are about one second, longer than the 0.7 second pulse, so the scale must
        // have returned to one by the end.
        for (int frame = 1; frame <= 60; frame++)
        {
            h.Host.RunFrame();
            if (pulsing.LocalScale.X > peak)
            {
                peak = pulsing.LocalScale.X;
                peakFrame = frame;
            }

            Assert.Equal(Vector3.One, other.LocalScale);
        }

        // Up to 1.1 over half a second, back down over a fifth, once.
        Assert.InRange(peak, 1.099f, 1.1001f);
        Assert.InRange(peakFrame, 28, 36);
        Assert.Equal(Vector3.One, pulsing.LocalScale);
    }

    [Fact]
    public void Continuing_from_a_story_page_loads_the_next_story_scene_a_second_later()
    {
        using var h = StoryPageOpen(1);
        var button = h.Canvas.CompleteParts.PlotRow.GetComponentInChildren<PlotContinueButton>()!;

        h.Tap(button);
        // The runs of 0.9 and 0.2 seconds bracket the one-second delay: still chapter 1 at 0.9,
        // chapter 2 by 1.1.
        h.RunSeconds(0.9);
        Assert.Equal(GameParameter.PlotLevelNumer[1], h.Context.Scenes.ActiveIndex);
        h.RunSeconds(0.2);

        Assert.Equal(GameParameter.PlotLevelNumer[2], h.Context.Scenes.ActiveIndex);
        Assert.Equal(2, h.Progress.plotSceneIndex);
        Assert.Equal(0, h.Progress.goldNumber);
    }

    [Fact]
    public void The_exit_button_returns_to_the_saved_level_at_once_without_advancing_the_story()
    {
        using var h = FlowHarness.Start();
        // Level 5 is where the exit must lead. The story index of 2 must survive, so the same
        // chapter comes up next time.
        h.Progress.saveIndex = 5;
        h.Progress.plotSceneIndex = 2;
        h.Progress.currentLevelType = SLManager.LevelType.Plot;
        h.Enter(GameParameter.PlotLevelNumer[2]);
        var exit = h.UI.PlotExitButton!.GetComponent<PlotExitButton>()!;

        h.Tap(exit);
        h.Host.RunFrame();

        Assert.Equal(5, h.Context.Scenes.ActiveIndex);
        Assert.Equal(SLManager.LevelType.Normal, h.Progress.currentLevelType);
        Assert.Equal(2, h.Progress.plotSceneIndex);
    }

    [Fact]
    public void The_first_story_scene_marks_the_story_seen_even_if_left_at_once()
    {
        using var h = FlowHarness.Start();
        h.LevelContent = (b, ui) =>
        {
            var keep = b.Object("Story1").AddComponent<Story1MakeExitButtonAlways>();
            keep.plotExitButton = ui.Controller.PlotExitButton;
            keep.plotEntranceButton = ui.StartPanel.StartPlotSceneButon;
        };
        Assert.Equal(0, Prefs.GetInt("FirstPlot"));
        h.Enter(GameParameter.PlotLevelNumer[0]);
        h.Host.RunFrame();

        Assert.Equal(1, Prefs.GetInt("FirstPlot"));
        Assert.True(h.Active(h.UI.PlotExitButton));
    }

    /// <summary>
    /// Returns a harness with the completed page of the given chapter open; the caller must dispose
    /// it. The asserts at the end stop a test early if the page did not open.
    /// </summary>
    private static FlowHarness StoryPageOpen(int chapter)
    {
        var h = FlowHarness.Start();
        h.Progress.saveIndex = 5;
        h.Progress.plotSceneIndex = chapter;
        h.Progress.currentLevelType = SLManager.LevelType.Plot;
        h.Enter(GameParameter.PlotLevelNumer[chapter]);
        h.StartPlaying();
        h.Camera.Win(0);
        // Just past one second, when the page has opened. A longer wait would eat into the pulse,
        // whose peak the first test expects 28 to 36 frames after this point.
        h.RunSeconds(1.02);
        Assert.True(h.Active(h.UI.CompletePage));
        Assert.False(h.Canvas.Complete.Gold!.ActiveSelf);
        return h;
    }
}
