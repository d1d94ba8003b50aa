using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Motion;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.Story;
using Handful.Game.Services;
using Handful.Game.Tests.Kit;

namespace Handful.Game.Tests.Story;

/// <summary>
/// Each story scene as a player sees it, at its question and in its play segment, all played in
/// one window: a turn for each scene runs its steps (the tap to play, the answer, jumps along the
/// sequence) and pictures each moment the frame it comes.
/// </summary>
public sealed class StoryMomentShots : IDisposable
{
    public const double TurnSeconds = 30;

    /// <summary>Runs a scene's steps at given frames, and notes when the question has been answered.</summary>
    private sealed class Steps : Component
    {
        public List<(int Frame, Action Act)> steps = new();
        public bool answered;
        private int frame;

        protected override void OnUpdate()
        {
            // Counting up before comparing makes the first update frame 1, so a step given frame 0
            // would never run. Steps on the same frame run in list order.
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

    /// <summary>A moment of a turn; <paramref name="Card"/> when its picture shows the question card.</summary>
    public sealed record Moment(string Shot, Func<bool> Came, bool Card = false);

    private sealed record Turn(int Scene, (int Frame, Action Act)[] Steps, Moment[] Moments);

    private static T Find<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)!;

    private static Director Sequence => World.Find("StoryTimeline")!.GetComponent<Director>()!;

    private static (int, Action) At(int frame, Action act) => (frame, act);

    private static void Play() => UIController.INSTANCE!.InitGameUI();

    private static Action Answer(Func<Engine.UI.Button?> button) => () =>
    {
        button()!.Click();
        Find<Steps>().answered = true;
    };

    /// <summary>The question card of a kind is up.</summary>
    private static Func<bool> CardShowing<T>() where T : Component => () => World.FindObjectOfType<T>(includeInactive: true) is { GameObject.ActiveInHierarchy: true };

    /// <summary>After the answer, the sequence has given the hand back: it moves, and its tip shows.</summary>
    private static bool HandFree() =>
        World.FindObjectOfType<Steps>() is { answered: true }
        && World.FindObjectOfType<MoveIK>() is { CanMove: true }
        && UIController.INSTANCE?.TipText is { ActiveSelf: true };

    /// <summary>The glass is full, the bottle gone, and the fork has been brought back in front of her.</summary>
    private static bool ForkBroughtBack() =>
        World.Find(GameNames.Fork) is { ActiveInHierarchy: true } fork
        && fork.Transform.Parent is { } grip
        && !Tweens.IsTweening(grip);

    private static readonly Turn[] Turns =
    {
        new(StoryRows.DinnerTalk,
            new[] { At(2, Play), At(4, () => Sequence.Time = 2.5), At(30, Answer(() => Find<AnswerPanel>().button1)), At(32, () => World.Find("SweetReply")!.GetComponent<Director>()!.Time = 5.4) },
            new[] { new Moment("story1-question", CardShowing<AnswerPanel>(), Card: true), new Moment("story1-play", HandFree) }),
        new(StoryRows.AGlassOfWine,
            new[] { At(2, Play), At(4, () => Sequence.Time = GlassOfWineScene.QuestionAt - 0.1), At(30, Answer(() => Find<Story2AnswerPanel>().btn1)), At(32, () => Sequence.Time = GlassOfWineScene.HandFree - 0.2), At(50, () => Find<WineTrigger>().winCount = 6) },
            new[] { new Moment("story2-question", CardShowing<Story2AnswerPanel>(), Card: true), new Moment("story2-play", HandFree), new Moment("story2-feed", ForkBroughtBack) }),
        new(StoryRows.MakeAWish,
            new[] { At(2, Play), At(4, () => Sequence.Time = 4.5), At(30, Answer(() => Find<Story3AnswerPanel>().btn1)), At(32, () => Sequence.Time = 7.5) },
            new[] { new Moment("story3-question", CardShowing<Story3AnswerPanel>(), Card: true), new Moment("story3-play", HandFree) }),
        new(StoryRows.TheQuestion,
            new[] { At(2, Play), At(5, () => Sequence.Time = 7.9), At(30, Answer(() => Find<Story4AnswerPanel>().button1)), At(32, () => Sequence.Time = 23.2) },
            new[] { new Moment("story4-question", CardShowing<Story4AnswerPanel>(), Card: true), new Moment("story4-play", HandFree) }),
        new(StoryRows.YesOrNo,
            new[] { At(2, Play), At(5, () => Sequence.Time = 7.9), At(30, Answer(() => Find<Story5AnswerPanel>().button2)), At(32, () => Sequence.Time = 19.9) },
            new[] { new Moment("story5-question", CardShowing<Story5AnswerPanel>(), Card: true), new Moment("story5-play", HandFree) }),
    };

