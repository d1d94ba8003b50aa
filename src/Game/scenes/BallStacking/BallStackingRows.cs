/*
 * Yields one row for each ball or stacking scene, tying an id to its start tip, settings, scene
 * builder and scripted play-throughs. Rows passes on the ball games from BallGames and then adds
 * the stacking scenes. Variants of a scene share its builder and plays and differ by a `with` copy
 * of the settings. Every row also lists two moments, the start panel and one from the middle of
 * the action, whose conditions read the handles of the running scene through SceneHandles.
 */
using System.Numerics;
using Handful.Game.Core;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The ball and stacking scenes: balls into hoops, baskets and holes, and things stacked without a fall.</summary>
public sealed class BallStackingRows : SceneFamily
{
    // Ball games.
    public const int DunkIt = 6;
    public const int CatchTheCup = 13;
    public const int ShootAHoop = 18;
    public const int SinkThePutt = 29;
    public const int Touchdown = 48;
    /// <summary>
    /// FreeThrow and MovingHoop run the same builder and play as ShootAHoop; only their settings
    /// set them apart.
    /// </summary>
    public const int FreeThrow = 117;
    public const int GolfCourse = 118;
    public const int LongPass = 119;
    public const int MovingHoop = 140;

    // Stacking.
    public const int TopTheTower = 76;
    public const int FillTheGap = 97;
    public const int EggToss = 102;
    public const int TallTower = 149;

    /// <summary>Where the player's shirt is drawn: right of the middle, the props beside him.</summary>
    public static readonly Vector2 FigureAt = new(0.62f, 0.52f);

