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
            ctx.SetService<IPublisherSdk>(new ScriptedPublisherSdk());
            ctx.SetService<IAdNetwork>(new ScriptedAdNetwork());
            ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
            GameLayers.Name(ctx.Layers);
            GameAudio.Register(ctx);
            ctx.Scenes.BuildList = new BuildList().Add(0, "story", b =>
            {
                StoryScenes.Builder(index)!(b);
                b.Object("Steps").AddComponent<Steps>().steps = steps.ToList();
            });
        },
    };

    private static void Play() => UIController.INSTANCE!.InitGameUI();

    private static T Find<T>() where T : class => World.FindObjectOfType<T>()!;

    [WindowFact]
    public void Dinner_talk_at_its_question_and_with_the_phone_to_answer()
    {
        var line = Screenshots.Take(Setup(DinnerTalkScene.BuildIndex, 60, (2, Play)), "story1-line");
        var question = Screenshots.Take(Setup(DinnerTalkScene.BuildIndex, 200, (2, Play)), "story1-question");
        var play = Screenshots.Take(Setup(DinnerTalkScene.BuildIndex, 260, (2, Play), (180, () => Find<AnswerPanel>().button1!.Click()), (200, () => World.Find("SweetReply")!.GetComponent<Engine.Motion.Director>()!.Time = 5.4)), "story1-play");
        Assert.True(line.Width > 0 && question.Width > 0 && play.Width > 0);
    }

    [WindowFact]
    public void The_question_at_its_question_and_with_the_ring_to_take()
    {
        var question = Screenshots.Take(Setup(TheQuestionScene.BuildIndex, 160, (2, Play)), "story4-question");
        var play = Screenshots.Take(Setup(TheQuestionScene.BuildIndex, 230, (2, Play), (150, () => Find<Story4AnswerPanel>().button1!.Click()), (152, () => Find<SignTest>().playableDirector!.Time = 23)), "story4-play");
        Assert.True(question.Width > 0 && play.Width > 0);
    }

    [WindowFact]
    public void Yes_or_no_at_its_question_and_with_the_ring_held_out()
    {
        var question = Screenshots.Take(Setup(YesOrNoScene.BuildIndex, 2 + 6 * 60, (2, Play)), "story5-question");
        var play = Screenshots.Take(Setup(YesOrNoScene.BuildIndex, 400, (2, Play), (340, () => Find<Story5AnswerPanel>().button2!.Click()), (342, () => Find<Story5SignalReciver>().playableDirector!.Time = 19.5)), "story5-play");
        Assert.True(question.Width > 0 && play.Width > 0);
    }
}
