using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Services;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Scenes.Affection;
using Handful.Game.Scenes.Feeding;
using Handful.Game.Scenes.WaterCleaning;

namespace Handful.Game.Tests.Levels;

/// <summary>
/// A scene's settings record really drives the scene its builder makes: a fixture row puts the
/// game's builder with changed settings in the game row's place, and the game's own play-through
/// plays it through the pointer.
/// </summary>
public sealed class LevelSettingsTests
{
    /// <summary>A family holding one fixture row, so the build list is made from it as the game's is.</summary>
    private sealed class FixtureFamily : SceneFamily
    {
        private readonly SceneRow row;

        public FixtureFamily(SceneRow row) => this.row = row;

        public override IEnumerable<SceneRow> Rows()
        {
            yield return row;
        }
    }

    /// <summary>The fixture row's scene alone in the headless host, played by the game's play-through for its index.</summary>
    private sealed class FixtureRun : IDisposable
    {
        private readonly TempFolder dir = new("level-settings");

        public FixtureRun(SceneRow row, PlayGoal goal)
        {
            var setup = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, row.BuildIndex);
            Host = new HeadlessHost(new HostSetup
            {
                Options = setup.Options,
                StartScene = row.BuildIndex,
                Install = ctx =>
                {
                    ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
                    setup.Install(ctx);
                    ctx.Scenes.BuildList = GameBuildList.Create(SceneRowTable.From(new SceneFamily[] { new FixtureFamily(row) }));
                },
            });
            Player = Autoplayer.Attach(Host.Context);
            Player.Goal = goal;
            Player.SingleLevel = true;
        }

        public HeadlessHost Host { get; }

        public Autoplayer Player { get; }

        public bool Won => LevelRun.Showing(UIController.INSTANCE?.CompletePage);

        public bool Lost => LevelRun.Showing(UIController.INSTANCE?.DefeatPage);

        public bool PlayToEnd(double seconds) => Host.RunUntil(() => Won || Lost, (int)(seconds * 60));

        public void Dispose()
        {
            Host.Dispose();
            dir.Dispose();
        }
    }

    /// <summary>A changed setting, the play that meets it, and what the scene does differently for it.</summary>
    private sealed record Case(SceneRow Row, PlayGoal Goal, Action<FixtureRun> Check);

    private static SceneRow GameRow(int index) => SceneRowTable.Game.Row(index) ?? throw new InvalidOperationException("scene " + index + " is not built");

    private static readonly Vector3 HeartMoved = new HeartSettings().HeartAt + new Vector3(0.3f, 0.05f, 0f);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // Bursts pour one to three drops at a time, so even a late burst onto two drops wins below six.
        ["a glass of three drops is full before six have landed"] = new(
            SceneRow.Of(WaterCleaningRows.FillTheSlidingGlass, GameRow(WaterCleaningRows.FillTheSlidingGlass).Start, new GlassSettings() with { MaxWinCount = 3 }, GlassScene.Build, GlassPlay.Win),
            PlayGoal.Win,
            run =>
            {
                Assert.True(run.PlayToEnd(40), "the glass never filled: " + string.Join("; ", run.Player.Failures));
                Assert.True(run.Won);
                Assert.InRange(SceneHandles.Find<GlassHandles>()!.Glass.winCount, 3, 5);
            }),

        ["a sausage stuck fast on the fork cannot be shaken off, and the losing play says so"] = new(
            SceneRow.Of(FeedingRows.SausageForHim, GameRow(FeedingRows.SausageForHim).Start, new SausageSettings() with { ForkHold = float.PositiveInfinity }, SausageScene.Build, SausagePlay.Win, SausagePlay.Lose),
            PlayGoal.Lose,
            run =>
            {
                Assert.False(run.PlayToEnd(12), "the level ended");
                Assert.True(SceneHandles.Find<SausageHandles>()!.OnTheFork);
                Assert.Contains(run.Player.Failures, f => f.Contains("\"shake the sausage off the fork\"", StringComparison.Ordinal));
            }),

        ["a heart moved aside is caught where it now floats"] = new(
            SceneRow.Of(AffectionRows.CatchTheHeart, GameRow(AffectionRows.CatchTheHeart).Start, new HeartSettings() with { HeartAt = HeartMoved }, HeartScene.Build, HeartPlay.Win),
            PlayGoal.Win,
            run =>
            {
                Assert.True(run.PlayToEnd(10), "the heart was never caught: " + string.Join("; ", run.Player.Failures));
                Assert.True(run.Won);

                // Caught, the body stops in the air where the touch found it.
                var body = SceneHandles.Find<HeartHandles>()!.Body;
                Assert.True(body.IsKinematic);
                Assert.True(Vector3.Distance(body.Transform.Position, HeartMoved) < 0.1f, $"heart at {body.Transform.Position}, set at {HeartMoved}");
            }),
    };

    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_changed_setting_changes_the_scene(string name)
    {
        var c = Cases[name];
        using var run = new FixtureRun(c.Row, c.Goal);
        c.Check(run);
    }
}
