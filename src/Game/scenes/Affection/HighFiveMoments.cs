using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Affection;

/// <summary>The high-five scenes' pictures: the start panel, and the row in the middle of the view with the hand up in its way.</summary>
public static class HighFiveMoments
{
    /// <summary>The player stands in the middle of the view.</summary>
    public static readonly Vector2 FigureAt = new(0.5f, 0.55f);

    public static SceneMoment StartPanel() => BallStacking.StartPanelMoment.Create(FigureAt);

    public static SceneMoment RowPassing() => new("row passing", ctx => ctx.Input.PointerHeld
        && SceneHandles.Find<HighFiveHandles>() is { } h && h.Palms.Count > 0 && MathF.Abs(h.Palms[0].Transform.Position.X) < 0.2f)
    { FigureAt = FigureAt };
}
