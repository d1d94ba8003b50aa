/*
 * Checks how the story chapters connect to the rest of the game: leaving early, the row of chapter
 * icons after a win, and where the continue button leads. Both tests set the saved level to 5
 * before entering a chapter, so that a return to it can be told from a move to another chapter.
 * They then read the active scene and the story progress.
 */
using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Game.Scenes.Story;
using Handful.Game.Core;
using Handful.Game.Modes.Plot;

namespace Handful.Game.Tests.Story;

/// <summary>The story scenes inside the story mode: the way out, the chapter row and the way on.</summary>
public class StoryModeTests
{
    [Fact]
    public void Leaving_the_first_chapter_at_once_still_marks_the_story_seen_and_does_not_advance_it()
    {
        using var p = new StoryScenePlay();
        p.Progress.saveIndex = 5;
        p.Enter(0);
        p.Host.RunFrame();

        var exit = p.UI.PlotExitButton!.GetComponent<PlotExitButton>()!;
        Assert.True(exit.GameObject.ActiveInHierarchy);
        p.Tap(exit);
        p.Host.RunFrames(2);

        Assert.Equal(5, p.Context.Scenes.ActiveIndex);
        Assert.Equal(1, Prefs.GetInt("FirstPlot"));
        // Leaving returns to the saved level, while the chapter index stays at 0 because nothing
        // was won.
        Assert.Equal(0, p.Progress.plotSceneIndex);
        Assert.Equal(SLManager.LevelType.Normal, p.Progress.currentLevelType);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_won_chapter_shows_the_chapter_row_and_continues_to_the_next_one_or_back_to_the_saved_level(int chapter)
    {
        using var p = new StoryScenePlay();
        p.Progress.saveIndex = 5;
        p.Enter(chapter);
        p.StartStory();
        var play = chapter switch { 0 => DinnerTalkPlay.Win, 3 => TheQuestionPlay.Win, _ => YesOrNoPlay.Accept };
        Assert.True(p.PlayThrough(play));

        Assert.True(p.WaitUntil(() => World.FindObjectOfType<PlotProgressBar>() != null, 3));
        p.Host.RunFrame();
        var row = World.FindObjectOfType<PlotProgressBar>()!;
        // Icons up to and including the won chapter are complete and the later ones are not: after
        // chapter 3, icons 0 to 3 are complete.
        for (int a = 0; a < row.progressBarIcons.Length; a++)
        {
            Assert.Equal(a <= chapter, row.progressBarIcons[a].completeIcon!.ActiveSelf);
            Assert.Equal(a > chapter, row.progressBarIcons[a].uncompleteIcon!.ActiveSelf);
        }

        Assert.Equal(chapter == 4, row.NewChapterComingSoon!.ActiveSelf);

        p.Host.RunFrames(60);
        var go = row.GetComponentInChildren<PlotContinueButton>()!;
        p.Tap(go);
        // The result of the wait is not needed: if the scene never changes, the active index is
        // still this chapter's and the next check fails.
        p.WaitUntil(() => p.Context.Scenes.ActiveIndex != GameParameter.PlotLevelNumer[chapter], 3);
        Assert.Equal(chapter == 4 ? 5 : GameParameter.PlotLevelNumer[chapter + 1], p.Context.Scenes.ActiveIndex);
        // Chapter 4 is the last, so the index stays at 4 and the game goes back to saved level 5,
        // where chapter 3 would move on to 4.
        Assert.Equal(chapter == 4 ? 4 : chapter + 1, p.Progress.plotSceneIndex);
    }
}
