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
    public const int FreeThrow = 117;
    public const int GolfCourse = 118;
    public const int LongPass = 119;
    public const int MovingHoop = 140;

    public override IEnumerable<SceneRow> Rows()
    {
        foreach (var row in BallGames())
        {
            yield return row;
        }
    }

    private static IEnumerable<SceneRow> BallGames()
    {
        yield return SceneRow.Of(DunkIt, new SceneStart { Tip = "DUNK IT" }, BasketballSettings.Dunking, BasketballScene.Build, BasketballPlay.Dunk) with
        {
            Moments = new[] { StartPanelMoment.Create(), BallMoments.OverTheRim() with { FigureAt = new Vector2(0.62f, 0.55f) } },
        };
        yield return SceneRow.Of(CatchTheCup, new SceneStart { Tip = "CATCH THE CUP" }, new CupCatchSettings(), CupCatchScene.Build, CupCatchPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(), BallMoments.CupFalling() with { FigureAt = new Vector2(0.75f, 0.55f) } },
        };

        var hoop = new BasketballSettings();
        var court = new Vector2(0.3f, 0.72f);
        yield return SceneRow.Of(ShootAHoop, new SceneStart { Tip = "SHOOT A HOOP" }, hoop, BasketballScene.Build, BasketballPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create() with { FigureAt = court }, BallMoments.ShotInFlight() with { FigureAt = court } },
        };
        yield return SceneRow.Of(FreeThrow, new SceneStart { Tip = "SHOOT A HOOP" }, hoop with { RimAt = new Vector3(-0.3f, 2.1f, -3.9f), ThrowLineZ = -0.42f, LookAt = new Vector3(-0.3f, 1.95f, -1.6f) }, BasketballScene.Build, BasketballPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create() with { FigureAt = court }, BallMoments.ShotInFlight() with { FigureAt = court } },
        };
        // Its lap: from the middle up to the left, across to the right, and back down to the middle.
        var lap = new[] { new Vector3(0.45f, 0.2f, 0f), new Vector3(-0.45f, 0.2f, 0f), Vector3.Zero };
        yield return SceneRow.Of(MovingHoop, new SceneStart { Tip = "SHOOT A HOOP" }, hoop with { Path = lap, LapSeconds = 4f, HelpAim = false }, BasketballScene.Build, BasketballPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create() with { FigureAt = court }, BallMoments.ShotInFlight() with { FigureAt = court } },
        };

        var green = new GolfSettings();
        var golfer = new Vector2(0.4f, 0.75f);
        yield return SceneRow.Of(SinkThePutt, new SceneStart { Tip = "SINK THE PUTT", Markers = SceneMarkers.GooglePlayInfoe }, green, GolfScene.Build, GolfPlay.Win, GolfPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create() with { FigureAt = golfer }, BallMoments.PuttRolling() with { FigureAt = golfer } },
        };
        yield return SceneRow.Of(GolfCourse, new SceneStart { Tip = "SINK THE PUTT" }, green with { GreenLength = 2.5f, HoleFromTee = 1.55f, Bunker = true, CameraPosition = new Vector3(-0.28f, 8.9f, 1.9f), LookAt = new Vector3(-0.28f, 0.6f, -1.7f) }, GolfScene.Build, GolfPlay.Win, GolfPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create() with { FigureAt = golfer }, BallMoments.PuttRolling() with { FigureAt = golfer } },
        };

        var field = new FootballSettings();
        var passer = new Vector2(0.25f, 0.72f);
        yield return SceneRow.Of(Touchdown, new SceneStart { Tip = "THROW A TOUCHDOWN" }, field, FootballScene.Build, FootballPlay.Win, FootballPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create() with { FigureAt = passer }, BallMoments.PassInFlight() with { FigureAt = passer } },
        };
        yield return SceneRow.Of(LongPass, new SceneStart { Tip = "THROW A TOUCHDOWN" }, field with { PostsAt = new Vector3(-0.3f, 0f, -6.2f), PostGap = 0.9f, MissBehindDefence = false, MissBesidePosts = true }, FootballScene.Build, FootballPlay.Win, FootballPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create() with { FigureAt = passer }, BallMoments.PassInFlight() with { FigureAt = passer } },
        };
    }
}
