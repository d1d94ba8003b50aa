using Handful.Game.Core.Rows;

namespace Handful.Game.Scenes.Smashing;

/// <summary>The moments of the family's winning plays worth a picture.</summary>
internal static class SmashingMoments
{
    public static SceneMoment WallBursting() => new("bricks flying", _ => SceneHandles.Find<WallHandles>() is { Wall.IsBurst: true } h
        && h.Wall.Transform.ChildCount == 0)
    { FigureAt = SmashingRows.FigureAt };
}
