/*
 * Plays story chapters 0 to 4 to their win on both paths, then checks what the chosen answer left
 * behind. Paths supplies a chapter and a path text, For turns the pair into a scripted play, and
 * StoryScenePlay enters the chapter, starts the story and runs that play, in this order. A
 * separate test breaks the dinner scene to see the play stop at the right step, and the last one
 * looks up winning plays in the scene table.
 */
using Handful.Engine.Core;
using Handful.Game.Autoplay;
using Handful.Game.Scenes.Story;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Core.Rows;

namespace Handful.Game.Tests.Story;

/// <summary>The registered story play-throughs, and every other answer path, reach their win.</summary>
public class StoryAutoplayTests
{
    public static TheoryData<int, string> Paths => new()
    {
        { 0, "answer 1" },
        { 0, "answer 2" },
        { 1, "answer 1" },
        { 1, "answer 2" },
        { 2, "answer 1" },
        { 2, "answer 2" },
        { 3, "answer 1" },
        { 3, "answer 2" },
        { 4, "accept" },
        { 4, "decline" },
    };

    /// <summary>
    /// A new row in Paths needs its own arm here: in chapters 0 to 3 any text but "answer 1" plays
    /// answer 2, and a pair no other arm takes plays Decline.
    /// </summary>
    private static PlayThrough For(int chapter, string path) => (chapter, path) switch
    {
        (0, _) => DinnerTalkPlay.With(path == "answer 1" ? 1 : 2),
        (1, _) => WinePlay.With(path == "answer 1" ? 1 : 2),
        (2, _) => MakeAWishPlay.With(path == "answer 1" ? 1 : 2),
        (3, _) => TheQuestionPlay.With(path == "answer 1" ? 1 : 2),
        (4, "accept") => YesOrNoPlay.Accept,
        _ => YesOrNoPlay.Decline,
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_answer_path_leads_to_its_win(int chapter, string path)
    {
        using var p = new StoryScenePlay();
        p.Enter(chapter);
        p.StartStory();
        Assert.True(p.PlayThrough(For(chapter, path)), $"chapter {chapter} {path}: won {p.Won}, tip {p.Tip}, hand {p.Hand.Position} {Debug()}");
        if (chapter == 1)
        {
            Assert.Equal(Story2AnswerPanel.ReplyText, World.FindObjectOfType<Story2AnswerPanel>(includeInactive: true)!.text!.Value);
            Assert.True(World.FindObjectOfType<Handful.Game.Levels.Character.Feeding.HeadCol>()!.isEnd);
        }

        if (chapter == 4)
        {
            // Yes and no must leave opposite traces: after "accept" the ring is seated and the
            // floor trigger has not ended, after "decline" the reverse.
            var receiver = World.FindObjectOfType<Story5SignalReciver>()!;
            Assert.Equal(path == "accept", receiver.isAccept);
            Assert.Equal(path == "accept", World.FindObjectOfType<LevelMiddle>()!.IsSeated);
            Assert.Equal(path != "accept", World.FindObjectOfType<Story5FalseTrigger>()!.IsEnd);
            var spoken = receiver.timelineAudioSource!.Clip!;
            Assert.Equal(path == "accept" ? "YES!IWILL!" : "SORRY...ICAN'T.", spoken.Name);
            Assert.NotNull(spoken.FilePath); // the recorded line, not a silent stand-in
        }
    }

    [Fact]
    public void A_phone_that_cannot_be_answered_fails_the_dinner_play_by_the_step_at_his_ear()
    {
        using var p = new StoryScenePlay();
        p.Enter(0);
        p.StartStory();
        var scene = SceneHandles.Find<DinnerTalkHandles>()!;
        // With the ear off, the phone can still be picked up but has nothing to reach. So the play
        // must throw at the ear step, with the phone already parented to its seat in the hand.
        scene.Ear.GameObject.SetActive(false);

        var failed = Assert.Throws<PlayStepFailed>(() => p.PlayThrough(DinnerTalkPlay.Win));
        Assert.Equal("lift the phone to his ear", failed.Step);
        Assert.Same(scene.PhoneSeat, scene.Phone.Parent);
        Assert.False(p.Won);
    }

    /// <summary>
    /// The message is built before Assert.True runs, even when the play wins, so the lookups use ?.
    /// and leave blanks in chapters without a match box or ring.
    /// </summary>
    private static string Debug()
    {
        var box = World.FindObjectOfType<Story3MatchBox>();
        var ring = World.Find(GameNames.Ring);
        return $"box {box?.colCurrentCount} at {box?.Transform.Position} ring {ring?.Transform.Position} kin {ring?.GetComponent<Engine.Physics.Rigidbody>()?.IsKinematic}";
    }

    [Theory]
    [InlineData(132)]
    [InlineData(133)]
    [InlineData(134)]
    [InlineData(135)]
    [InlineData(136)]
    public void The_story_scenes_have_registered_winning_play_throughs(int scene)
    {
        Assert.NotNull(SceneRowTable.Game.PlayFor(scene, PlayGoal.Win));
    }
}