    /// <summary>
    /// An iterator, so rows and settings are made as the caller enumerates, and made anew on each
    /// enumeration.
    /// </summary>
    public override IEnumerable<SceneRow> Rows()
    {
        foreach (var row in BallGames())
        {
            yield return row;
        }

        // Stacking: a cherry on a cup tower, a piece in a pile's gap, an egg tossed into a basket.
        var tower = new TowerSettings();
        yield return SceneRow.Of(TopTheTower, new SceneStart { Tip = "TOP THE TOWER" }, tower, TowerScene.Build, TowerPlay.Win, TowerPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), OverTheTower() },
        };
        yield return SceneRow.Of(FillTheGap, new SceneStart { Tip = "FILL THE GAP" }, new GapSettings(), GapScene.Build, GapPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), Shattering() },
        };
        // Its moment needs the egg released, more than 0.25 above BasketFloor and at an X below
        // ZoneEdge, so an egg still in the hand doesn't count.
        yield return SceneRow.Of(EggToss, new SceneStart { Tip = "TOSS THE EGG IN" }, new EggTossSettings(), EggTossScene.Build, EggTossPlay.Win, EggTossPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), EggInFlight() },
        };
        // `with` copies the record, so these changes leave the TopTheTower row's settings as they
        // were.
        yield return SceneRow.Of(TallTower, new SceneStart { Tip = "TOP THE TOWER" }, tower with { Rows = 4, FillsProgress = true, CherrySettlesFirst = false }, TowerScene.Build, TowerPlay.Win, TowerPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), OverTheTower() },
        };
    }

    private static IEnumerable<SceneRow> BallGames()
    {
        // Dunking turns CanThrow off in the built scene, so this row needs the play that carries
        // the ball and a moment that asks for a held ball; ShotInFlight waits for a thrown one.
        yield return SceneRow.Of(DunkIt, new SceneStart { Tip = "DUNK IT" }, BasketballSettings.Dunking, BasketballScene.Build, BasketballPlay.Dunk) with
        {
            Moments = new[] { StartPanelMoment.Create(new Vector2(0.62f, 0.55f)), BallMoments.OverTheRim() with { FigureAt = new Vector2(0.62f, 0.55f) } },
        };
        yield return SceneRow.Of(CatchTheCup, new SceneStart { Tip = "CATCH THE CUP" }, new CupCatchSettings(), CupCatchScene.Build, CupCatchPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(new Vector2(0.75f, 0.55f)), BallMoments.CupFalling() with { FigureAt = new Vector2(0.75f, 0.55f) } },
        };

        // The base for the three throwing rows: rim at Z -2.6, hung on the wall, seen from behind
        // the player.
        var hoop = new BasketballSettings();
        var court = new Vector2(0.3f, 0.72f);
        yield return SceneRow.Of(ShootAHoop, new SceneStart { Tip = "SHOOT A HOOP" }, hoop, BasketballScene.Build, BasketballPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(court), BallMoments.ShotInFlight() with { FigureAt = court } },
        };
        // The rim goes from Z -2.6 to -3.9, 1.3 farther off at the same height. Setting ThrowLineZ
        // gets the line painted, which happens only while the camera's Z is greater than LookAt's,
        // here 5.0 against -1.6.
        yield return SceneRow.Of(FreeThrow, new SceneStart { Tip = "SHOOT A HOOP" }, hoop with { RimAt = new Vector3(-0.3f, 2.1f, -3.9f), ThrowLineZ = -0.42f, LookAt = new Vector3(-0.3f, 1.95f, -1.6f) }, BasketballScene.Build, BasketballPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(court), BallMoments.ShotInFlight() with { FigureAt = court } },
        };
        // Its lap: from the middle up to the left, across to the right, and back down to the middle.
        var lap = new[] { new Vector3(0.45f, 0.2f, 0f), new Vector3(-0.45f, 0.2f, 0f), Vector3.Zero };
        // Path points are offsets from RimAt, and the builder puts the start in front of them, so
        // the closing zero is what brings the lap home. Its legs are about 0.49, 0.9 and 0.49, or
        // 1.88 in 4 seconds: roughly 0.47 a second.
        yield return SceneRow.Of(MovingHoop, new SceneStart { Tip = "SHOOT A HOOP" }, hoop with { Path = lap, LapSeconds = 4f, HelpAim = false }, BasketballScene.Build, BasketballPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(court), BallMoments.ShotInFlight() with { FigureAt = court } },
        };

        var green = new GolfSettings();
        var golfer = new Vector2(0.4f, 0.75f);
        yield return SceneRow.Of(SinkThePutt, new SceneStart { Tip = "SINK THE PUTT", Markers = SceneMarkers.GooglePlayInfoe }, green, GolfScene.Build, GolfPlay.Win, GolfPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(golfer), BallMoments.PuttRolling() with { FigureAt = golfer } },
        };
        // PuttRolling asks for more than 0.45 from the tee and a speed above 0.3, so a HoleFromTee
        // much shorter than this 1.55 would leave little room to catch it.
        yield return SceneRow.Of(GolfCourse, new SceneStart { Tip = "SINK THE PUTT" }, green with { GreenLength = 2.5f, HoleFromTee = 1.55f, Bunker = true, CameraPosition = new Vector3(-0.75f, 8.9f, 1.9f), LookAt = new Vector3(-0.36f, 0.6f, -1.7f) }, GolfScene.Build, GolfPlay.Win, GolfPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(golfer), BallMoments.PuttRolling() with { FigureAt = golfer } },
        };

        var field = new FootballSettings();
        var passer = new Vector2(0.25f, 0.72f);
        yield return SceneRow.Of(Touchdown, new SceneStart { Tip = "THROW A TOUCHDOWN" }, field, FootballScene.Build, FootballPlay.Win, FootballPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(passer), BallMoments.PassInFlight() with { FigureAt = passer } },
        };
        yield return SceneRow.Of(LongPass, new SceneStart { Tip = "THROW A TOUCHDOWN" }, field with { PostsAt = new Vector3(-0.3f, 0f, -6.2f), PostGap = 0.9f, MissBehindDefence = false, MissBesidePosts = true }, FootballScene.Build, FootballPlay.Win, FootballPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(passer), BallMoments.PassInFlight() with { FigureAt = passer } },
        };
    }

    /// <summary>
    /// True once the first cube's renderer is disabled while the gap is not yet won. A missing
    /// renderer fails the pattern and gives false, but Cubes must hold at least one entry.
    /// </summary>
    private static SceneMoment Shattering() => new("shattering", _ => SceneHandles.Find<GapHandles>() is { } h && !h.Gap.isWin
        && h.Wall.Cubes[0].GetComponent<Engine.Rendering.MeshRenderer>() is { Enabled: false })
    { FigureAt = FigureAt };

    /// <summary>Over the red zone, beyond where the hand can be, and still high over the table.</summary>
    private static SceneMoment EggInFlight() => new("egg in flight", _ => SceneHandles.Find<EggTossHandles>() is { Egg.isReleased: true } h
        && h.Egg.Transform.Position.Y > h.BasketFloor.Y + 0.25f && h.Egg.Transform.Position.X < h.ZoneEdge)
    { FigureAt = FigureAt };

    /// <summary>
    /// Compares X and height only: with the summit at X 0.30, a cherry at 0.34 counts and one at
    /// 0.36 doesn't.
    /// </summary>
    private static SceneMoment OverTheTower() => new("over the tower", _ => SceneHandles.Find<TowerHandles>() is { } h
        && MathF.Abs(h.Cherry.Position.X - h.Summit.X) < 0.05f && h.Cherry.Position.Y > h.Summit.Y)
    { FigureAt = FigureAt };
}
