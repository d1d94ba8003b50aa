using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>The ball and stacking scenes: balls into hoops, baskets and holes, and things stacked without a fall.</summary>
public sealed class BallStackingRows : SceneFamily
{
    public const int TopTheTower = 76;
    public const int TallTower = 149;

    public override IEnumerable<SceneRow> Rows()
    {
        // Stacking: a cherry on a cup tower, a piece in a pile's gap, an egg tossed into a basket.
        var tower = new TowerSettings();
        yield return SceneRow.Of(TopTheTower, new SceneStart { Tip = "TOP THE TOWER" }, tower, TowerScene.Build, TowerPlay.Win, TowerPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(), OverTheTower() },
        };
        yield return SceneRow.Of(TallTower, new SceneStart { Tip = "TOP THE TOWER" }, tower with { Rows = 4, FillsProgress = true, CherrySettlesFirst = false }, TowerScene.Build, TowerPlay.Win, TowerPlay.Lose) with
        {
            Moments = new[] { StartPanelMoment.Create(), OverTheTower() },
        };
    }

    private static SceneMoment OverTheTower() => new("over the tower", _ => SceneHandles.Find<TowerHandles>() is { } h
        && MathF.Abs(h.Cherry.Position.X - h.Summit.X) < 0.05f && h.Cherry.Position.Y > h.Summit.Y)
    { FigureAt = new Vector2(0.62f, 0.5f) };
}
