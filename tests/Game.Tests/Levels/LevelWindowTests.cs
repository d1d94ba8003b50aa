using Handful.Engine.Core;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.Affection;
using Handful.Game.Scenes.Feeding;
using Handful.Game.Scenes.Story;
using Handful.Game.Scenes.WaterCleaning;
using Handful.Game.Tests.Kit;

namespace Handful.Game.Tests.Levels;

/// <summary>
/// Plays every row that names moments in one window, each by its winning play-through, and
/// pictures each moment the frame it comes. The pictures are taken once, on the first test that asks.
/// </summary>
public sealed class LevelMomentShots : IDisposable
{
    /// <summary>How long a row may take to reach all its moments before the window goes on to the next.</summary>
    public const double RowSeconds = 30;

    /// <summary>A last turn whose moment cannot come, so the tests can see a missed moment reported rather than pictured.</summary>
    public const string Never = "level-never";

    private readonly TempFolder dir = new();
    private readonly Lazy<IReadOnlyDictionary<string, MomentShot>> shots;

    public LevelMomentShots() => shots = new(Take);

    public static IEnumerable<SceneRow> Rows => SceneRowTable.Game.Rows.Where(r => r.Moments.Count > 0);

    public static string NameOf(int scene, string moment) => $"level-{scene}-{moment}";

    public MomentShot Missed => shots.Value[Never];

    public MomentShot this[int scene, string moment] => shots.Value[NameOf(scene, moment)];

    private IReadOnlyDictionary<string, MomentShot> Take()
    {
        var rows = Rows.ToList();
        var game = GameSetup.Create(new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, DevMode = true, ScreenWidth = 540, ScreenHeight = 960 }, rows[0].BuildIndex);
        var setup = new Engine.Hosting.HostSetup
        {
            Options = game.Options,
            StartScene = game.StartScene,
            Install = ctx =>
            {
                game.Install(ctx);
                var player = Autoplayer.Attach(ctx);
                player.SingleLevel = true;
            },
        };
        var turns = rows.Select(r => new WindowTurn(r.BuildIndex, r.Moments.Select(m => new WindowMoment(NameOf(r.BuildIndex, m.Name), m.Reached)).ToList(), RowSeconds)).ToList();
        turns.Add(new WindowTurn(rows[0].BuildIndex, new[] { new WindowMoment(Never, _ => false) }, 1));
        return Screenshots.TakeMoments(setup, turns);
    }

    public void Dispose() => dir.Dispose();
}

/// <summary>The built levels as a player sees them, each caught at the moments its row names.</summary>
[Collection("Window")]
public sealed class LevelWindowTests : IClassFixture<LevelMomentShots>
{
    private readonly LevelMomentShots shots;

    public LevelWindowTests(LevelMomentShots shots) => this.shots = shots;

    public static TheoryData<int, string> Moments()
    {
        var data = new TheoryData<int, string>();
        foreach (var row in LevelMomentShots.Rows)
        {
            foreach (var moment in row.Moments)
            {
                data.Add(row.BuildIndex, moment.Name);
            }
        }

        return data;
    }

    /// <summary>What a moment's picture must show beyond the player's figure, where the scene has more to see.</summary>
    private static readonly Dictionary<(int Scene, string Moment), Action<Shot>> AlsoShows = new()
    {
        [(AffectionRows.CatchTheHeart, "mid-drag")] = AssertHeartShows,

        // The sausage on the fork is big enough to be seen and aimed with.
        [(FeedingRows.SausageForHim, "mid-drag")] = shot => Assert.True(CountNear(shot, SausageScene.SausageColor, 40) > 60, "the sausage hardly shows"),

        // The rail is in view from stop to stop, and the glass and the jug on it.
        [(WaterCleaningRows.FillTheSlidingGlass, "pouring")] = shot => Assert.True(CountNear(shot, GlassScene.DropColor, 40) > 25, "the jug and its drops hardly show"),

        // The candle's stripes and the flame at it stand out in the picture.
        [(StoryRows.MakeAWish, MakeAWishScene.CandleLitMoment)] = shot =>
        {
            Assert.True(CountNear(shot, MakeAWishScene.StripeColor, 40) > 80, "the candle hardly shows");
            Assert.True(CountNear(shot, Prefabs.Kit.Tableware.Flame, 45) > 15, "no flame at the candle");
        },
    };

    [Fact]
    public void Each_further_picture_check_names_a_moment_a_row_has()
    {
        // A renamed moment would otherwise drop its check without a word.
        var moments = LevelMomentShots.Rows.SelectMany(r => r.Moments.Select(m => (r.BuildIndex, m.Name))).ToHashSet();
        Assert.All(AlsoShows.Keys, key => Assert.Contains(key, moments));
    }

    [Theory(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    [MemberData(nameof(Moments))]
    public void A_row_s_moment_comes_and_shows_the_player_where_the_scene_frames_him(int scene, string moment)
    {
        var shot = shots[scene, moment];
        Assert.True(shot.Came, $"scene {scene} never reached \"{moment}\" within {LevelMomentShots.RowSeconds} s (see {LevelMomentShots.NameOf(scene, moment)}.missed.png)");
        var picture = shot.Picture!;
        AssertWarmFigure(picture, SceneRowTable.Game.Row(scene)!.Moments.Single(m => m.Name == moment).FigureAt);
        if (AlsoShows.TryGetValue((scene, moment), out var more))
        {
            more(picture);
        }
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void A_moment_that_never_comes_is_reported_and_not_pictured()
    {
        var missed = shots.Missed;
        Assert.False(missed.Came);
        Assert.Null(missed.Picture);
        Assert.True(File.Exists(Path.Combine(Screenshots.Folder, LevelMomentShots.Never + ".missed.png")), "the screen as the wait ran out is kept to look at");
    }

    /// <summary>The player's shirt is drawn where the player stands, not the bare backdrop.</summary>
    private static void AssertWarmFigure(Shot shot, System.Numerics.Vector2 at)
    {
        var middle = shot.Mean((int)(shot.Width * at.X), (int)(shot.Height * at.Y), 6);
        var corner = shot.Mean(10, 10, 4);
        Assert.True(Math.Abs(Shot.Luminance(middle) - Shot.Luminance(corner)) > 10 || Math.Abs(middle.B - corner.B) > 20, $"middle {middle} corner {corner}");
    }

    /// <summary>How many pixels, one in two each way, are within <paramref name="tolerance"/> of a colour on every channel.</summary>
    private static int CountNear(Shot shot, Color color, int tolerance)
    {
        int count = 0;
        for (int y = 0; y < shot.Height; y += 2)
        {
            for (int x = 0; x < shot.Width; x += 2)
            {
                var c = shot[x, y];
                if (Math.Abs(c.R - color.RByte) < tolerance && Math.Abs(c.G - color.GByte) < tolerance && Math.Abs(c.B - color.BByte) < tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static void AssertHeartShows(Shot shot)
    {
        // Samples one pixel in sixteen, which is 135 by 240 points in a 540 by 960 shot.
        int pinkish = 0;
        for (int y = 0; y < shot.Height; y += 4)
        {
            for (int x = 0; x < shot.Width; x += 4)
            {
                var c = shot[x, y];
                if (c.R > 200 && c.G < 120 && c.B > 80 && c.B < 170)
                {
                    pinkish++;
                }
            }
        }

        Assert.True(pinkish > 20, $"heart pixels {pinkish}");
    }
}