    public static IEnumerable<Moment> Moments => Turns.SelectMany(t => t.Moments);

    private readonly TempFolder dir = new();
    private readonly Lazy<IReadOnlyDictionary<string, MomentShot>> shots;

    public StoryMomentShots() => shots = new(Take);

    public MomentShot this[string shot] => shots.Value[shot];

    private IReadOnlyDictionary<string, MomentShot> Take()
    {
        var setup = new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 },
            StartScene = Turns[0].Scene,
            Install = ctx =>
            {
                ScriptedGameServices.Install(ctx);
                GameAudio.Register(ctx);
                var list = new BuildList();
                foreach (var turn in Turns)
                {
                    list.Add(turn.Scene, "story", b =>
                    {
                        GameBuildList.Build(b, SceneRowTable.Game.Row(turn.Scene)!);
                        b.Object("Steps").AddComponent<Steps>().steps = turn.Steps.ToList();
                    });
                }

                ctx.Scenes.BuildList = list;
            },
        };
        var turns = Turns.Select(t => new WindowTurn(t.Scene, t.Moments.Select(m => new WindowMoment(m.Shot, _ => m.Came())).ToList(), TurnSeconds)).ToList();
        return Screenshots.TakeMoments(setup, turns);
    }

    public void Dispose() => dir.Dispose();
}

[Collection("Window")]
public sealed class StoryWindowTests : IClassFixture<StoryMomentShots>
{
    private readonly StoryMomentShots shots;

    public StoryWindowTests(StoryMomentShots shots) => this.shots = shots;

    public static TheoryData<string, bool> Shots()
    {
        var data = new TheoryData<string, bool>();
        foreach (var moment in StoryMomentShots.Moments)
        {
            data.Add(moment.Shot, moment.Card);
        }

        return data;
    }

    [Theory(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    [MemberData(nameof(Shots))]
    public void A_story_moment_comes_and_is_pictured(string shot, bool card)
    {
        var taken = shots[shot];
        Assert.True(taken.Came, $"{shot}: its moment never came within {StoryMomentShots.TurnSeconds} s (see {shot}.missed.png)");
        var picture = taken.Picture!;
        Assert.True(picture.Width > 0);
        if (card)
        {
            AssertAnswerCard(picture);
        }
    }

    /// <summary>The question card's two answer buttons are drawn one above the other across the lower middle of the view.</summary>
    private static void AssertAnswerCard(Shot shot)
    {
        int yes = Count(shot, 0.55f, 0.68f, Prefabs.Palette.Mint);
        int no = Count(shot, 0.68f, 0.80f, Prefabs.Palette.Coral);
        // Each button is most of the card's width and about an eighth of its band's height.
        int least = shot.Width * shot.Height / 40;
        Assert.True(yes > least && no > least, $"answer buttons: {yes} mint and {no} coral pixels, want over {least} each");
    }

    /// <summary>Pixels of a horizontal band (shares of the height) within a few steps of a colour.</summary>
    private static int Count(Shot shot, float top, float bottom, Engine.Core.Color color, int tolerance = 16)
    {
        int r = (int)(color.R * 255), g = (int)(color.G * 255), b = (int)(color.B * 255), n = 0;
        for (int y = (int)(top * shot.Height); y < (int)(bottom * shot.Height); y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                var c = shot[x, y];
                if (Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance)
                {
                    n++;
                }
            }
        }

        return n;
    }
}
