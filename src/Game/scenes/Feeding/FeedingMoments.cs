using System.Numerics;
using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Feeding;

/// <summary>The feeding scenes' pictures: the start panel, and a runner carried in the hand.</summary>
public static class FeedingMoments
{
    /// <summary>Where the player's shirt is drawn when he stands right of the middle.</summary>
    public static readonly Vector2 HeroRight = new(0.66f, 0.5f);

    public static SceneMoment StartPanel(Vector2 figureAt) => BallStacking.StartPanelMoment.Create(figureAt);

    public static SceneMoment Carrying(Vector2 figureAt) => new("carrying", _ => SceneHandles.Find<GiantHandles>()?.Carried != null) { FigureAt = figureAt };
}
