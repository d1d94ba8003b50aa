using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Scenes.Story;
using Handful.Game.Services;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Tests.Story;

/// <summary>Each story scene as a player sees it: at its question, and in its play segment.</summary>
[Collection("Window")]
public sealed class StoryWindowTests
{
    /// <summary>Runs a scene's steps at given frames: the tap to play, answers, jumps along the sequence.</summary>
    private sealed class Steps : Component
    {
        public List<(int Frame, Action Act)> steps = new();
        private int frame;

        protected override void OnUpdate()
        {
            frame++;
            foreach (var (at, act) in steps)
            {
                if (at == frame)
                {
                    act();
                }
            }
        }
    }

    private static HostSetup Setup(int index, int frames, params (int Frame, Action Act)[] steps) => new()
    {
        Options = new EngineOptions { DataFolder = Path.Combine(Path.GetTempPath(), "handful-story-shots", Guid.NewGuid().ToString("N")), EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 },
        MaxFrames = frames,
        Install = ctx =>
        {
            ScriptedGameServices.Install(ctx);
            GameAudio.Register(ctx);
            ctx.Scenes.BuildList = new BuildList().Add(0, "story", b =>
            {
                var row = SceneRowTable.Game.Row(index)!;
                SceneMarkerProps.Place(b, row.Start.Markers);
                row.Build(b, row.Start);
                b.Object("Steps").AddComponent<Steps>().steps = steps.ToList();
            });
        },
    };

    private static void Play() => UIController.INSTANCE!.InitGameUI();

    private static T Find<T>() where T : class => World.FindObjectOfType<T>()!;

    private static Engine.Motion.Director Story => World.Find("StoryTimeline")!.GetComponent<Engine.Motion.Director>()!;

    private static (int, Action) At(int frame, Action act) => (frame, act);

    [WindowFact]
    public void Dinner_talk_at_its_question_and_with_the_phone_to_answer()
    {
        var question = Screenshots.Take(Setup(StoryRows.DinnerTalk, 45, At(2, Play), At(4, () => Story.Time = 2.5)), "story1-question");
        var play = Screenshots.Take(Setup(StoryRows.DinnerTalk, 90, At(2, Play), At(4, () => Story.Time = 2.5), At(30, () => Find<AnswerPanel>().button1!.Click()), At(32, () => World.Find("SweetReply")!.GetComponent<Engine.Motion.Director>()!.Time = 5.4)), "story1-play");
        Assert.True(question.Width > 0 && play.Width > 0);
    }

    [WindowFact]
    public void A_glass_of_wine_at_its_question_with_the_bottle_and_with_the_fork()
    {
        var question = Screenshots.Take(Setup(StoryRows.AGlassOfWine, 45, At(2, Play), At(4, () => Story.Time = GlassOfWineScene.QuestionAt - 0.1)), "story2-question");
        var pour = Screenshots.Take(Setup(StoryRows.AGlassOfWine, 90, At(2, Play), At(4, () => Story.Time = GlassOfWineScene.QuestionAt - 0.1), At(30, () => Find<Story2AnswerPanel>().btn1!.Click()), At(32, () => Story.Time = GlassOfWineScene.HandFree - 0.2)), "story2-play");
        var feed = Screenshots.Take(Setup(StoryRows.AGlassOfWine, 300, At(2, Play), At(4, () => Story.Time = GlassOfWineScene.QuestionAt - 0.1), At(30, () => Find<Story2AnswerPanel>().btn1!.Click()), At(32, () => Story.Time = GlassOfWineScene.HandFree - 0.2), At(50, () => Find<Game.Levels.Character.Feeding.WineTrigger>().winCount = 6)), "story2-feed");
        Assert.True(question.Width > 0 && pour.Width > 0 && feed.Width > 0);
    }

    [WindowFact]
    public void Make_a_wish_at_its_question_and_with_the_match_to_strike()
    {
        var question = Screenshots.Take(Setup(StoryRows.MakeAWish, 45, At(2, Play), At(4, () => Story.Time = 4.5)), "story3-question");
        var play = Screenshots.Take(Setup(StoryRows.MakeAWish, 90, At(2, Play), At(4, () => Story.Time = 4.5), At(30, () => Find<Story3AnswerPanel>().btn1!.Click()), At(32, () => Story.Time = 7.5)), "story3-play");
        Assert.True(question.Width > 0 && play.Width > 0);
    }

    [WindowFact]
    public void The_question_at_its_question_and_with_the_ring_to_take()
    {
        var question = Screenshots.Take(Setup(StoryRows.TheQuestion, 45, At(2, Play), At(5, () => Story.Time = 7.9)), "story4-question");
        var play = Screenshots.Take(Setup(StoryRows.TheQuestion, 80, At(2, Play), At(5, () => Story.Time = 7.9), At(30, () => Find<Story4AnswerPanel>().button1!.Click()), At(32, () => Story.Time = 23.2)), "story4-play");
        Assert.True(question.Width > 0 && play.Width > 0);
    }

    [WindowFact]
    public void Yes_or_no_at_its_question_and_with_the_ring_held_out()
    {
        var question = Screenshots.Take(Setup(StoryRows.YesOrNo, 45, At(2, Play), At(5, () => Story.Time = 7.9)), "story5-question");
        var play = Screenshots.Take(Setup(StoryRows.YesOrNo, 80, At(2, Play), At(5, () => Story.Time = 7.9), At(30, () => Find<Story5AnswerPanel>().button2!.Click()), At(32, () => Story.Time = 19.9)), "story5-play");
        Assert.True(question.Width > 0 && play.Width > 0);
    }
}
