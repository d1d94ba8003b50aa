using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Grooming;

/// <summary>The grooming and coverage scenes: windows wiped, walls and faces painted, hair and beards cut and dyed.</summary>
public sealed class GroomingRows : SceneFamily
{
    public const int CleanTheWindow = 8;
    public const int PaintTheWall = 16;
    public const int ShopWindow = 115;

    public override IEnumerable<SceneRow> Rows()
    {
        yield return SceneRow.Of(CleanTheWindow, new SceneStart { Tip = "CLEAN THE WINDOW" }, new WindowSettings(), WindowScene.Build, WindowPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Wiping() },
        };
        yield return SceneRow.Of(PaintTheWall, new SceneStart { Tip = "PAINT THE WALL" }, new WallSettings(), WallScene.Build, WallPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Painting() },
        };
        yield return SceneRow.Of(ShopWindow, new SceneStart { Tip = "CLEAN THE WINDOW" }, WindowSettings.ShopWindow, WindowScene.Build, WindowPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(GroomingMoments.FigureAt), GroomingMoments.Wiping() },
        };
    }
}
