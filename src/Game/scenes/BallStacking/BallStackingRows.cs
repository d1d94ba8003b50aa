using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The ball and stacking scenes: balls into hoops, baskets and holes, and things stacked without a fall.</summary>
public sealed class BallStackingRows : SceneFamily
{
    public const int TopTheTower = 76;
    public const int FillTheGap = 97;
    public const int EggToss = 102;
    public const int TallTower = 149;

    /// <summary>Where the player's shirt is drawn: right of the middle, the props beside him.</summary>
    public static readonly Vector2 FigureAt = new(0.62f, 0.52f);

    public override IEnumerable<SceneRow> Rows()
    {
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
        yield return SceneRow.Of(EggToss, new SceneStart { Tip = "TOSS THE EGG IN" }, new EggTossSettings(), EggTossScene.Build, EggTossPlay.Win, EggTossPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), EggInFlight() },
        };
        yield return SceneRow.Of(TallTower, new SceneStart { Tip = "TOP THE TOWER" }, tower with { Rows = 4, FillsProgress = true, CherrySettlesFirst = false }, TowerScene.Build, TowerPlay.Win, TowerPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(FigureAt), OverTheTower() },
        };
    }

    private static SceneMoment Shattering() => new("shattering", _ => SceneHandles.Find<GapHandles>() is { } h && !h.Gap.isWin
        && h.Wall.Cubes[0].GetComponent<Engine.Rendering.MeshRenderer>() is { Enabled: false })
    { FigureAt = FigureAt };

    /// <summary>Over the red zone, beyond where the hand can be, and still high over the table.</summary>
    private static SceneMoment EggInFlight() => new("egg in flight", _ => SceneHandles.Find<EggTossHandles>() is { Egg.isReleased: true } h
        && h.Egg.Transform.Position.Y > h.BasketFloor.Y + 0.25f && h.Egg.Transform.Position.X < h.ZoneEdge)
    { FigureAt = FigureAt };

    private static SceneMoment OverTheTower() => new("over the tower", _ => SceneHandles.Find<TowerHandles>() is { } h
        && MathF.Abs(h.Cherry.Position.X - h.Summit.X) < 0.05f && h.Cherry.Position.Y > h.Summit.Y)
    { FigureAt = FigureAt };
}
